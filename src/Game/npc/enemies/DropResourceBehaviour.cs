namespace Client.NPC;

/// <summary>Throws a drop list as pick-ups around a point, one after another.</summary>
public sealed class DropResourceBehaviour
{
    private const float Stagger = 0.05f;
    private const float PickUpScale = 0.75f;

    /// <summary>How far above a spot its ground is looked for, how far off the drop's own level it may lie, and how much nearer a spot is tried next.</summary>
    private const float SearchHeight = 3f,
        LevelTolerance = 0.5f,
        NearerStep = 0.5f;

    /// <summary>Above the ground, where a pick-up flies from its drop to its spot.</summary>
    private const float FlightHeight = 0.5f;

    private static readonly LayerMask Ground = LayerMask.Of(
        GameLayers.Static,
        GameLayers.Floor,
        GameLayers.VoxelGround
    );

    private static readonly LayerMask Solid = LayerMask.Of(
        GameLayers.Static,
        GameLayers.VoxelGround,
        GameLayers.Wall
    );

    [Setting]
    internal DropResourcesCollection _dropResourcesCollection = new();

    [Setting]
    internal PickUpResource? _pickUpResourcePrefab;

    public DropResourcesCollection dropResourcesCollection => _dropResourcesCollection;

    public void Init() => _pickUpResourcePrefab ??= DiNodeExternal.Get<PickUpResource>();

    public void SetDropResources(DropResourcesCollection collection) =>
        _dropResourcesCollection.Reset(collection);

    /// <summary>Each pick-up lands a step later than the one before, over all the slots.</summary>
    public void Drop(Component host, Vector3 point)
    {
        var k = 0;
        for (var s = 0; s < _dropResourcesCollection.count; s++)
        {
            var slot = _dropResourcesCollection.GetSlot(s);
            if (slot.resourceTypeObject is not { } element || slot.instantiatePhysicalResourceCount <= 0)
                continue;
            var parts = CartResources.DivideIntoSeparateNunbers(
                slot.resourcesCount,
                slot.instantiatePhysicalResourceCount
            );
            for (var j = 0; j < parts.Count; j++)
            {
                var amount = parts[j];
                var offset =
                    Quaternion.Euler(0f, Rand.Range(0f, 360f), 0f) * Vector3.Forward * Rand.Range(1f, 4f);
                host.CallAfter(
                    (k + j) * Stagger,
                    () => Throw(element, amount, point, point + Landing(point, offset)),
                    realTime: true
                );
            }
            k += parts.Count;
        }
    }

    /// <summary>
    /// From the drop to a spot on the ground along the offset, shortened until the spot is on the drop's own floor
    /// with nothing solid on the way, so that none lies in a cliff, on the floor above or below, behind a wall, or in
    /// the air where the body was thrown up as it fell.
    /// </summary>
    private static Vector3 Landing(Vector3 point, Vector3 offset)
    {
        var length = offset.Length();
        if (length <= 0f || GroundUnder(point) is not { } floor)
            return offset;
        var direction = offset / length;
        var lifted = floor + Vector3.Up * FlightHeight;
        for (var distance = length; distance > 0f; distance -= NearerStep)
        {
            if (
                GroundUnder(point + direction * distance) is { } ground
                && MathF.Abs(ground.Y - floor.Y) < LevelTolerance
                && !Physics.CastLine(lifted, ground + Vector3.Up * FlightHeight, out _, Solid)
            )
                return ground - point;
        }
        return floor - point;
    }

    private static Vector3? GroundUnder(Vector3 spot) =>
        Physics.CastRay(
            spot + Vector3.Up * SearchHeight,
            Vector3.Down,
            out var ground,
            SearchHeight * 2f,
            Ground
        )
            ? ground.Point
            : null;

    private void Throw(IInventoryElement element, int amount, Vector3 from, Vector3 to)
    {
        if (_pickUpResourcePrefab == null || amount <= 0)
            return;
        var pickUp = _pickUpResourcePrefab.Clone(from, Quaternion.Identity);
        pickUp.SetResourceType(element, PickUpScale);
        pickUp.SetResourceAmount(amount);
        pickUp.JumpToPointAndEnableInteraction(to, alingWithGround: true);
    }
}
