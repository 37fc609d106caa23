namespace Client;

/// <summary>Someone standing by a reward pile, who does one of two things every few seconds.</summary>
public sealed class RewardResourcesCharacter : Component
{
    public const string Action1AnimKey = "action1";
    public const string Action2AnimKey = "action2";

    [Setting]
    internal Animator _anim = null!;

    [Setting]
    internal float _delayAction = 6f;

    protected override void OnEnable() => CallRepeating(_delayAction, _delayAction, Act);

    protected override void OnDisable() => CancelCall(Act);

    private void Act() => _anim.CrossFade(Rand.Range(0, 2) == 0 ? Action1AnimKey : Action2AnimKey, 0.25f);
}
