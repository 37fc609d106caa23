/*
 * Scans for a nearby reward pile every timerUpdateStep seconds and moves one cloned button over
 * it, or hides the button when none is found. The click handler reads _reward at the moment of the
 * tap, so one subscription serves whichever pile the last scan found. OnStart has to create the
 * button first; without it OnFrame only adds up time.
 */
namespace Client;

/// <summary>Shows a button over the reward pile he stands at; a tap asks for the pile's reward.</summary>
public sealed class Player_RewardTrigger_Behaviour : Component
{
    public const string RuntimeUiPath = "Core/Runtime UI";

    private const float ButtonHeight = 5f;

    private readonly Collider[] _found = new Collider[10];

    [Setting]
    internal LayerMask _layer;

    [Setting]
    internal Player_Interactable_Behaviour_Button _buttonPrefab = null!;

    [Setting]
    public float timerUpdateStep = 0.1f;

    [Setting]
    public float radiusTrigger = 1f;

    private float _timer;
    private ResourcesReward? _reward;
    private Player _player = null!;
    private Player_Interactable_Behaviour_Button? _button;

    protected override void OnStart()
    {
        _player = DiNodeExternal.Get<Player>()!;
        var parent = Scenes.Active.Find(RuntimeUiPath);
        _button = _buttonPrefab.Clone(parent?.Transform);
        _button.SetShow(false);
        _button.onClick += () => _reward?.OnReward(_player);
    }

    protected override void OnFrame()
    {
        _timer += Time.Delta;
        if (_timer < timerUpdateStep || _button == null)
            return;

        _timer = 0f;
        _reward = _found.FirstNear<ResourcesReward>(Transform.Position, radiusTrigger, _layer);
        // Moved before it is shown, so it does not come up over the previous pile.
        if (_reward != null)
            _button.SetPosition(_reward.Transform.Position + Vector3.Up * ButtonHeight);
        _button.SetShow(_reward != null);
    }
}
