namespace Client;

/// <summary>Holds at most one follower, and can keep it over a restart in a record of its own.</summary>
public sealed class ResourceFollowerHolder : Component
{
    [Setting]
    internal string _saveKey = "";

    [Setting]
    internal bool _useSave;

    private SaveService? _saveService;
    private ResourceFollower? _resourceFollower;

    public bool isLoaded { get; private set; }

    public bool HasFollower => _resourceFollower != null;

    // On demand, since a quest may hand it a follower before it is created.
    private SaveService Saves => _saveService ??= DiNodeExternal.Get<SaveService>()!;

    protected override void OnCreate()
    {
        ForceLoad();
        if (_useSave)
            Saves.onSaveCallback += Save;
    }

    protected override void OnDestroy() => _saveService?.onSaveCallback -= Save;

    /// <summary>A new follower that is already at its holder.</summary>
    public static ResourceFollower CreateResourceFollower(
        IInventoryElement element,
        ResourceFollowerHolder holder
    )
    {
        var follower = DiNodeExternal.Get<ResourceFollower>()!.Clone();
        follower.SetResourceType(element);
        follower.SetTarget(holder.Transform);
        follower.ForceUpdatePosition();
        return follower;
    }

    /// <summary>Restores the saved follower, unless that has been done.</summary>
    public void ForceLoad()
    {
        if (isLoaded)
            return;

        isLoaded = true;
        if (
            _useSave
            && Saves.GetExternalSaveData(_saveKey, out SaveStruct record)
            && record.items is [var item, ..]
            && DiNodeExternal.Get<InventoryRoot>()!.FindElement(item.resourceType, out var element)
        )
            CreateResourceFollower(element, this);
    }

    public void Register(ResourceFollower follower)
    {
        if (HasFollower)
        {
            Log.Error("Уже назначен", this);
            return;
        }

        _resourceFollower = follower;
        Save();
        if (!SceneObject.ActiveInHierarchy)
            Log.Warning("Follower назначен на выключенный объект");
    }

    public void Unregister(ResourceFollower follower)
    {
        if (_resourceFollower != follower)
        {
            Log.Error("Закеширован другой объект", this);
            return;
        }

        // A follower that flies on takes its record with it: a step that hands it over is over, its holder no
        // longer opens, and a record left behind would never be read again.
        _resourceFollower = null;
        Save();
    }

    public void DestroyFollower()
    {
        _resourceFollower?.Destroy();
        Save();
    }

    private void Save()
    {
        if (!_useSave)
            return;

        // An empty holder keeps no record: none reads as empty, and one left behind by a step that is over and no
        // longer opens would lie in the file unread for good.
        if (!HasFollower)
        {
            Preferences.Delete(_saveKey);
            return;
        }
        List<Item> items = [new() { resourceType = _resourceFollower!.ResourceType?.uniqueKey }];
        Saves.SetExternalSaveData(_saveKey, new SaveStruct { items = items });
    }

    public struct SaveStruct
    {
        public List<Item>? items;
    }

    public struct Item
    {
        public string? resourceType;
    }
}
