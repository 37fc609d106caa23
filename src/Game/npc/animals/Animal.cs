namespace Client.NPC;

/// <summary>
/// A wandering animal: its brain moves it, it drops items now and then, and it can be caught, locked or housed.
/// </summary>
public sealed class Animal : Component
{
    private const float JumpSeconds = 0.5f;
    private const float JumpHeight = 2f;
    private const float BlinkPace = 0.7f;
    private const float BlinkLength = 2f;

    /// <summary>On speed, acceleration and turning while it flees.</summary>
    [Setting]
    internal float _fleeSpeedMultipler = 1.5f;

    [Setting]
    internal bool _canDropItem;

    /// <summary>The template of what it drops.</summary>
    [Setting]
    internal SceneObject? _takeResource;

    /// <summary>Seconds between drops outside a paddock.</summary>
    [Setting]
    internal float _defaultDropTime = 30f;

    /// <summary>Seconds between drops inside a paddock.</summary>
    [Setting]
    internal float _paddockDropTime = 15f;

    internal float _dropTimer;

    /// <summary>Shown while the refusal blink plays.</summary>
    [Setting]
    internal SceneObject? _fullPopup;

    /// <summary>What one caught animal is in the inventory.</summary>
    [Setting]
    internal DefaultItem _inventoryDefaultElement = null!;

    [Setting]
    internal NavAgent _navMeshAgent = null!;

    [Setting]
    internal Animator _animator = null!;

    [Setting]
    internal Body? _rg;

    [Setting]
    internal PlayerRequireInfoHolder? _reqiureHolder;

    /// <summary>Its idle animations are "idle0" and on.</summary>
    [Setting]
    public int idleCount = 1;

    [Setting]
    internal bool _spawnIfOnNavMesh = true;

    [Setting]
    internal AiBehaviour _aiBehaviour = new GooseAi();

    private AnimalService? _animalService;
    private Paddock? _paddock;
    private bool _ignoreAnimated;
    private Routine? _blink;
    private Action? _endBlink;
    private Camera? _mainCamera;

    /// <summary>The call that <see cref="DelayCall"/> waits to make, and the seconds left before it.</summary>
    private (Action? Callback, float Left) _delayed;

    /// <summary>Set by the catcher just before it jumps to him.</summary>
    public bool isCatched;

    public bool canBeCatched = true;

    public bool inPaddock;

    /// <summary>Raised with each item it drops.</summary>
    public event Action<SceneObject>? OnDropItem;

    public bool spawnIfOnNavMesh => _spawnIfOnNavMesh;
    public AnimalService? animalService => _animalService;

    /// <summary>The pen it was put in, if one was given.</summary>
    public Paddock? Paddock => _paddock;
    public DefaultItem InventoryDefaultElement => _inventoryDefaultElement;
    public Body? Rigidbody => _rg;
    public Animator Animator => _animator;
    public AiBehaviour Behaviour => _aiBehaviour;
    public bool isFish => _aiBehaviour is FishAi;

    public void SetAnimalService(AnimalService? service) => _animalService = service;

    public void ChangeAnimator(Animator animator) => _animator = animator;

    protected override void OnCreate()
    {
        _animator.SkipsPoseOffScreen = true;
        _mainCamera = DiNodeExternal.Get<Camera>("main-camera");
        _aiBehaviour.Init(this);
    }

    protected override void OnEnable() => _aiBehaviour.Entry();

    protected override void OnDisable()
    {
        _aiBehaviour.SetNoneState();
        _delayed = default;
    }

    protected override void OnDestroy() => _animalService?.RemoveAnimalFromServiceList(this);

    protected override void OnFrame()
    {
        RunDelayedCall();
        _aiBehaviour.Update();
        if (_canDropItem)
            RunDropTimer();
        if (_ignoreAnimated && _fullPopup != null && _mainCamera != null)
            _fullPopup.Transform.Rotation = _mainCamera.Transform.Rotation;
    }

    public void SetFlee(Transform origin) => _aiBehaviour.SetFlee(origin);

    /// <summary>Switches it off or on; switched off it is passable and cannot be caught.</summary>
    public void SetEnable(bool enable, bool catchEnable)
    {
        if (Get<Collider>() is { } collider)
            collider.IsTrigger = !enable;
        canBeCatched = enable && catchEnable;
        _navMeshAgent.Enabled = enable;
        Enabled = enable;
        StopAllRoutines();
        StopDelayedCall();
        CancelCalls();
        _endBlink?.Invoke();
    }

    /// <summary>It jumps onto the player, who gets it into his inventory as it lands.</summary>
    public void TweenToPlayer(Player player)
    {
        _aiBehaviour.SetNoneState();
        if (Get<Collider>() is { } collider)
            collider.Enabled = false;
        // A live agent would hold it to the ground under the jump.
        _navMeshAgent.Enabled = false;
        Transform
            .TweenJump(player.Transform.Position + Vector3.Up, JumpHeight, JumpSeconds)
            .OnComplete(() =>
            {
                player.AddDefaultInventoryItem(_inventoryDefaultElement, 1);
                SceneObject.Destroy();
            });
    }

    /// <summary>Blinks red under its full marker, as the player's inventory cannot take it.</summary>
    public void IgnorePickUpAnimation_Play()
    {
        if (
            !canBeCatched
            || _ignoreAnimated
            || GetInChildren<Outline>(includeInactive: true) is not { } outline
        )
            return;

        _ignoreAnimated = true;
        _blink = StartRoutine(Blink(outline));
    }

    /// <summary>Stops the blink and puts the outline and the marker back as they were.</summary>
    public void IgnorePickUpAnimation_Dispose()
    {
        _blink?.Stop();
        _blink = null;
        _endBlink?.Invoke();
    }

    public void LockCatching(RequireData data)
    {
        if (_reqiureHolder != null)
        {
            _reqiureHolder.SetRequiredInfo(data);
            _reqiureHolder.SceneObject.SetActive(true);
        }
        canBeCatched = false;
    }

    public void UnlockCatching()
    {
        _reqiureHolder?.SceneObject.SetActive(false);
        canBeCatched = true;
    }

    /// <summary>Penned, it walks only to points of the pen's waypoint, and drops at the pen's pace.</summary>
    public void EnablePaddockMode(Paddock? paddock)
    {
        inPaddock = true;
        if (paddock != null)
            _paddock = paddock;
    }

    /// <summary>In a house it only sits there: no walking, no catching, no drops.</summary>
    public void SetInHouseState()
    {
        _aiBehaviour.SetNoneState();
        _navMeshAgent.Enabled = false;
        canBeCatched = false;
        _canDropItem = false;
        inPaddock = true;
    }

    public void InstantDropItem()
    {
        if (!_canDropItem || _takeResource == null)
            return;

        DropItem();
        Log.Info("drop item animal");
    }

    public void Destroy() => SceneObject.Destroy();

    /// <summary>
    /// Waits, then calls back, in place of any call still waiting; stopped by <see cref="StopDelayedCall"/>, with the
    /// animal's deactivation, or with the rest of its timed calls when it is switched on or off.
    /// </summary>
    /// <remarks>
    /// Counted down in the animal's frame: a goose waits so at every idle, and a routine of its own, with its steps,
    /// made 152 bytes each time.
    /// </remarks>
    public void DelayCall(float seconds, Action callback) => _delayed = (callback, seconds);

    public void StopDelayedCall() => _delayed = default;

    /// <summary>Before the brain's step, as the routine it stands for ran after the frame before.</summary>
    private void RunDelayedCall()
    {
        if (_delayed.Callback is not { } callback)
            return;
        _delayed.Left -= Time.Delta;
        if (_delayed.Left > 0f)
            return;
        _delayed = default;
        callback();
    }

    private void RunDropTimer()
    {
        _dropTimer += Time.Delta;
        if (_dropTimer < (inPaddock ? _paddockDropTime : _defaultDropTime) || _takeResource == null)
            return;

        _dropTimer = 0f;
        DropItem();
    }

    /// <summary>Under the service's animal parent a drop takes an animal's place.</summary>
    private void DropItem()
    {
        var drop = _takeResource!.Clone(
            Transform.Position,
            Quaternion.Identity,
            _animalService?.animalsParent
        );
        OnDropItem?.Invoke(drop);
    }

    private IEnumerator<Wait> Blink(Outline outline)
    {
        var (wasEnabled, color) = (outline.Enabled, outline.Color);
        _endBlink = () =>
        {
            _fullPopup?.SetActive(false);
            outline.Enabled = wasEnabled;
            outline.Color = color;
            _ignoreAnimated = false;
            _endBlink = null;
        };
        outline.Enabled = true;
        _fullPopup?.SetActive(true);
        outline.Color = Color.Red;
        for (var counter = 0f; counter <= BlinkLength; counter += Time.Delta / BlinkPace)
            yield return Wait.Frame;
        _endBlink?.Invoke();
    }
}
