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
            if (!entry.IsDropped && !entry.GoesOn)
                Send(entry, Phase.Exit);
        }

        var now = CollectionsMarshal.AsSpan(_now.Entries);
        for (var i = 0; i < now.Length; i++)
        {
            ref var entry = ref now[i];
            var isNew = !entry.WentOn;
            // An earlier notice of this step may have switched either side off.
            if (entry.Own.IsInWorld && entry.Seen.Collider.IsInWorld)
                Send(entry, isNew ? Phase.Enter : Phase.Stay);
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
        _now.Add(key, own, seen, _before);
    }

    private static void Send(in Entry entry, Phase phase)
    {
        ref readonly var seen = ref entry.Seen;
        var isTrigger = entry.Key.IsTrigger;
        var mirrored = new Collision(entry.Own, seen.Point, -seen.Normal, -seen.RelativeVelocity);
        Tell(seen.Collider, entry.OtherBody, isTrigger, phase, mirrored);
        Tell(entry.Own, entry.OwnBody, isTrigger, phase, seen);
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
            if (isTrigger ? component.HearsTriggers : component.HearsCollisions)
                component.NoticeContact(isTrigger, phase, seen);
        }
    }

    private readonly record struct Key(int Low, int LowLife, int High, int HighLife, bool IsTrigger);

    /// <summary>
    /// One step's pairs, the first of each key only, kept in a list so that they are read in place. Each pair is
    /// looked for among the step before's as it comes, and both are marked, so that neither step is searched again.
    /// </summary>
    private sealed class Touches
    {
        private readonly Dictionary<Key, int> _places = [];

        public List<Entry> Entries { get; } = [];

        /// <remarks>
        /// Written once, in its place in the list: an entry holds references, and every copy of it on the way there
        /// is a guarded one, which the many sensors of a busy scene add up to much of a step.
        /// </remarks>
        public void Add(in Key key, Collider own, in Collision seen, Touches before)
        {
            var count = Entries.Count;
            if (!_places.TryAdd(key, count))
                return;
            CollectionsMarshal.SetCount(Entries, count + 1);
            ref var entry = ref CollectionsMarshal.AsSpan(Entries)[count];
            entry.Key = key;
            entry.Own = own;
            entry.OwnBody = own.AttachedBody;
            entry.Seen = seen;
            entry.OtherBody = seen.Collider.AttachedBody;
            entry.IsDropped = entry.GoesOn = false;
            entry.WentOn = before.GoOn(key);
        }

        /// <summary>Whether a pair touched in this step too, which it notes.</summary>
        private bool GoOn(in Key key)
        {
            if (!_places.TryGetValue(key, out var place))
                return false;
            CollectionsMarshal.AsSpan(Entries)[place].GoesOn = true;
            return true;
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

    /// <summary>A pair as its own side found it, what it saw of the other, and the bodies of both then.</summary>
    private struct Entry
    {
        public Key Key;
        public Collider Own;
        public Body? OwnBody;
        public Collision Seen;
        public Body? OtherBody;
        public bool IsDropped;

        /// <summary>Whether it touched in the step before, and in a step before, whether it touched in the next.</summary>
        public bool WentOn;
        public bool GoesOn;
    }
}
