using Client.Rewards;

namespace Client;

/// <summary>Finds the gold chest that he walks up to; the one found last while he moved is dug once he stops.</summary>
public sealed class Player_RewardGoldChest_Interact : Component
{
    private const float Period = 0.1f;

    private readonly Collider[] _collders = new Collider[10];

    [Setting]
    internal float _findRadius = 1.5f;

    [Setting]
    internal LayerMask _chestMask;

    private Player _player = null!;
    private RewardGoldChest? _targetChest;

    public RewardGoldChest? FoundedChest => _targetChest;

    protected override void OnCreate() => _player = GetInParents<Player>()!;

    protected override void OnEnable() => CallRepeating(Period, Period, Search);

    protected override void OnDisable() => CancelCall(Search);

    public void ResetTarget() => _targetChest = null;

    private void Search()
    {
        _targetChest = null;
        if (!_player.isMove)
            return;

        // The first chest in reach decides: a done one ends the search without a target.
        _targetChest = _collders.FirstInParentsNear<RewardGoldChest>(
            Transform.Position,
            _findRadius,
            _chestMask
        )
            is { IsDone: false } chest
            ? chest
            : null;
    }
}
