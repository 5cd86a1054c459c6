namespace Overpaint.Engine.Jobs;

/// <summary>Work that runs once, off the main thread. It may touch its own arrays, but no node.</summary>
public interface IJob
{
    void Execute();
}

/// <summary>Work that runs once for each index of a loop, off the main thread. It may touch no node.</summary>
public interface IParallelJob
{
    void Execute(int index);
}

/// <summary>Hands work to the worker threads. Scheduling copies the job, and allocates nothing once warm.</summary>
public static class Job
{
    /// <summary>A batch size for a loop in which each index builds on the one before.</summary>
    public const int InOrder = int.MaxValue;

    /// <summary>Loops up to this long gain nothing from threads, and run in order as one batch.</summary>
    public const int SmallLoop = 64;

    public static JobHandle Schedule<T>(in T job, JobHandle after = default)
        where T : struct, IJob => ScheduleLoop(new Once<T>(job), 1, InOrder, after);

    public static JobHandle ScheduleLoop<T>(in T job, int count, int batchSize, JobHandle after = default)
        where T : struct, IParallelJob =>
        World.Get<JobScheduler>().Schedule(job, count, count <= SmallLoop ? InOrder : Math.Max(batchSize, 1), after);

    private struct Once<T>(T job) : IParallelJob
        where T : struct, IJob
    {
        private T _job = job;

        public void Execute(int index) => _job.Execute();
    }
}
