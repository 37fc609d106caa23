using System.Runtime.InteropServices;

namespace Cobbleholm.Engine;

/// <summary>Compares the pairs that touch in this step with the last step's, and sends enter, stay and exit.</summary>
internal sealed class ContactNotices
{
    private Touches _now = new();
    private Touches _before = new();

    internal enum Phase
    {
        Enter,
        Stay,
        Exit,
    }

    public void AddOverlap(Collider own, Collider other) =>
        Add(own, new Collision { Collider = other }, true);

    public void AddCollision(Collider own, in Collision collision) => Add(own, collision, false);

    /// <remarks>Pairs are told in the order that they were added, the exits of the last step's first.</remarks>
    public void Send()
    {
        var before = CollectionsMarshal.AsSpan(_before.Entries);
        for (var i = 0; i < before.Length; i++)
        {
            ref readonly var entry = ref before[i];
            if (!entry.IsDropped && !_now.Holds(entry.Key))
                Send(entry.Pair, entry.Key.IsTrigger, Phase.Exit);
        }

        var now = CollectionsMarshal.AsSpan(_now.Entries);
        for (var i = 0; i < now.Length; i++)
        {
            ref var entry = ref now[i];
            var isNew = !_before.Holds(entry.Key);
            // An earlier notice of this step may have switched either side off.
            if (entry.Pair.Own.IsInWorld && entry.Pair.Seen.Collider.IsInWorld)
                Send(entry.Pair, entry.Key.IsTrigger, isNew ? Phase.Enter : Phase.Stay);
            else if (isNew)
                _now.Drop(ref entry);
        }

        (_before, _now) = (_now, _before);
        _now.Clear();
    }

    private void Add(Collider own, in Collision seen, bool isTrigger)
    {
        var (low, high) = own.Serial < seen.Collider.Serial ? (own, seen.Collider) : (seen.Collider, own);
        var key = new Key(low.Serial, low.Life, high.Serial, high.Life, isTrigger);
        _now.Add(key, new Pair(own, own.AttachedBody, seen, seen.Collider.AttachedBody));
    }

    private static void Send(in Pair pair, bool isTrigger, Phase phase)
    {
        var seen = pair.Seen;
        var mirrored = new Collision(pair.Own, seen.Point, -seen.Normal, -seen.RelativeVelocity);
        Tell(seen.Collider, pair.OtherBody, isTrigger, phase, mirrored);
        Tell(pair.Own, pair.OwnBody, isTrigger, phase, seen);
    }

    private static void Tell(Collider collider, Body? body, bool isTrigger, Phase phase, in Collision seen)
    {
        Tell(collider.SceneObject, isTrigger, phase, seen);
        if (body != null && body.SceneObject != collider.SceneObject)
            Tell(body.SceneObject, isTrigger, phase, seen);
    }

    /// <remarks>Most of what a body meets has nothing that hears of it, and a body's own object many components.</remarks>
    private static void Tell(SceneObject receiver, bool isTrigger, Phase phase, in Collision seen)
    {
        if (receiver == null || (isTrigger ? receiver.Hearers.Triggers : receiver.Hearers.Collisions) == 0)
            return;

        for (var i = 0; receiver.ActiveInHierarchy && i < receiver.Components.Count; i++)
        {
            var component = receiver.Components[i];
            if (isTrigger ? component.Class.HearsTriggers : component.Class.HearsCollisions)
                component.NoticeContact(isTrigger, phase, seen);
        }
    }

    private readonly record struct Key(int Low, int LowLife, int High, int HighLife, bool IsTrigger);

    /// <summary>One step's pairs, the first of each key only, kept in a list so that they are read in place.</summary>
    private sealed class Touches
    {
        private readonly Dictionary<Key, int> _places = [];

        public List<Entry> Entries { get; } = [];

        public bool Holds(in Key key) => _places.ContainsKey(key);

        public void Add(in Key key, in Pair pair)
        {
            if (_places.TryAdd(key, Entries.Count))
                Entries.Add(new Entry(key, pair));
        }

        /// <summary>Forgets a pair, as if it had never touched: its next step is a new one.</summary>
        public void Drop(ref Entry entry)
        {
            _places.Remove(entry.Key);
            entry.IsDropped = true;
        }

        public void Clear()
        {
            _places.Clear();
            Entries.Clear();
        }
    }

    private struct Entry(Key key, Pair pair)
    {
        public readonly Key Key = key;
        public readonly Pair Pair = pair;
        public bool IsDropped;
    }

    private readonly record struct Pair(Collider Own, Body? OwnBody, Collision Seen, Body? OtherBody);
}
