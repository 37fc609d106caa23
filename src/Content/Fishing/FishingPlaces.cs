namespace Cobbleholm.Content;

/// <summary>Places to fish from: a ring of ripples on the water, and a bubble with the fish left or the time to refill.</summary>
public static class FishingPlaces
{
    private const float IconSize = 44f;

    /// <summary>Just over the sea, so that the rings are not lost in its waves.</summary>
    private const float SurfaceY = 0.06f;

    /// <summary>A place where he stands at the site, facing along it, and casts a few cells out.</summary>
    public static FishingPlaceTrigger Place(SceneObject parent, string name, Site site, DefaultItem fish)
    {
        var root = parent.Child(name, at: site.Position);
        root.Transform.LocalRotation = Quaternion.Euler(0f, site.Yaw, 0f);
        var trigger = root.Add(
            new BoxCollider
            {
                IsTrigger = true,
                Center = Vector3.Up,
                Size = new Vector3(1.4f, 2f, 1.4f),
            }
        );
        var lookAt = root.Child("Look at", at: new Vector3(0f, -0.6f, 3.5f)).Transform;
        var marker = Ripples(root, lookAt.LocalPosition with { Y = SurfaceY - site.Position.Y });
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

    /// <summary>Where the fish bite: a few rings that swell and fade, over and over.</summary>
    private static Transform Ripples(SceneObject root, Vector3 at)
    {
        var ripples = root.Child("Ripples", at: at);
        for (var ring = 0; ring < 3; ring++)
        {
            var disc = FishingLooks.Ripple.Place(ripples, scale: 0.6f + ring * 0.5f);
            disc.Add(new Animator { Graph = FishingLooks.RippleGraph });
            disc.Get<Animator>()!.Play("swell", normalizedTime: ring / 3f);
        }
        return ripples.Transform;
    }
}
