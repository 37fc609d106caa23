namespace Cobbleholm.Engine;

/// <summary>
/// What the exact test of a trigger's overlaps answered for each collider near one collider of a body, and the
/// revisions of both shapes then: a hero's sensors stand still for most steps, over ground and stalls that never
/// move, and the test against a mesh is most of a step's trigger work.
/// </summary>
/// <remarks>
/// A shape's revision grows with every change of its place, its settings or its mesh, so an answer given at the
/// same two revisions holds. Those near come in much the same order from one step to the next, so the pair after
/// the last one found is tried first.
/// </remarks>
internal sealed class OverlapMemo
{
    private Entry[] _before = [];
    private Entry[] _now = [];
    private int _beforeCount;
    private int _nowCount;
    private int _cursor;
    private int _ownRevision;

    /// <summary>Starts a step: the pairs of the last step that it tested are those it looks among.</summary>
    public void Begin(int ownRevision)
    {
        (_before, _now) = (_now, _before);
        // Moved, its own shape is new, so none of the answers before holds.
        _beforeCount = ownRevision == _ownRevision ? _nowCount : 0;
        (_nowCount, _cursor, _ownRevision) = (0, 0, ownRevision);
    }

    /// <summary>The answer for a collider at its revision, if the last step that tested it gave one.</summary>
    public bool Recalls(Collider other, out bool overlaps)
    {
        for (var tried = 0; tried < _beforeCount; tried++)
        {
            var i = _cursor + tried < _beforeCount ? _cursor + tried : _cursor + tried - _beforeCount;
            ref readonly var entry = ref _before[i];
            if (!ReferenceEquals(entry.Other, other))
                continue;
            _cursor = i + 1;
            if (entry.Revision != other.Revision)
                break;
            overlaps = entry.Overlaps;
            Remember(other, overlaps);
            return true;
        }
        overlaps = false;
        return false;
    }

    /// <summary>Keeps this step's answer for a collider, read at the revision it has now.</summary>
    public void Remember(Collider other, bool overlaps)
    {
        if (_nowCount == _now.Length)
            Array.Resize(ref _now, Math.Max(4, _nowCount * 2));
        _now[_nowCount++] = new Entry(other, other.Revision, overlaps);
    }

    /// <summary>Lets go of the colliders it holds, once its own has left the world.</summary>
    public void Clear()
    {
        Array.Clear(_before);
        Array.Clear(_now);
        (_beforeCount, _nowCount) = (0, 0);
    }

    private readonly record struct Entry(Collider Other, int Revision, bool Overlaps);
}
