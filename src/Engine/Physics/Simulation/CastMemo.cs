namespace Cobbleholm.Engine;

/// <summary>
/// The hits of the last few casts, and the grid's count of changes when each was made: a cast made again, the same
/// to the bit, while nothing on its layers has been filed, moved or taken out since, hits what it hit. A hero who
/// stands still casts the same rays at every step, down to his feet and from the camera to him, at layers where
/// nothing moves.
/// </summary>
internal sealed class CastMemo
{
    private const int Kept = 16;

    private readonly Entry[] _entries = new Entry[Kept];
    private int _next;

    /// <param name="lastChange">The count at the last change on the layers cast at.</param>
    public bool Recalls(in Sweep sweep, LayerMask layers, bool triggers, long lastChange, List<RayHit> hits)
    {
        var cast = new Cast(sweep.Origin, sweep.Direction, sweep.Radius, sweep.Length, layers, triggers);
        foreach (var entry in _entries)
        {
            if (entry is null || entry.Made < lastChange || entry.What != cast)
                continue;
            hits.AddRange(entry.Hits);
            return true;
        }
        return false;
    }

    /// <param name="changes">The grid's count of changes as the cast was made.</param>
    public void Remember(in Sweep sweep, LayerMask layers, bool triggers, long changes, List<RayHit> hits)
    {
        var entry = _entries[_next] ??= new Entry();
        _next = (_next + 1) % Kept;
        entry.What = new Cast(sweep.Origin, sweep.Direction, sweep.Radius, sweep.Length, layers, triggers);
        entry.Made = changes;
        entry.Hits.Clear();
        entry.Hits.AddRange(hits);
    }

    private readonly record struct Cast(
        Vector3 Origin,
        Vector3 Direction,
        float Radius,
        float Length,
        LayerMask Layers,
        bool Triggers
    );

    private sealed class Entry
    {
        public Cast What;
        public long Made;
        public List<RayHit> Hits { get; } = [];
    }
}
