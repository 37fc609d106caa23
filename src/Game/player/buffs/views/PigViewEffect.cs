namespace Client;

/// <summary>Seats the player on a pig while it is switched on, and has the pig keep his pace.</summary>
public sealed class PigViewEffect : Component
{
    public const string MoveAnimKey = "movement pig";
    public const string MountAnimKey = "state";
    public const int PigMount = 3;

    [Setting]
    internal Animator _pigAnimator = null!;

    [Setting]
    internal Animator _playerAnimator = null!;

    private Player _player = null!;

    protected override void OnEnable()
    {
        _player = DiNodeExternal.Get<Player>()!;
        _player.CustomMoveAnimKey = MoveAnimKey;
        _playerAnimator.SetInt(MountAnimKey, PigMount);
    }

    protected override void OnFrame()
    {
        // On every frame, since the end of another ride takes the pose away.
        _playerAnimator.SetLayerWeight(Player.RidingLayer, 1f);
        _pigAnimator.SetFloat(Player.VelocityAnimKey, _playerAnimator.GetFloat(Player.VelocityAnimKey));
    }

    protected override void OnDisable()
    {
        _player.CustomMoveAnimKey = "";
        _playerAnimator.SetInt(MountAnimKey, 0);
        _playerAnimator.SetLayerWeight(Player.RidingLayer, 0f);
    }
}
