using Client.Tweens;

namespace Client;

/// <summary>Lies in the world like a loose item and is taken the same way, but gives a bonus in place of an item.</summary>
/// <remarks>It comes back <see cref="_delayRestore"/> seconds after it is taken, unless <see cref="_dontRestore"/>.</remarks>
public sealed class PickUpBonus : Component
{
    /// <summary>The visible child, which scales, hops and flies.</summary>
    [Setting]
    internal Transform graphic = null!;

    [Setting]
    internal Outline? outline;

    /// <summary>Plays the idle bob; needed with <see cref="_canRotate"/>.</summary>
    [Setting]
    internal ItemView? _takeResourceView;

    /// <summary>A component that is an <see cref="IBonusPickUp"/>.</summary>
    [Setting]
    internal Component _bonus = null!;

    [Setting]
    internal Collider? _collider;

    [Setting]
    internal PickUpVoxel_JumpToGround_FlyToPlayer tweenJumpToGroundFlyToPlayer = null!;

    [Setting]
    internal bool _canRotate;

    [Setting]
    internal bool _canJump;

    [Setting]
    internal float durationJump = 0.6f;

    [Setting]
    internal bool _doubleJump = true;

    [Setting]
    internal bool haveAdditionalDrop;

    /// <summary>In percent.</summary>
    [Setting]
    internal float chanceAdditionalDrop;

    /// <summary>A loose pick-up, taken along with this one.</summary>
    [Setting]
    internal SceneObject? additionalDrop;

    [Setting]
    internal bool _dontRestore;

    [Setting]
    internal float _delayRestore = 30f;

    [Setting]
    internal bool _isDestructable;

    [Setting]
    internal float _destructTime;

    private readonly PickUpRefusal _refusal = new();
    private float _timerRestore;
    private Vector3 _startScale;
    private Vector3 _startPosition;
    private bool _cantTake;
    private bool _ignoreAnimated;

    public event Action<PickUpBonus>? onPickup;
    public event Action<PickUpBonus>? onStartMove;

    public Transform Graphic => graphic;

    public bool isTaked => _cantTake;

    private IBonusPickUp _bonusInterface => (IBonusPickUp)_bonus;

    protected override void OnCreate()
    {
        _startPosition = Transform.Position;
        _startScale = graphic.LocalScale;
        if (_isDestructable)
            SceneObject.Destroy(afterSeconds: _destructTime);
        StartIdling();
    }

    protected override void OnFrame()
    {
        if (!_cantTake || _dontRestore)
            return;

        _timerRestore += Time.Delta;
        if (_timerRestore >= _delayRestore)
            Restore();
    }

    protected override void OnDestroy() => graphic.KillTweens();

    public void TweenToPlayer(Player player) => Take(player);

    public void Take(Player player)
    {
        if (_cantTake)
            return;

        _cantTake = true;
        _ignoreAnimated = false;
        _refusal.Stop();
        outline?.Enabled = true;
        PickUpHops.Begin(
            Transform,
            graphic,
            _startScale,
            durationJump,
            _canJump,
            _doubleJump,
            () => MoveToPlayer(graphic, player)
        );
        if (haveAdditionalDrop && Rand.Range(0f, 100f) <= chanceAdditionalDrop)
            additionalDrop!
                .Clone(graphic.Position, Quaternion.Identity)
                .Get<PickUpItemTweakable>()!
                .Take(player);
    }

    /// <summary>Thrown out of something: it lands, then flies to the player without asking his backpack.</summary>
    public void JumpTweenToPlayer(
        Vector3 position,
        Vector3 targetPosition,
        Player player,
        Quaternion rotation
    )
    {
        _collider?.Enabled = false;
        Transform.Position = position;
        StartRoutine(
            tweenJumpToGroundFlyToPlayer.Throw(
                Transform,
                targetPosition,
                () => MoveToPlayer(Transform, player)
            )
        );
    }

    /// <summary>Ends it at once, without its bonus.</summary>
    public void InstantToPlayer(Player player)
    {
        onStartMove?.Invoke(this);
        onPickup?.Invoke(this);
        SceneObject.Destroy();
    }

    /// <summary>Ends the pick-up, unless it is one that comes back.</summary>
    public void Destroy()
    {
        if (_dontRestore)
            SceneObject.Destroy();
    }

    public void TweenUpScale() => PickUpReturn.Grow(graphic, graphic.LocalScale);

    public void PrepareForTween()
    {
        Get<Collider>()?.Enabled = false;
        graphic.KillTweens();
    }

    public void IgnorePickUpAnimation_Play()
    {
        if (_refusal.IsHopping || _canJump || _ignoreAnimated)
            return;

        _ignoreAnimated = true;
        _refusal.Play(this, graphic, GetInChildren<Outline>(), () => _ignoreAnimated = false);
    }

    private void MoveToPlayer(Transform moved, Player player)
    {
        onStartMove?.Invoke(this);
        StartRoutine(tweenJumpToGroundFlyToPlayer.FlyTo(player, moved, _startScale, Arrive));

        void Arrive()
        {
            moved.SceneObject.SetActive(false);
            _bonusInterface.UseBonus();
            onPickup?.Invoke(this);
            if (_dontRestore)
                SceneObject.Destroy(afterSeconds: 1f);
        }
    }

    private void Restore()
    {
        _timerRestore = 0f;
        outline?.Enabled = false;
        PickUpReturn.PutBack(Transform, graphic, _startPosition, _startScale);
        StartIdling();
        _collider?.Enabled = true;
        _cantTake = false;
    }

    private void StartIdling()
    {
        if (_canRotate)
            _takeResourceView!.Rotating(graphic);
    }
}
