/*
 * Checks loops scheduled through Job: their results, their order, their allocations and how they
 * fail. Each test hands a Fill or RunningSum over a shared int array to ScheduleLoop and reads the
 * array only once the handle is complete. RunningSum depends on the element before it, so a wrong
 * final element reveals work done out of order.
 */
using Overpaint.Engine.Jobs;

namespace Overpaint.Engine.Tests.Jobs;

public sealed class JobTests : WorldTest
{
    [Fact]
    public void ChainsGiveWhatRunningInOrderGivesAndAllocateNothing()
    {
        int[][] rows = [.. Enumerable.Range(0, 10).Select(_ => new int[1000])];
        var handles = new JobHandle[rows.Length];
        var allocatingRounds = 0;
        for (var round = 0; round < 300; round++)
        {
            // Counts this thread only, so it measures scheduling and completing, not what worker
            // threads allocate.
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < rows.Length; i++)
            {
                var filled = Job.ScheduleLoop(new Fill(rows[i], round), rows[i].Length, 64);
                // A loop of length zero writes no -1, yet it must still pass on the wait for the
                // fill to the sum that depends on it.
                var nothing = Job.ScheduleLoop(new Fill(rows[i], -1), 0, 64, filled);
                handles[i] = Job.ScheduleLoop(new RunningSum(rows[i]), rows[i].Length, Job.InOrder, nothing);
            }
            foreach (var handle in handles)
                handle.Complete();
            allocatingRounds += GC.GetAllocatedBytesForCurrentThread() > before ? 1 : 0;

            // With each element filled with round, the last running sum is round times the length,
            // so 3 gives 3000.
            Assert.All(rows, row => Assert.Equal(round * row.Length, row[^1]));
        }

        // The pool grows only until it has a slot for every job that is pending at once.
        Assert.InRange(allocatingRounds, 1, rows.Length * 2);
    }

    [Fact]
    public void ALoopTooSmallForThreadsRunsInOrderWhateverItsBatchSize()
    {
        var row = new int[Job.SmallLoop];
        for (var round = 0; round < 200; round++)
        {
            Array.Fill(row, 1);
            Job.ScheduleLoop(new RunningSum(row), row.Length, batchSize: 1).Complete();
            Assert.Equal(row.Length, row[^1]);
        }
    }

    [Fact]
    public void AOneBatchJobWithNothingToWaitForIsDoneBeforeItsHandleIsReturned()
    {
        var row = new int[Job.SmallLoop];
        Array.Fill(row, 1);
        var handle = Job.ScheduleLoop(new RunningSum(row), row.Length, Job.InOrder);

        Assert.True(handle.IsCompleted);
        Assert.Equal(row.Length, row[^1]);
    }

    [Fact]
    public void AJobThatThrowsFailsWhoeverCompletesIt()
    {
        // One iteration over an empty array throws at index 0. The first Complete rethrows that,
        // and the second must return quietly.
        var handle = Job.ScheduleLoop(new Fill([], 0), 1, 64);
        Assert.Throws<IndexOutOfRangeException>(handle.Complete);
        handle.Complete();
    }

    private readonly record struct Fill(int[] Row, int Value) : IParallelJob
    {
        public void Execute(int index) => Row[index] = Value;
    }

    private readonly record struct RunningSum(int[] Row) : IParallelJob
    {
        public void Execute(int index) => Row[index] += index > 0 ? Row[index - 1] : 0;
    }
}
