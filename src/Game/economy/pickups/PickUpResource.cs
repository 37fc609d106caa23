using Client.Tweens;

namespace Client;

/// <summary>An amount of any element, shown by its view: it jumps to a point, then waits or flies to the player.</summary>
public sealed class PickUpResource : Component, IPickUpResource
{
    public const int GroundMask = (1 << GameLayers.Floor) | (1 << GameLayers.VoxelGround);

    private const float GroundSearchDepth = 2f;
    private const float RestingHeight = 0.5f;

    [Setting]
    internal Outline? _outline;

    [Setting]
    internal PickUpVoxel_JumpToGround_FlyToPlayer _tweenJumpToGroundFlyToPlayer = null!;

    [Setting]
    internal bool _interactionAtStart;

    /// <summary>Stands in for the view until an element is set.</summary>
    [Setting]
    internal SceneObject? _debugViewObject;

    [Setting]
    internal IInventoryElement? _resourceType;

    [Setting]
    internal int _resourceAmount;

    // Made at the first refusal: most pick-ups are never refused.
    private PickUpRefusal? _refusal;

    private Routine? _flight;

    /// <summary>
    /// While it flies to the player, or hops to show that he has no room for it: off the ground, though it can
    /// still be touched.
    /// </summary>
    internal bool IsInFlight => _flight is { IsRunning: true } || _refusal?.IsHopping == true;

    public IInventoryElement resourceType => _resourceType!;

    public int resourceAmount => _resourceAmount;

    protected override void OnCreate() => SetTouchable(_interactionAtStart);

    public void SetResourceType(IInventoryElement element, float scaleMultiplier = 1f)
    {
        if (_debugViewObject != null)
        {
            _debugViewObject.Transform.SetParent(null);
            _debugViewObject.Destroy();
            _debugViewObject = null;
        }

        _resourceType = element;
        var view = element.CreateViewObject()!.Transform;
        view.SetParent(Transform, keepWorldPlacement: false);
        view.LocalRotation = Quaternion.Identity;
        view.LocalPosition = Vector3.Zero;
        view.LocalScale *= scaleMultiplier;

        if (element is VoxelType { useCustomRewardMaterial: true })
            view.Get<MeshRenderer>()!.Material = element.TryFindVariable(
                "reward-material",
                out Material? material
            )
                ? material
                : null;
    }

    public void SetResourceAmount(int amount) => _resourceAmount = amount;

    /// <summary>Sets it loose for a flight: outlined, without a parent, and not to be touched.</summary>
    public void BeginTween()
    {
        if (_outline != null)
            _outline.Enabled = true;
        Transform.SetParent(null);
        SetTouchable(false);
    }

    public void JumpToPointAndEnableInteraction(Vector3 point, bool alingWithGround) =>
        Jump(alingWithGround ? AlingWithGround(point) : point, () => SetTouchable(true));

    public void JumpToPointAndFlyToPlayer(Vector3 point) =>
        Jump(point, TweenToPlayerIfCanAddElseEnableInteraction);

    public void TweenToPlayerIfCanAddElseEnableInteraction()
    {
        var player = DiNodeExternal.Get<Player>()!;
        if (player.inventory.CanAddElement(_resourceType))
            TweenToPlayer(player);
        else
            SetTouchable(true);
    }

    public void TweenToPlayer(Player player)
    {
        Transform.KillTweens();
        _refusal?.Stop();
        StopAllRoutines();
        _flight = StartRoutine(
            _tweenJumpToGroundFlyToPlayer.FlyTo(
                player,
                Transform,
                Vector3.One,
                () => player.OnVoxelPickUpTweenComplete(this)
            )
        );
    }

    public void IgnorePickUpAnimation_Play() => (_refusal ??= new()).Play(this, Transform, _outline);

    public void Destroy() => SceneObject.Destroy();

    private static Vector3 AlingWithGround(Vector3 point) =>
        Physics.CastRay(point, Vector3.Down, out var hit, GroundSearchDepth, new LayerMask(GroundMask))
            ? hit.Point
            : point;

    private void Jump(Vector3 point, Action onLanded)
    {
        BeginTween();
        Transform.TweenRotation(Quaternion.LookRotation(Transform.Forward.WithY(0f)), 0.3f);
        StartRoutine(
            _tweenJumpToGroundFlyToPlayer.JumpToGroundTween(
                Transform,
                point + Vector3.Up * RestingHeight,
                0f,
                1f,
                onLanded
            )
        );
    }

    private void SetTouchable(bool touchable)
    {
        if (TryGet(out Collider? collider))
            collider.Enabled = touchable;
    }
}
