namespace Client;

/// <summary>Keeps the world's buff pick-ups in groups, by the buff's asset name, and hides a group for a time.</summary>
[CreationOrder(-10)]
public sealed class ViewBuffsController : Component
{
    private readonly Dictionary<string, BuffData> _pickableBonuses = [];

    /// <summary>Only one group is counted down: the last one started.</summary>
    private string? _cooldownKey;

    protected override void OnFrame()
    {
        if (_cooldownKey is null || _pickableBonuses[_cooldownKey] is not { buffsHidden: true } group)
            return;

        group.buffsCooldown -= Time.Delta;
        if (group.buffsCooldown <= 0f)
            ShowAllBonuses(_cooldownKey);
    }

    public void AddBonus(string key, IPickableBonus bonus)
    {
        _pickableBonuses.TryAdd(key, new BuffData());
        _pickableBonuses[key].buffs.Add(bonus);
    }

    public void RemoveBonus(string key, IPickableBonus bonus) =>
        _pickableBonuses.GetValueOrDefault(key)?.buffs.Remove(bonus);

    public void HideAllBonuses(string key, float seconds)
    {
        if (!_pickableBonuses.TryGetValue(key, out var group))
            return;

        group.buffs.ForEach(bonus => bonus.Hide());
        (group.buffsHidden, group.buffsCooldown) = (true, seconds);
    }

    /// <summary>Also ends the countdown, whichever group it was for.</summary>
    public void ShowAllBonuses(string key)
    {
        if (!_pickableBonuses.TryGetValue(key, out var group))
            return;

        Log.Info("show");
        group.buffs.ForEach(bonus => bonus.Show());
        (group.buffsHidden, _cooldownKey) = (false, null);
    }

    public void StartUpdateCooldown(string key)
    {
        if (_pickableBonuses.ContainsKey(key))
            _cooldownKey = key;
    }

    private sealed class BuffData
    {
        public readonly List<IPickableBonus> buffs = [];
        public bool buffsHidden;

        /// <summary>Seconds of hiding left.</summary>
        public float buffsCooldown;
    }
}
