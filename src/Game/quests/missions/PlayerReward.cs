/*
 * Gives the player a mission's experience and resources. ApplyExperience and ApplyResources each
 * call Init first, so a caller needs no set-up of its own. Nothing here remembers that a reward
 * was given: a second Apply grants it again, so the caller must keep count.
 */
namespace Client;

/// <summary>What a mission gives: experience, or else resources.</summary>
public sealed class PlayerReward
{
    [Setting]
    internal InventoryCollectionSerialized _resources = new();

    [Setting]
    internal int _levelExperience;

    private PlayerLevelService? _playerLevelService;
    private Player? _player;
    private bool _isInit;

    public InventoryCollection resources => _resources.ToCollection();

    public int levelExperience
    {
        get => _levelExperience;
        set => _levelExperience = value;
    }

    public void Init()
    {
        if (_isInit)
            return;
        // Set before the lookups, so they run once only: a service that is null here stays null,
        // and its part of the reward is skipped.
        _isInit = true;
        _playerLevelService = DiNodeExternal.Get<PlayerLevelService>();
        _player = DiNodeExternal.Get<Player>();
    }

    public void ApplyExperience()
    {
        Init();
        if (_levelExperience > 0)
            _playerLevelService?.AddExp(_levelExperience);
    }

    public void ApplyResources()
    {
        Init();
        if (_player == null)
            return;
        foreach (var slot in resources)
            _player.inventory.Add(slot.element, slot.count);
    }

    /// <summary>Both, experience first.</summary>
    public void Apply()
    {
        ApplyExperience();
        ApplyResources();
    }
}
