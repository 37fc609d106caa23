namespace Client.RemoteConfigs;

/// <summary>Sets up each cart as it is created from the row of its name: on or off, what it holds and how soon it reloads.</summary>
[CreationOrder(-500)]
public sealed class ResourceCartLoader : Component
{
    [Setting]
    internal TextAsset _localConfigs = null!;

    [Setting]
    internal bool _forceUseLocal;

    /// <summary>Logs the remote table as it came.</summary>
    [Setting]
    internal bool _printRemote;

    private readonly Dictionary<string, CartInfo> _dict = [];
    private InventoryRoot _inventoryRoot = null!;

    protected override void OnCreate()
    {
        _inventoryRoot = DiNodeExternal.Get<InventoryRoot>()!;
        var table = RemoteExtension.LoadNode(_localConfigs, Corvane.gameConfig.resourceCarts, _forceUseLocal);
        if (!table.HasKey(Scenes.Active.Name))
            return;

        foreach (var (key, row) in table[Scenes.Active.Name].Members)
            _dict.AddOrIgnore(
                key,
                new CartInfo(
                    row["IsActive"].AsBool,
                    row["ReloadDuration"].AsFloat,
                    row["ResourcesCount"].AsInt,
                    row["ResourceType"].AsText ?? ""
                )
            );
        if (_printRemote)
            Log.Info(Corvane.gameConfig.resourceCarts);
    }

    protected override void OnEnable() => CartResources.onPreInit += Apply;

    protected override void OnDisable() => CartResources.onPreInit -= Apply;

    private void Apply(CartResources cart)
    {
        if (!_dict.TryGetValue(cart.Name, out var info))
            return;

        if (!info.isActive)
        {
            cart.SceneObject.SetActive(false);
            return;
        }

        // Text reads as 0: a cart of nothing, or one that is loaded again at once.
        if (info.resourceCount > 0)
            cart.resourceCount = info.resourceCount;
        else
            Log.Warning($"The cart table has no number above 0 in 'ResourcesCount' of {cart.Name}", cart);
        if (info.reloadDuration > 0f)
            cart.reloadDuration = info.reloadDuration;
        else
            Log.Warning($"The cart table has no number above 0 in 'ReloadDuration' of {cart.Name}", cart);
        if (_inventoryRoot.FindElement(info.resourceType, out var element))
            cart.SetResourceType(element);
    }

    public readonly record struct CartInfo(
        bool isActive,
        float reloadDuration,
        int resourceCount,
        string resourceType
    );
}
