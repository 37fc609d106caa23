/*
 * Holds a customer's agent, animator and props, and lends them to his behaviour nodes through one
 * AiData store. OnCreate fills the store and makes the controller, which OnFrame drives and SetAi
 * gives its root node, so SetAi and SetSpeed need OnCreate to have run. The nodes fetch these
 * parts by type, read the speed under SpeedKey and switch the carrying animation through
 * EnableBuyAnimation.
 */
using Client.AiUtility;

namespace Client.NPC;

/// <summary>A customer who sails in from the pier, buys at a shop and sails home, led by one behaviour sequence.</summary>
public sealed class Npc : Component
{
    public const string SpeedKey = "npc-speed";
    public const string MovementAnimKey = Workers.MovementAnimKey;

    /// <summary>The walk of his sequence's steps on land, which blends by speed as the plain one does.</summary>
    public const string MovementTreeAnimKey = "movement-tree";

    /// <summary>Seconds of a cross-fade from one of his animations to the next.</summary>
    public const float FadeSeconds = 0.25f;

    [Setting]
    internal NavAgent _navMeshAgent = null!;

    [Setting]
    internal Animator _animator = null!;

    [Setting]
    internal SceneObject? _pumpkin;

    [Setting]
    internal SceneObject? _coral;

    [Setting]
    internal SceneObject[] _fishes = [];

    [Setting]
    internal float _startSpeed = 3.5f;

    [Setting]
    internal NpcEmotionsUi _emotionsUi = null!;

    private AiData _aiData = null!;
    private AiController _aiController = null!;
    private bool _usingBuyAnim;

    public NpcEmotionsUi emotionsUi => _emotionsUi;

    /// <summary>
    /// OnCreate puts no Boat in here, yet BoatMove and BoatEnterExit fetch one, so it has to be
    /// added before either is enabled.
    /// </summary>
    public AiData aiData => _aiData;

    public bool usingBuyAnim => _usingBuyAnim;

    public NavAgent Agent => _navMeshAgent;

    protected override void OnCreate()
    {
        _aiData = new AiData();
        _aiData.Add(Transform);
        _aiData.Add(_navMeshAgent);
        _aiData.Add(_animator);
        _aiData.Add(this);
        _aiController = new AiController(_aiData);
        SetSpeed(_startSpeed);
    }

    protected override void OnFrame() => _aiController.Update(Time.Delta);

    protected override void OnEnable() => _aiController?.Enable();

    protected override void OnDisable() => _aiController?.Disable();

    /// <summary>
    /// The bubble is detached from him while it shows, so it would not go with him as a child and
    /// is destroyed by hand.
    /// </summary>
    protected override void OnDestroy()
    {
        if (_emotionsUi != null)
            _emotionsUi.SceneObject.Destroy();
    }

    public void SetAi(AiNode node) => _aiController.SetRootNode(node);

    /// <summary>
    /// The boat nodes read the variable and the agent its own Speed; both are written so that his
    /// pace is the same on water and on foot.
    /// </summary>
    public void SetSpeed(float v)
    {
        _aiData.GetVar<float>(SpeedKey).value = v;
        _navMeshAgent.Speed = v;
    }

    public void EnableBuyAnimation(bool status, ShopBase.ShopType shopType, int fishNum)
    {
        if (!status)
        {
            _usingBuyAnim = false;
            _animator.CrossFade(MovementAnimKey, FadeSeconds);
            _pumpkin?.SetActive(false);
            _coral?.SetActive(false);
            foreach (var fish in _fishes)
                fish.SetActive(false);
            return;
        }

        // A fish number outside the array still plays the run, only with empty hands: with 3
        // fishes, number 3 gives null goods.
        var (state, goods) = shopType switch
        {
            ShopBase.ShopType.Pumpkin => ("pumpkin_run", _pumpkin),
            ShopBase.ShopType.Coral => ("coral_run", _coral),
            ShopBase.ShopType.Fish => (
                "fish_run",
                fishNum >= 0 && fishNum < _fishes.Length ? _fishes[fishNum] : null
            ),
            _ => ((string?)null, (SceneObject?)null),
        };
        if (state is null)
            return;

        _animator.CrossFade(state, FadeSeconds);
        goods?.SetActive(true);
        // MoveTo reads this and then leaves the carrying run playing instead of fading to the
        // walk.
        _usingBuyAnim = true;
    }

    /// <summary>The turn that looks from one point to another, level.</summary>
    public static Vector3 LookRotation(Vector3 selfPosition, Vector3 targetPosition)
    {
        // Points one above the other leave no direction once flattened, so zero angles come back
        // rather than the heading of a zero vector.
        var direction = (targetPosition - selfPosition).WithY(0f);
        return direction == Vector3.Zero
            ? Vector3.Zero
            : Quaternion.LookRotation(direction.Normalized, Vector3.Up).EulerAngles;
    }
}
