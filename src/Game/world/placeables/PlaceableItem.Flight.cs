/*
 * Places an item by flying a clone of its graphic to where the real graphic stands. The item
 * counts as placed, and onItemPlaced is raised, before the flight begins. The ghost gets its own
 * materials back part-way, and onPlaced waits until the clone has landed and is destroyed.
 */
namespace Client;

public sealed partial class PlaceableItem
{
    private const float FlightRaise = 2f;

    /// <summary>The share of the flight after which the ghost turns real.</summary>
    private const float RevealShare = 0.6f;

    public float FlyAnimationTime = 0.6f;

    /// <summary>Places it with a copy of its graphic flying in. This way earns no experience.</summary>
    public void PlaceItemWithFlyAnimation(Vector3 flyStart)
    {
        if (!MarkPlaced())
            return;

        var end = _graphicRoot.Position;
        var middle = (flyStart + end) / 2f + Vector3.Up * FlightRaise;
        var copy = FlyingCopy(flyStart);
        onItemPlaced?.Invoke();

        // With the default flight of 0.6 seconds this runs after 0.36, while the clone is still
        // under way.
        DelayedCall.After(FlyAnimationTime * RevealShare, () => SetOutline(false), realTime: true);
        Tween
            .Value(
                0f,
                1f,
                FlyAnimationTime,
                share =>
                    copy.Position = GraphicFunctions.GetQuadraticCoordinates(flyStart, middle, end, share)
            )
            .WithEase(Ease.OutQuart)
            .WithTarget(this)
            .OnComplete(() => Land(copy));
    }

    private Transform FlyingCopy(Vector3 start)
    {
        _graphicRoot.SceneObject.SetActive(true);
        var copy = _graphicRoot.SceneObject.Clone();
        copy.Transform.SetPose(start, Quaternion.Identity);
        GrowIn(copy.Transform);
        // The noted materials are matched by index, so the clone's renderers must come in the same
        // order as _craftableRenderers.
        _outlinePreview?.SetMain([.. copy.GetAllInChildren<MeshRenderer>()]);
        return copy.Transform;
    }

    private void Land(Transform copy)
    {
        Haptics.Tap(HapticTap.Medium);
        FadeCounterApply();
        copy.SceneObject.Destroy();
        onPlaced.Invoke();
    }
}
