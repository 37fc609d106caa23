namespace Cobbleholm.Engine;

/// <summary>Compares the pairs that touch in this step with the last step's, and sends enter, stay and exit.</summary>
internal sealed class ContactNotices
{
    private Dictionary<Key, Pair> _now = [];
    private Dictionary<Key, Pair> _before = [];

    internal enum Phase
    {
        Enter,
        Stay,
        Exit,
    }

    public void AddOverlap(Collider own, Collider other) =>
        Add(own, new Collision { Collider = other }, true);

    public void AddCollision(Collider own, in Collision collision) => Add(own, collision, false);

    public void Send()
    {
        foreach (var (key, pair) in _before)
        {
            if (!_now.ContainsKey(key))
                Send(pair, key.IsTrigger, Phase.Exit);
        }

        foreach (var (key, pair) in _now)
        {
            var isNew = !_before.ContainsKey(key);
            // An earlier notice of this step may have switched either side off.
            if (pair.Own.IsInWorld && pair.Seen.Collider.IsInWorld)
                Send(pair, key.IsTrigger, isNew ? Phase.Enter : Phase.Stay);
            else if (isNew)
                _now.Remove(key);
        }

        (_before, _now) = (_now, _before);
        _now.Clear();
    }

    private void Add(Collider own, in Collision seen, bool isTrigger)
    {
        var (low, high) = own.Serial < seen.Collider.Serial ? (own, seen.Collider) : (seen.Collider, own);
        var key = new Key(low.Serial, low.Life, high.Serial, high.Life, isTrigger);
        _now.TryAdd(key, new Pair(own, own.AttachedBody, seen, seen.Collider.AttachedBody));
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

    private static void Tell(SceneObject receiver, bool isTrigger, Phase phase, in Collision seen)
    {
        for (var i = 0; receiver != null && receiver.ActiveInHierarchy && i < receiver.Components.Count; i++)
            receiver.Components[i].NoticeContact(isTrigger, phase, seen);
    }

    private readonly record struct Key(int Low, int LowLife, int High, int HighLife, bool IsTrigger);

    private readonly record struct Pair(Collider Own, Body? OwnBody, Collision Seen, Body? OtherBody);
}
