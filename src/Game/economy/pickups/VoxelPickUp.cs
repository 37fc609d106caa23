using Client.Tweens;

namespace Client;

/// <summary>A loose block: it is thrown, then flies to the player or lies for a while if he has no room.</summary>
public sealed class VoxelPickUp : Component, IPickUpResource, IPickUpResourceJumpTween
{
    private const float HalfHeight = 0.5f;

    [Setting]
    internal PickUpVoxel_JumpToGround_FlyToPlayer _tweenJumpToGroundFlyToPlayer = null!;

    /// <summary>Seconds that it lies on the ground when the backpack has no room.</summary>
    [Setting]
    internal float _lifetime = 15f;

    // Made at the first refusal: most pick-ups are never refused.
    private PickUpRefusal? _refusal;
    private VoxelType _voxelType = null!;
    private DelayedCall? _expiry;
    private bool _isFlying;

    public VoxelType voxelType => _voxelType;

    public int collectionAmount { get; set; } = 1;

    public Transform view => Transform.Children[0];

    public IInventoryElement resourceType => _voxelType;

    public int resourceAmount => collectionAmount;

    public void Init(VoxelType type, Material material, Mesh mesh)
    {
        _voxelType = type;
        var renderer = view.Get<MeshRenderer>()!;
        renderer.Mesh = mesh;
        renderer.Material = material;
    }

    public void JumpTweenToPlayer(
        Vector3 position,
        Vector3 targetPosition,
        Player player,
        Quaternion rotation
    )
    {
        Transform.Position = position + Vector3.Up * HalfHeight;
        StartRoutine(_tweenJumpToGroundFlyToPlayer.Throw(Transform, targetPosition, () => Land(player)));
    }

    public void TweenToPlayer(Player player, float delay)
    {
        if (delay < 0.001f)
            TweenToPlayer(player);
        else
            CallAfter(delay, () => TweenToPlayer(player));
    }

    public void TweenToPlayer(Player player)
    {
        // Touched while a delayed flight is pending, it would otherwise arrive, and count, twice.
        if (_isFlying)
            return;

        _isFlying = true;
        _expiry?.Cancel();
        _refusal?.Stop();
        Get<SphereCollider>()!.Enabled = false;
        StartRoutine(
            _tweenJumpToGroundFlyToPlayer.FlyTo(player, Transform, Vector3.One, () => Arrive(player))
        );
    }

    /// <summary>Springs out of something to lie at a point.</summary>
    public void JumpWithExtruction(Vector3 worldPosition, float jumpHeight)
    {
        Transform.TweenJump(worldPosition + Vector3.Up * HalfHeight, jumpHeight, 0.7f);
        view.TweenScale(0.8f, 0.4f);
    }

    public void TriggerEnable() => Get<SphereCollider>()!.Enabled = true;

    /// <summary>Trims the amount to the room that is left in the backpack.</summary>
    public void RecalculateAmount(Player player) =>
        collectionAmount = Math.Min(
            collectionAmount,
            player.inventory.maxItems - player.inventory.GetSlotsItemsCount()
        );

    public void IgnorePickUpAnimation_Play() =>
        (_refusal ??= new()).Play(this, Transform, GetInChildren<Outline>());

    public void Destroy() => SceneObject.Destroy();

    private void Land(Player player)
    {
        if (player.inventory.CanAddElement(_voxelType))
        {
            TweenToPlayer(player);
            return;
        }

        TriggerEnable();
        _expiry = CallAfter(_lifetime, Destroy);
    }

    private void Arrive(Player player)
    {
        RecalculateAmount(player);
        player.OnVoxelPickUpTweenComplete(this);
    }
}
