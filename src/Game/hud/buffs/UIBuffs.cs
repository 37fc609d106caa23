/*
 * Lends counters from a fixed set to buffs: AddBuff moves one from the idle queue to the running
 * list, RemoveBuff moves it back, and each frame refreshes those running.
 */
namespace Client;

/// <summary>The HUD's counters, one for each running buff. A buff beyond their number goes without.</summary>
public sealed class UIBuffs : UIScreen
{
    [Setting]
    internal List<UIBuffCounter> _counters = [];

    private readonly List<UIBuffCounter> _runningBuffsCounters = [];
    private Queue<UIBuffCounter>? _availableCounters;

    public bool HasActiveBuffs => _runningBuffsCounters.Count > 0;

    /// <summary>
    /// Built on first use from the configured list, and from then on the record of which counters
    /// are idle.
    /// </summary>
    private Queue<UIBuffCounter> AvailableCounters => _availableCounters ??= new(_counters);

    protected override void OnFrame()
    {
        foreach (var counter in _runningBuffsCounters)
            counter.UpdateCounter();
    }

    public void AddBuff(BuffBase buff)
    {
        if (!AvailableCounters.TryDequeue(out var counter))
            return;

        counter.Show(buff);
        if (buff.iconSize != Vector2.Zero)
            counter.SetIconSize(buff.iconSize);
        _runningBuffsCounters.Add(counter);
    }

    public void RemoveBuff(BuffBase buff)
    {
        // A buff that found no counter free has nothing to remove.
        if (_runningBuffsCounters.Find(counter => counter.GetBuff() == buff) is not { } shown)
            return;

        shown.Hide();
        _runningBuffsCounters.Remove(shown);
        AvailableCounters.Enqueue(shown);
    }
}
