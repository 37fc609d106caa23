namespace Cobbleholm.Content;

/// <summary>
/// Places to fish from: a glowing ring where he stands, ripples on the water where the fish bite, and a bubble with the
/// fish left or the time to refill.
/// </summary>
public static class FishingPlaces
{
    private const float IconSize = 44f;

    /// <summary>Across, in cells: as wide as the ring, so that letting go of the stick anywhere on it casts.</summary>
    public const float Width = 2.2f;

    /// <summary>Just over the deck or the sand, so that the ring is not lost in it.</summary>
    private const float SpotY = 0.03f;

    /// <summary>From the middle of the ring to the edge in front of it, which stops him on the ring.</summary>
    private const float ToTheEdge = 0.9f;

    /// <summary>Just over the sea, so that the rings are not lost in its waves.</summary>
    private const float SurfaceY = 0.06f;

    /// <summary>
    /// A place where he stands at the site, facing along it, and casts a few cells out over an edge as wide as its model. Walking
    /// that way he comes to rest against the edge, on the ring, and not in the sea.
    /// </summary>
    public static FishingPlaceTrigger Place(
        SceneObject parent,
        string name,
        Site site,
        DefaultItem fish,
        Model edge
    )
    {
        var root = parent.Child(name, at: site.Position);
        root.Transform.LocalRotation = Quaternion.Euler(0f, site.Yaw, 0f);
        var trigger = root.Add(
            new BoxCollider
            {
                IsTrigger = true,
                Center = Vector3.Up,
                Size = new Vector3(Width, 2f, Width),
            }
        );
        var lookAt = root.Child("Look at", at: new Vector3(0f, -0.6f, 3.5f)).Transform;
        var marker = root.Child("Marker").Transform;
        Spot(marker.SceneObject);
        Ripples(marker.SceneObject, lookAt.LocalPosition with { Y = SurfaceY - site.Position.Y });
        PlaceEdge(root, edge);
        var canvas = Canvases.World("Stock", root.Transform, Vector3.Up * 2.4f);
        var (stock, fishIcon, count) = canvas.PriceBubble(fish.icon, "5/5");
        var refill = canvas.Bubble("Refill");
        var (track, fill) = refill.Ring("Timer", IconSize);
        track.Icon(fish.icon, IconSize * 0.6f).CenteredOn(UiAnchor.Center);
        refill.SceneObject.SetActive(false);
        return root.Add(
            new FishingPlaceTrigger
            {
                _fxPlace = marker,
                _uiTimer = refill.SceneObject,
                _fillImage = fill,
                _uiFishCount = stock.SceneObject,
                _fishImage = fishIcon,
                _fishCountText = count,
                _trigger = trigger,
                _lookAtPoint = lookAt,
                _inventoryDefaultElement = fish,
            }
        );
    }

    private static void PlaceEdge(SceneObject root, Model edge)
    {
        var solid = edge.Place(root, new Vector3(0f, 0f, ToTheEdge));
        solid.Layer = GameLayers.NoJump;
        var width = edge.Mesh.Bounds.Max.X - edge.Mesh.Bounds.Min.X;
        solid.Add(
            new BoxCollider { Center = new Vector3(0f, 0.6f, 0f), Size = new Vector3(width, 1.2f, 0.2f) }
        );
    }

    private static void Spot(SceneObject marker)
    {
        var spot = FishingLooks.Spot.Place(marker, Vector3.Up * SpotY);
        spot.Add(new Animator { Graph = FishingLooks.SpotGraph });
        spot.Get<Animator>()!.Play("breathe");
    }

    /// <summary>Where the fish bite: a few rings that swell and fade, over and over.</summary>
    private static void Ripples(SceneObject root, Vector3 at)
    {
        var ripples = root.Child("Ripples", at: at);
        for (var ring = 0; ring < 3; ring++)
        {
            var disc = FishingLooks.Ripple.Place(ripples, scale: 0.6f + ring * 0.5f);
            disc.Add(new Animator { Graph = FishingLooks.RippleGraph });
            disc.Get<Animator>()!.Play("swell", normalizedTime: ring / 3f);
        }
    }
}
