using Client.Tweens;

namespace Client;

/// <summary>Something lying in the world that is taken with a hop and a flight, and comes back a while later.</summary>
/// <remarks>It comes back <see cref="_delayRestore"/> seconds after it is taken, unless <see cref="_dontRestore"/>.</remarks>
public abstract class LyingPickUp : Component
{
    /// <summary>The visible child, which scales, hops and flies.</summary>
    [Setting]
    internal Transform graphic = null!;

    [Setting]
    internal Outline? outline;

    /// <summary>Plays the idle bob; needed with <see cref="_canRotate"/>.</summary>
    [Setting]
    internal ItemView? _takeResourceView;

    [Setting]
    internal Collider? _collider;

    [Setting]
    internal PickUpVoxel_JumpToGround_FlyToPlayer tweenJumpToGroundFlyToPlayer = null!;

    [Setting]
    internal bool _canRotate;

    /// <summary>Whether it hops aside before it flies to its taker.</summary>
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

    /// <summary>Whether it ends when collected, in place of coming back.</summary>
    [Setting]
    internal bool _dontRestore;

    [Setting]
    internal bool _isDestructable;

    [Setting]
    internal float _destructTime;

    [Setting]
    internal float _delayRestore = 30f;

    // Made at the first refusal: most pick-ups are never refused.
    private PickUpRefusal? _refusal;
    private float _timerRestore;
    private Vector3 _startScale;
    private Vector3 _startPosition;
    private bool _cantTake;
    private bool _ignoreAnimated;

    public Transform Graphic => graphic;

    public bool isTaked => _cantTake;

    /// <summary>The graphic's scale as it lies, which a flight shrinks from.</summary>
    protected Vector3 StartScale => _startScale;

    protected override void OnFrame()
    {
        if (!_cantTake || _dontRestore)
            return;

        _timerRestore += Time.Delta;
        ShowRestoring(_timerRestore / _delayRestore);
        if (_timerRestore >= _delayRestore)
            Restore();
    }

    protected override void OnDestroy() => graphic.KillTweens();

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
        if (_refusal?.IsHopping == true || _canJump || _ignoreAnimated)
            return;

        _ignoreAnimated = true;
        (_refusal ??= new()).Play(this, graphic, GetInChildren<Outline>(), () => _ignoreAnimated = false);
    }

    /// <summary>Where it lies now is where it comes back to.</summary>
    protected void RememberStart()
    {
        _startPosition = Transform.Position;
        _startScale = graphic.LocalScale;
    }

    /// <summary>Whether it can be taken; one taken is not, until it comes back.</summary>
    protected void SetTakeable(bool takeable) => _cantTake = !takeable;

    /// <summary>Marks it taken and hops it, then goes on; what else it stops first is the caller's.</summary>
    protected void Hop(Action then)
    {
        _cantTake = true;
        _ignoreAnimated = false;
        _refusal?.Stop();
        PickUpHops.Begin(Transform, graphic, _startScale, durationJump, _canJump, _doubleJump, then);
    }

    /// <summary>Sometimes a loose pick-up comes out with it, and goes to the same player.</summary>
    protected void DropAdditional(Player player)
    {
        if (haveAdditionalDrop && Rand.Range(0f, 100f) <= chanceAdditionalDrop)
            additionalDrop!
                .Clone(graphic.Position, Quaternion.Identity)
                .Get<PickUpItemTweakable>()!
                .Take(player);
    }

    /// <summary>Thrown out of something from a place: it lands at the target, then goes on.</summary>
    protected void Throw(Vector3 position, Vector3 targetPosition, Action landed)
    {
        _collider?.Enabled = false;
        Transform.Position = position;
        StartRoutine(tweenJumpToGroundFlyToPlayer.Throw(Transform, targetPosition, landed));
    }

    /// <summary>Each frame while it waits to come back, with the share of the wait that has passed.</summary>
    protected virtual void ShowRestoring(float share) { }

    protected virtual void Restore()
    {
        _timerRestore = 0f;
        outline?.Enabled = false;
        PickUpReturn.PutBack(Transform, graphic, _startPosition, _startScale);
        StartIdling();
        _collider?.Enabled = true;
        _cantTake = false;
    }

    protected void StartIdling()
    {
        if (_canRotate)
            _takeResourceView!.Rotating(graphic);
    }
}
