namespace Core;

/// <summary>Repeats a physics query and signals what it finds.</summary>
public abstract class QueryRelay<THit> : Component
{
    public LayerMask layers;

    /// <summary>Reports one reused buffer of <see cref="maxCapacity"/> entries, cleared after the last hit.</summary>
    public bool useNonAlloc;
    public int maxCapacity;

    /// <summary>Also signals a query that found nothing.</summary>
    public bool returnNull;

    private THit[] _buffer = [];
    private float _nextQueryTime = float.NegativeInfinity;

    /// <summary>Seconds between queries; 0 for every physics step.</summary>
    protected abstract float RefreshRate { get; }

    protected abstract Signal<THit[]?>? Found { get; }

    /// <summary>What a query without hits reports.</summary>
    protected virtual THit[]? NoHits => null;

    protected override void OnCreate()
    {
        if (useNonAlloc)
            _buffer = new THit[maxCapacity];
    }

    protected override void OnPhysicsStep()
    {
        if (RefreshRate > 0f && Time.Now <= _nextQueryTime)
            return;

        _nextQueryTime = Time.Now + RefreshRate;
        if (Found is not { } found)
            return;

        var hits = useNonAlloc ? _buffer : Query();
        int count = useNonAlloc ? Query(_buffer) : hits.Length;
        hits.AsSpan(count).Clear();
        if (count > 0)
            found.Invoke(hits);
        else if (returnNull)
            found.Invoke(NoHits);
    }

    protected abstract THit[] Query();

    /// <summary>Fills the buffer and gives the number of hits in it.</summary>
    protected abstract int Query(THit[] buffer);
}
