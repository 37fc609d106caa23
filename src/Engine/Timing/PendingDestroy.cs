namespace Cobbleholm.Engine;

/// <summary>An object's destruction that is due later; it can be called off until then.</summary>
public readonly struct PendingDestroy
{
    internal PendingDestroy(int ticket) => Ticket = ticket;

    internal int Ticket { get; }

    public bool IsPending => Ticket != 0 && Scheduler.Current.IsWaiting(this);

    public void Cancel()
    {
        if (Ticket != 0)
            Scheduler.Current.Cancel(this);
    }
}
