namespace Client;

/// <summary>Shows the player where an element is to be had: a deposit, else the way into a biome with one, else a place that makes it.</summary>
public sealed class Player_FindResources : Component
{
    /// <summary>How far above a deposit the arrow hangs.</summary>
    [Setting]
    internal float _arrowHeight = 6f;

    public void FindResource(IInventoryElement? element)
    {
        if (element is null || CameraStaticService.IsCameraBusy)
            return;

        if (MineResource.FindClosestByResourceType(element, Transform.Position) is { } deposit)
            PointOut(deposit.Transform, useDummy: true);
        else if (FindClosedBiomeWith(element) is { } fillZone)
            PointOut(fillZone, useDummy: false);
        else
            FocusOnFactory(element, withArrow: true);
    }

    public void FocusOnFactory(IInventoryElement element, bool withArrow)
    {
        var place = ResourceFinder
            .AllFinders.Where(place =>
                place.SceneObject.ActiveInHierarchy && place.mineResources.Contains((DataAsset)element)
            )
            .MinBy(place => Vector3.DistanceSquared(place.Transform.Position, Transform.Position));
        if (place == null || CameraStaticService.IsCameraBusy)
            return;

        if (withArrow && place.arrowHolder != null)
            ArrowStaticService.ShowTutorArrow(place.arrowHolder, 0f);
        CameraStaticService.ShowTutorCamera(place.Transform, onComplete: ArrowStaticService.DisableArrow);
    }

    /// <summary>The fill zone of the first biome in sight that holds the element.</summary>
    private static Transform? FindClosedBiomeWith(IInventoryElement element) =>
        MineResource
            .FindByResourceType(element, includeInactive: true)
            .Where(resource => resource.SceneObject.ActiveSelf)
            .Select(resource => resource.GetInParents<Biome>())
            .FirstOrDefault(biome => biome != null && biome.SceneObject.ActiveInHierarchy)
            ?.fillZone;

    private void PointOut(Transform target, bool useDummy)
    {
        ArrowStaticService.ShowTutorArrow(target, _arrowHeight);
        CameraStaticService.ShowTutorCamera(
            target,
            useDummy: useDummy,
            onComplete: ArrowStaticService.DisableArrow
        );
    }
}
