namespace Overpaint.Engine.Jobs;

/// <summary>Stands for a scheduled job and all that it waits for. The default handle is already complete.</summary>
public readonly struct JobHandle
{
    private readonly long _ticket;

    internal JobHandle(JobSlot slot) => (Slot, _ticket) = (slot, slot.Ticket);

    public bool IsCompleted => Slot is null || Slot.Ticket != _ticket;

    internal JobSlot? Slot { get; }

    /// <summary>Returns once the job is done, lending a hand meanwhile. Throws if a job has thrown.</summary>
    public void Complete() => Slot?.Scheduler.Complete(this);
}
