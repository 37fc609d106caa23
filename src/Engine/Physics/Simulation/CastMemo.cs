namespace Cobbleholm.Engine;

/// <summary>
/// The hits of the last few casts at each set of layers, and the grid's count of changes when each was made: a cast
/// made again, the same to the bit, while nothing on its layers has been filed, moved or taken out since, hits what
/// it hit. A hero who stands still casts the same rays at every step from the camera to him, at layers where
/// nothing moves; the casts at layers where something moves at every step are known to be out of date at once.
/// </summary>
internal sealed class CastMemo
{
    /// <summary>As many as the most casts at one set of layers in a step: those that fade what hides the hero.</summary>
    private const int Kept = 12;

    private readonly Dictionary<(LayerMask Layers, bool Triggers), Casts> _byLayers = [];

    /// <param name="lastChange">The count at the last change on the layers cast at.</param>
    public bool Recalls(in Sweep sweep, LayerMask layers, bool triggers, long lastChange, List<RayHit> hits)
    {
        if (!_byLayers.TryGetValue((layers, triggers), out var casts) || casts.Newest < lastChange)
            return false;

        var cast = new Cast(sweep.Origin, sweep.Direction, sweep.Radius, sweep.Length);
        foreach (var entry in casts.Entries)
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
        if (!_byLayers.TryGetValue((layers, triggers), out var casts))
            _byLayers[(layers, triggers)] = casts = new Casts();
        var entry = casts.Entries[casts.Next] ??= new Entry();
        casts.Next = (casts.Next + 1) % Kept;
        casts.Newest = changes;
        entry.What = new Cast(sweep.Origin, sweep.Direction, sweep.Radius, sweep.Length);
        entry.Made = changes;
        entry.Hits.Clear();
        entry.Hits.AddRange(hits);
    }

    private readonly record struct Cast(Vector3 Origin, Vector3 Direction, float Radius, float Length);

    private sealed class Casts
    {
        public readonly Entry?[] Entries = new Entry?[Kept];
        public int Next;

        /// <summary>When the newest was made: none holds once its layers have changed since.</summary>
        public long Newest;
    }

    private sealed class Entry
    {
        public Cast What;
        public long Made;
        public List<RayHit> Hits { get; } = [];
    }
}
