namespace Client;

/// <summary>Shows the player where an element is to be had: a deposit, else the way into a biome with one, else a place that makes it.</summary>
public sealed class Player_FindResources : Component
{
    /// <summary>How far above a deposit or a pile the arrow hangs.</summary>
    [Setting]
    internal float _arrowHeight = 6f;

    private PlayerInventory Carried => GetInParents<Player>()!.inventory;

    public void FindResource(IInventoryElement? element)
    {
        if (element is not null && !CameraStaticService.IsCameraBusy)
            Show(element, ResourceFinder.MaxLinks);
    }

    /// <summary>To a warehouse that has it in store, else to where it is found.</summary>
    /// <returns>Whether there was anywhere to show.</returns>
    public bool LeadTo(IInventoryElement element) =>
        FocusOnCargo(element, withArrow: true)
        || (!CameraStaticService.IsCameraBusy && Show(element, ResourceFinder.MaxLinks));

    /// <summary>Where to get the first thing of a price that he does not carry in full and that is to be had somewhere.</summary>
    /// <returns>Whether it showed him a place.</returns>
    public bool LeadToLacking(InventoryCollection remained)
    {
        foreach (var (element, count) in remained)
        {
            if (count > 0 && !Carried.Has(element, count) && LeadTo(element))
                return true;
        }
        return false;
    }

    public void FocusOnFactory(IInventoryElement element, bool withArrow) =>
        FocusOnFactory(element, withArrow, ResourceFinder.MaxLinks);

    /// <summary>Shows the nearest warehouse that holds enough of the element to be worth the walk.</summary>
    /// <returns>Whether there was one to show.</returns>
    public bool FocusOnCargo(IInventoryElement resourceType, bool withArrow)
    {
        var place = ResourceFinder
            .AllFinders.Where(place =>
                place.SceneObject.ActiveInHierarchy
                && place.mineResources.Contains((DataAsset)resourceType)
                && place.IncreasedValue()
            )
            .MinBy(place => Vector3.DistanceSquared(place.Transform.Position, Transform.Position));
        if (place == null || CameraStaticService.IsCameraBusy)
            return false;

        ShowPlace(place, withArrow);
        return true;
    }

    private bool Show(IInventoryElement element, int links)
    {
        if (MineResource.FindClosestByResourceType(element, Transform.Position) is { } deposit)
            PointOut(deposit.Transform, useDummy: true);
        else if (FindClosedBiomeWith(element) is { } fillZone)
            PointOut(fillZone, useDummy: false);
        else
            return FocusOnFactory(element, withArrow: true, links);
        return true;
    }

    /// <summary>At a producer, the pile that serves him, or first where its input is had when he has none to feed it.</summary>
    private bool FocusOnFactory(IInventoryElement element, bool withArrow, int links)
    {
        var place = ResourceFinder
            .AllFinders.Where(place =>
                place.SceneObject.ActiveInHierarchy && place.mineResources.Contains((DataAsset)element)
            )
            .MinBy(place => Vector3.DistanceSquared(place.Transform.Position, Transform.Position));
        if (place == null || CameraStaticService.IsCameraBusy)
            return false;

        if (place.LeadFor(Carried) is not { } lead)
            ShowPlace(place, withArrow);
        else if (lead.Lacking is not { } input || links == 0 || !Show(input, links - 1))
            PointOut(lead.Pile, useDummy: true, withArrow);
        return true;
    }

    /// <summary>The fill zone of the first biome in sight that holds the element.</summary>
    private static Transform? FindClosedBiomeWith(IInventoryElement element) =>
        MineResource
            .FindByResourceType(element, includeInactive: true)
            .Where(resource => resource.SceneObject.ActiveSelf)
            .Select(resource => resource.GetInParents<Biome>())
            .FirstOrDefault(biome => biome != null && biome.SceneObject.ActiveInHierarchy)
            ?.fillZone;

    private static void ShowPlace(ResourceFinder place, bool withArrow)
    {
        if (withArrow && place.arrowHolder != null)
            ArrowStaticService.ShowTutorArrow(place.arrowHolder, 0f);
        CameraStaticService.ShowTutorCamera(place.Transform, onComplete: ArrowStaticService.DisableArrow);
    }

    private void PointOut(Transform target, bool useDummy, bool withArrow = true)
    {
        if (withArrow)
            ArrowStaticService.ShowTutorArrow(target, _arrowHeight);
        CameraStaticService.ShowTutorCamera(
            target,
            useDummy: useDummy,
            onComplete: ArrowStaticService.DisableArrow
        );
    }
}
