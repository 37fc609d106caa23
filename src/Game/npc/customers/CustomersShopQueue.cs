namespace Client.NPC;

/// <summary>The customers before a shop, in order: the first stands at the buying spot, the rest behind.</summary>
public sealed class CustomersShopQueue
{
    /// <summary>Point 0 is the buying spot; those beyond the last point all wait there.</summary>
    [Setting]
    internal Transform[] _shopQueuePoints = [];

    private readonly List<Npc> _queue = [];

    public int Count => _queue.Count;

    public void EnterQueue(Npc npc) => _queue.Add(npc);

    public void ExitQueue()
    {
        if (_queue.Count > 0)
            _queue.RemoveAt(0);
    }

    public Transform GetPointInArray(int i) => _shopQueuePoints[i];

    public Transform GetPointInQueue(Npc npc) =>
        _shopQueuePoints[Math.Clamp(_queue.IndexOf(npc), 0, _shopQueuePoints.Length - 1)];

    public bool IsNpcFirstInQueue(Npc npc) => _queue.Count > 0 && _queue[0] == npc;
}
