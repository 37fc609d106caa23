/*
 * Runs one catch as a state action: Enter claims the place and turns the worker towards the water,
 * Update fills a progress value from 0 to 1 and asks the place for one fish, and Exit undoes what
 * Enter set up. The place, not this action, hands the fish to the receiver. The owning machine
 * polls IsFishingDone to know when to leave.
 */
namespace Client.NPC;

/// <summary>Fishes one catch at a fishing place: three seconds of strain, then the fish flies to the worker.</summary>
public sealed class NpcDoFishing : Core.ConfigurableFsm.Action
{
    public const string fishing_start_key = "fishing_start";
    public const string fishing_tension_float_key = "fishing-streined";
    public const string fishing_done_key = "fishing_done";

    private const float CatchSeconds = 3f;
    private const float FadeSeconds = 0.15f;
    private const float TurnSeconds = 0.25f;

    private Animator _animator = null!;
    private NavAgent _agent = null!;
    private IMineHostGetResource _getResource = null!;
    private Func<NpcFishingPlace?> _getFishingPlace = null!;
    private Animator? _fishRodAnimator;
    private SceneObject? _fishRod;
    private float _progress;
    private bool _hasFish;
    private NpcFishingPlace? _fishingPlace;
    private Tween? _turn;

    /// <summary>
    /// Turns true in the update that requests the fish, which may still be in flight, and stays
    /// true until the next Enter.
    /// </summary>
    public bool IsFishingDone => _progress >= 1f;

    protected override void Awake(IDiNode node)
    {
        _animator = node.Get<Animator>();
        _agent = node.Get<NavAgent>();
        _getResource = node.Get<IMineHostGetResource>();
        _getFishingPlace = node.Get<Func<NpcFishingPlace?>>();
        // A view may have no rod, as AssistantView returns null here, so later uses are
        // null-conditional.
        _fishRod = node.Get<INpcView>().GetTool(INpcView.Tool.FishRod);
        _fishRodAnimator = _fishRod?.GetInChildren<Animator>(includeInactive: true);
    }

    protected override void Enter()
    {
        _fishingPlace = _getFishingPlace();
        _fishingPlace?.OccupiedBy = _getResource;
        (_progress, _hasFish) = (0f, false);
        _animator.CrossFade(fishing_start_key, FadeSeconds);
        // Otherwise the agent's own steering would compete with the turn below; Exit gives it
        // back.
        _agent.UpdatesRotation = false;
        if (_fishingPlace != null)
        {
            var direction = (_fishingPlace.FishOrigin.Position - _agent.Transform.Position).Normalized.WithY(
                0f
            );
            // A place straight above or below leaves no heading to look along.
            if (direction != Vector3.Zero)
                _turn = _agent
                    .Transform.TweenRotation(Quaternion.LookRotation(direction, Vector3.Up), TurnSeconds)
                    .WithTarget(_agent.Transform);
        }
        _fishRod?.SetActive(true);
        _fishRodAnimator?.CrossFade(fishing_start_key, FadeSeconds);
    }

    protected override void Update()
    {
        if (_progress > 1f)
            return;

        _progress += Time.Delta / CatchSeconds;
        _fishingPlace?.SetProgress(_progress);
        _animator.SetFloat(fishing_tension_float_key, _progress);
        _fishRodAnimator?.SetFloat(fishing_tension_float_key, _progress);
        // Progress of exactly 1 passes the check at the top again, so the flag prevents a second
        // fish.
        if (_progress < 1f || _hasFish)
            return;

        _hasFish = true;
        _fishingPlace?.GetFish(_getResource);
    }

    protected override void Exit()
    {
        _animator.CrossFade(fishing_done_key, FadeSeconds);
        _fishRodAnimator?.CrossFade(fishing_done_key, FadeSeconds);
        _fishingPlace?.OccupiedBy = null;
        // An early exit could otherwise leave the tween rotating him while the agent steers.
        _turn?.Kill();
        _turn = null;
        _agent.UpdatesRotation = true;
        _fishRod?.SetActive(false);
    }
}
