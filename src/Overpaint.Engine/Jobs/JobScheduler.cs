using System.Runtime.ExceptionServices;

namespace Overpaint.Engine.Jobs;

/// <summary>The worker threads and their queue. A thread that waits for a job runs that job's batches itself.</summary>
public sealed class JobScheduler : WorldSystem
{
    private const int MaxWorkers = 3;

    private readonly object _gate = new();
    private readonly List<JobSlot> _queue = new(256);
    private readonly Dictionary<Type, Stack<JobSlot>> _pools = [];
    private ExceptionDispatchInfo? _failure;
    private bool _isStopping;

    public JobScheduler()
    {
        for (var i = 0; i < Math.Clamp(Environment.ProcessorCount - 1, 1, MaxWorkers); i++)
            new Thread(Work) { Name = $"Job worker {i + 1}", IsBackground = true }.Start();
    }

    public override void Dispose()
    {
        lock (_gate)
        {
            _isStopping = true;
            Monitor.PulseAll(_gate);
        }
    }

    internal JobHandle Schedule<T>(in T job, int count, int batchSize, JobHandle after)
        where T : struct, IParallelJob
    {
        if (count <= 0)
            return after;

        // A job that would run as one batch with nothing left to wait for is quicker done here than handed over: a
        // worker has to wake for it, and on a busy machine the thread that then waits for it may wait far longer.
        var isDueAtOnce = batchSize >= count && after.IsCompleted;
        JobSlot<T> slot;
        lock (_gate)
        {
            if (!_pools.TryGetValue(typeof(T), out var pool))
                _pools.Add(typeof(T), pool = new Stack<JobSlot>(16));
            slot = pool.TryPop(out var idle) ? (JobSlot<T>)idle : new JobSlot<T>(this, pool);
            slot.Job = job;
            (slot.Count, slot.BatchSize, slot.After) = (count, batchSize, after);
            (slot.Claimed, slot.Finished) = (isDueAtOnce ? count : 0, 0);
            if (!isDueAtOnce)
            {
                _queue.Add(slot);

                // The rest of a chain wakes nobody: whoever ends one link goes on to the next.
                if (slot.HasWork)
                    Monitor.Pulse(_gate);
                return new JobHandle(slot);
            }
        }

        var handle = new JobHandle(slot);
        Run(new Batch(slot, 0, count));
        return handle;
    }

    internal void Complete(JobHandle handle)
    {
        var wait = new SpinWait();
        while (!handle.IsCompleted)
        {
            Batch? batch = null;
            lock (_gate)
            {
                var slot = handle.IsCompleted ? null : handle.Slot;
                while (slot is { After.IsCompleted: false })
                    slot = slot.After.Slot;
                if (slot is { HasWork: true })
                    batch = Claim(slot);
            }

            if (batch is { } claimed)
                Run(claimed);
            else
                wait.SpinOnce(sleep1Threshold: -1);
        }
        Interlocked.Exchange(ref _failure, null)?.Throw();
    }

    private void Work()
    {
        while (WaitForBatch() is { } batch)
            Run(batch);
    }

    private Batch? WaitForBatch()
    {
        lock (_gate)
        {
            for (; !_isStopping; Monitor.Wait(_gate))
            {
                foreach (var slot in _queue)
                {
                    if (slot.HasWork)
                        return Claim(slot);
                }
            }
            return null;
        }
    }

    private Batch Claim(JobSlot slot)
    {
        var start = slot.Claimed;
        slot.Claimed += Math.Min(slot.BatchSize, slot.Count - start);
        if (slot.Claimed < slot.Count)
            Monitor.Pulse(_gate);
        return new Batch(slot, start, slot.Claimed);
    }

    private void Run(Batch batch)
    {
        var slot = batch.Slot;
        try
        {
            slot.Run(batch.Start, batch.End);
        }
        catch (Exception error)
        {
            Interlocked.CompareExchange(ref _failure, ExceptionDispatchInfo.Capture(error), null);
        }

        lock (_gate)
        {
            slot.Finished += batch.End - batch.Start;
            if (slot.Finished < slot.Count)
                return;
            _queue.Remove(slot);
            slot.Retire();
        }
    }

    private readonly record struct Batch(JobSlot Slot, int Start, int End);
}
