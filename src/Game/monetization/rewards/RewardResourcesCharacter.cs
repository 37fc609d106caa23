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

    private float _timerAction;

    protected override void OnFrame()
    {
        _timerAction += Time.Delta;
        if (_timerAction < _delayAction)
            return;

        _timerAction = 0f;
        _anim.CrossFade(Rand.Range(0, 2) == 0 ? Action1AnimKey : Action2AnimKey, 0.25f);
    }
}
