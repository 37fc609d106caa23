namespace Client;

/// <summary>Keeps the player from working the resources below an object until the step is complete.</summary>
public sealed class Resources_mining_locker : LockerAction
{
    [Setting]
    internal bool _filterByType;

    [Setting]
    internal VoxelType? _type;

    /// <summary>The step's own object when unset.</summary>
    [Setting]
    internal Transform? _resourcesParent;

    private MineResource[] _resources = [];

    public override void OnStartAction(SceneObject owner)
    {
        _resources = Array.FindAll(
            (_resourcesParent ?? owner.Transform).GetAllInChildren<MineResource>(includeInactive: true),
            resource => !_filterByType || resource.ItHasType(_type!)
        );
        var requirement = FindRequirement(owner)!.data;
        Array.ForEach(_resources, resource => resource.SetLockedWithRequire(requirement));
    }

    public override void FireAction() => Array.ForEach(_resources, resource => resource.UnlockResource());
}
