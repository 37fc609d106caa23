namespace Client;

/// <summary>Climbs a ladder along its path, up from the bottom or down from the top, and then walks on.</summary>
public sealed class Player_LadderUse_State : PlayerStateBase
{
    public const string UpAnimKey = "charakter_staircase_up";
    public const string DownAnimKey = "charakter_staircase_down";

    private const float UpSpeed = 4f;
    private const float DownSpeed = 10f;

    /// <summary>The cross-fade into the climb, as a share of the clip's length.</summary>
    private const float FadeShare = 0.25f;

    /// <summary>Handed over as the climb begins.</summary>
    public Ladder? ladder;
    public Ladder.Path ladderPath;

    private Tween? _climb;

    public override Player.State KeyState => Player.State.LadderUse;

    protected override void Enter()
    {
        if (ladder == null)
        {
            SetState(Player.State.Movement);
            return;
        }

        LookAtBehaviour.enabled = true;
        LookAtBehaviour.SetPoint(ladder.GetLookPoint());
        MovementModule.isKinematic = true;
        bool isUp = ladderPath != Ladder.Path.FromTop;
        Animator.CrossFadeNormalized(isUp ? UpAnimKey : DownAnimKey, FadeShare);
        _climb = transform
            .TweenPath(ladder.GetPath(ladderPath), isUp ? UpSpeed : DownSpeed)
            .BySpeed()
            .WithEase(isUp ? Ease.Linear : Ease.OutSine)
            .OnComplete(() => SetState(Player.State.Movement));
    }

    protected override void Exit()
    {
        _climb?.Kill();
        _climb = null;
        LookAtBehaviour.enabled = false;
        MovementModule.isKinematic = false;
    }
}
