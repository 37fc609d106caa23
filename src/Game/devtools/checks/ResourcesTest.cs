namespace Client.RuntimeTests;

/// <summary>Checks by eye of the resources that the carts offer and of the reward icons, run by hand in a scene.</summary>
public sealed class ResourcesTest : Component
{
    public const string RewardIcon = "reward-icon";

    private const float FirstShowSeconds = 2f;
    private const float NextShowSeconds = 1.5f;

    [Setting]
    internal InventoryRoot _inventoryRoot = null!;

    private UiResourceRewardAdPopup? _rewardAdPopup;
    private CrafterVoxelsCollection? _crafterVoxelsCollection;

    protected override void OnCreate()
    {
        _rewardAdPopup = DiNodeExternal.Get<UiResourceRewardAdPopup>();
        _crafterVoxelsCollection = DiNodeExternal.Get<CrafterVoxelsCollection>();
    }

    /// <summary>The distinct elements that the scene's carts offer, inactive carts included, in the order found.</summary>
    public List<IInventoryElement> CartResources_GetAttachedResources() =>
        [
            .. Scenes
                .FindAll<CartResources>(includeInactive: true)
                .Select(cart => cart.resourceType)
                .Where(element => element is not null)
                .Distinct(),
        ];

    public void SceneCartResources_AttachedResources_DisplayNamesPrint()
    {
        foreach (var element in CartResources_GetAttachedResources())
            Log.Info(element.displayName, element as EngineObject);
    }

    /// <summary>Shows each main resource that has a reward icon in the reward popup, one after another.</summary>
    public Routine? SceneCartResouces_ShowAllResourcesInPopup()
    {
        if (_crafterVoxelsCollection is not { } crafter || _rewardAdPopup is not { } popup)
            return null;
        return StartRoutine(ShowAll(crafter, popup));
    }

    /// <summary>Logs every element of the registry whose reward icon is this sprite.</summary>
    public void FindResourceWithRewardIcon(Sprite sprite)
    {
        for (int i = 0; i < _inventoryRoot.GetLength(); i++)
        {
            var asset = _inventoryRoot.GetElement(i);
            if (
                asset is IInventoryElement element
                && element.TryFindVariable(RewardIcon, out Sprite? icon)
                && icon == sprite
            )
                Log.Info(element.name, asset);
        }
    }

    private static IEnumerator<Wait> ShowAll(CrafterVoxelsCollection crafter, UiResourceRewardAdPopup popup)
    {
        int shown = 0;
        for (int slot = 0; slot < crafter.slotsCount; slot++)
        {
            var resource = crafter.GetSlot(slot).item.mainItem;
            if (resource is null || !resource.TryFindVariable(RewardIcon, out Sprite? _))
                continue;
            if (shown++ == 0)
            {
                popup.Show(slot * 10, resource);
                yield return Wait.Seconds(FirstShowSeconds);
            }
            else
            {
                popup.SetContentData(resource, slot * 10);
                yield return Wait.Seconds(NextShowSeconds);
            }
        }
        Log.Info($"resources count {shown}");
    }
}
