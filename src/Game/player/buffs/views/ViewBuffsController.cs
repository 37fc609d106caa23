namespace Client;

/// <summary>Keeps the world's buff pick-ups in groups, by the buff's asset name, and hides a group for a time.</summary>
[CreationOrder(-10)]
public sealed class ViewBuffsController : Component
{
    private readonly Dictionary<string, BuffData> _pickableBonuses = [];

    /// <summary>
    /// The groups being counted down. Each counts on its own: were a new countdown to end the one before, as a
    /// scene with two stones in their first wait does, the first stone would stay hidden until the scene loads again.
    /// </summary>
    private readonly List<string> _cooldownKeys = [];

    protected override void OnFrame()
    {
        for (int i = _cooldownKeys.Count - 1; i >= 0; i--)
        {
            var key = _cooldownKeys[i];
            if (_pickableBonuses[key] is not { buffsHidden: true } group)
                continue;

            group.buffsCooldown -= Time.Delta;
            if (group.buffsCooldown <= 0f)
                ShowAllBonuses(key);
        }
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

    /// <summary>Also ends the group's countdown.</summary>
    public void ShowAllBonuses(string key)
    {
        if (!_pickableBonuses.TryGetValue(key, out var group))
            return;

        Log.Info("show");
        group.buffs.ForEach(bonus => bonus.Show());
        group.buffsHidden = false;
        _cooldownKeys.Remove(key);
    }

    public void StartUpdateCooldown(string key)
    {
        if (_pickableBonuses.ContainsKey(key) && !_cooldownKeys.Contains(key))
            _cooldownKeys.Add(key);
    }

    private sealed class BuffData
    {
        public readonly List<IPickableBonus> buffs = [];
        public bool buffsHidden;

        /// <summary>Seconds of hiding left.</summary>
        public float buffsCooldown;
    }
}
