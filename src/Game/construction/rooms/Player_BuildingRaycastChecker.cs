namespace Client;

/// <summary>
/// Fades out whatever stands between the camera and the player: a building, a tree, a station; and a building that comes
/// so near the camera that it would crowd the view.
/// </summary>
public sealed class Player_BuildingRaycastChecker : Component
{
    /// <summary>Seconds out of the way after which a building comes back, so that a window does not make it flicker.</summary>
    private const float ReturnDelay = 0.25f;

    public bool EnableRaycast = true;

    [Setting]
    internal Player _player = null!;

    /// <summary>Finished buildings, and the volumes of what else fades, such as tree crowns.</summary>
    [Setting]
    internal LayerMask _constructionZoneMask;

    /// <summary>Heights over his sight's point that the camera must see past: his feet, his middle and his head.</summary>
    private static readonly float[] SightHeights = [-0.7f, 0f, 0.75f];

    /// <summary>How far to either side of his middle, across the view, the camera must also see: about his shoulders.</summary>
    private const float SightSide = 0.35f;

    /// <summary>
    /// How far before his feet, toward the camera, the ground must show too: the pile, the bench or the spot he is at,
    /// which a tall roof in front would hide while he himself stands clear behind it.
    /// </summary>
    private const float GroundAhead = 2f;

    /// <summary>Just over the ground, under his sight's point, as his feet are.</summary>
    private const float FeetDepth = 0.7f;

    /// <summary>
    /// How near the camera's eye a building fades too, though it hides nothing of him: a tower that he passes, seen from
    /// above its top, would fill the foot of the view. The camera stands about 20 m over him, so only what reaches more
    /// than half as high comes this near.
    /// </summary>
    private const float LensReach = 10f;

    /// <summary>
    /// How near him a seller at his till must stand for the camera to see past his stall's awning to him: near enough
    /// that the player has come to trade.
    /// </summary>
    private const float SellerReach = 5f;

    private const float ShopsSearchSeconds = 1f;

    /// <summary>The height of a seller's middle over his feet.</summary>
    private const float SellerMiddle = 1f;

    /// <summary>What is faded for him, and how long each has been out of the way, in seconds.</summary>
    private readonly List<(IFadeIncrementalHandler Handler, float Away)> _faded = [];
    private readonly RayHit[] _hits = new RayHit[8];
    private readonly Collider[] _nearLens = new Collider[8];

    private Player_RoomTrigger _roomTrigger = null!;
    private Camera _mainCam = null!;
    private ShopBase[] _shops = [];
    private float _shopsAge = float.MaxValue;

    protected override void OnCreate()
    {
        _roomTrigger = _player.Get<IDiNode>()!.Get<Player_RoomTrigger>();
        _mainCam = CameraHandler.GetInstance().mainCamera;
    }

    protected override void OnPhysicsStep() => FadeBuildingInFrontOfCamera();

    public void FadeBuildingInFrontOfCamera()
    {
        for (var i = 0; i < _faded.Count; i++)
            _faded[i] = (_faded[i].Handler, _faded[i].Away + Time.PhysicsStep);

        if (EnableRaycast && !_roomTrigger.HasCollisionRooms)
        {
            foreach (float height in SightHeights)
                FadeWhatHides(Transform.Position + Vector3.Up * height);

            // Leaves may hide half of him while his middle shows.
            var side = _mainCam.Transform.Right * SightSide;
            FadeWhatHides(Transform.Position - side);
            FadeWhatHides(Transform.Position + side);
            FadeWhatHides(GroundBeforeHim());
            FadeWhatCrowdsTheLens();
            FadeWhatHidesTheSellerAtHand();
        }

        for (var i = _faded.Count - 1; i >= 0; i--)
        {
            var (handler, away) = _faded[i];
            if (away <= ReturnDelay && handler.Exists())
                continue;
            if (handler.Exists())
                handler.FadeCounterDecrement();
            _faded.RemoveAt(i);
        }
    }

    private Vector3 GroundBeforeHim()
    {
        var toCamera = (_mainCam.Transform.Position - Transform.Position).WithY(0f);
        var ahead = toCamera.LengthSquared() > 0f ? Vector3.Normalize(toCamera) * GroundAhead : Vector3.Zero;
        return Transform.Position + ahead + Vector3.Down * FeetDepth;
    }

    /// <summary>Everything on the way from the camera down to that point of him: roofs have no undersides for a ray going up to meet.</summary>
    private void FadeWhatHides(Vector3 point)
    {
        var from = _mainCam.Transform.Position;
        int count = Physics.CastSphereAll(
            from,
            0f,
            point - from,
            _hits,
            Vector3.Distance(from, point),
            _constructionZoneMask,
            triggers: true
        );
        for (var i = 0; i < count; i++)
        {
            if (SeeThroughOf(_hits[i].Collider) is { } handler)
                KeepFaded(handler);
        }
    }

    /// <summary>The seller at his till near him, whom the player watches sell: his stall's awning covers him.</summary>
    private void FadeWhatHidesTheSellerAtHand()
    {
        // Searched again now and then, as the lands that bring stalls open during play.
        _shopsAge += Time.PhysicsStep;
        if (_shopsAge >= ShopsSearchSeconds && World.actualWorld is { } world)
            (_shops, _shopsAge) = (world.shops, 0f);
        foreach (var shop in _shops)
        {
            if (!shop.Exists() || !shop.IsOpenForSale)
                continue;
            var seller = shop.SellerPosition;
            if (Vector3.Distance(seller.WithY(0f), Transform.Position.WithY(0f)) < SellerReach)
                FadeWhatHides(seller + Vector3.Up * SellerMiddle);
        }
    }

    private void FadeWhatCrowdsTheLens()
    {
        int count = Physics.FindInSphere(
            _mainCam.Transform.Position,
            LensReach,
            _nearLens,
            _constructionZoneMask,
            triggers: true
        );
        for (var i = 0; i < count; i++)
        {
            if (SeeThroughOf(_nearLens[i]) is { } handler)
                KeepFaded(handler);
        }
    }

    private void KeepFaded(IFadeIncrementalHandler handler)
    {
        // A loop, not a search with a lambda: this runs for every hit of every physics step.
        for (var i = 0; i < _faded.Count; i++)
        {
            if (ReferenceEquals(_faded[i].Handler, handler))
            {
                _faded[i] = (handler, 0f);
                return;
            }
        }
        _faded.Add((handler, 0f));
        handler.FadeCounterIncrement();
    }

    /// <summary>A whole building fades, with all its zones; a tree, a station or a chimney by itself.</summary>
    private static IFadeIncrementalHandler? SeeThroughOf(Collider obstacle) =>
        (IFadeIncrementalHandler?)obstacle.GetInParents<VoxelStructure>()
        ?? (IFadeIncrementalHandler?)obstacle.GetInParents<MineResource>()
        ?? obstacle.GetInParents<SeeThroughGroup>();
}
