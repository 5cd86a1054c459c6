namespace Overpaint.Engine.Jobs;

/// <summary>A reusable place for one scheduled job. Everything but <see cref="Run"/> needs the scheduler's lock.</summary>
internal abstract class JobSlot(JobScheduler scheduler, Stack<JobSlot> pool)
{
    private long _ticket;

    public JobScheduler Scheduler { get; } = scheduler;

    /// <summary>Moves on when the job ends, which completes every handle made before.</summary>
    public long Ticket => Volatile.Read(ref _ticket);

    public JobHandle After { get; set; }

    public int Count { get; set; }

    public int BatchSize { get; set; }

    public int Claimed { get; set; }

    public int Finished { get; set; }

    public bool HasWork => Claimed < Count && After.IsCompleted;

    public abstract void Run(int start, int end);

    public void Retire()
    {
        Volatile.Write(ref _ticket, _ticket + 1);
        pool.Push(this);
    }
}

/// <summary>A slot that holds its job unboxed.</summary>
internal sealed class JobSlot<T>(JobScheduler scheduler, Stack<JobSlot> pool) : JobSlot(scheduler, pool)
    where T : struct, IParallelJob
{
    public T Job { get; set; }

    public override void Run(int start, int end)
    {
        var job = Job;
        for (var i = start; i < end; i++)
            job.Execute(i);
    }
}
