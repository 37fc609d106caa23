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

        int found = Physics.FindInSphere(Transform.Position, _findRadius, _collders, _chestMask);
        for (int i = 0; i < found; i++)
        {
            if (_collders[i].GetInParents<RewardGoldChest>() is not { } chest)
                continue;
            if (!chest.IsDone)
                _targetChest = chest;
            return;
        }
    }
}
