/*
 * Takes payment for the tier on sale and hands the finished piece to the player. AddResource fills
 * the recipe shared by altars of one configuration; once that is complete, UpLevel adds the piece
 * to the inventory, starts the popup and the flying model, animates the panel and tells the other
 * altars. The recipe is then reset to the next price, unless the last tier has been sold. The
 * panel's buy callback enters at UpLevel directly. AddResource refuses payment until
 * OnBeginCraftState has set _isCraftState.
 */
using static Client.CraftRecipe;

namespace Client;

public sealed partial class Altar : ICraftable
{
    private static readonly Vector3 FlyingViewAngles = new(144f, -119f, 185f);

    /// <summary>How much larger than its template the new piece flies to the player.</summary>
    [Setting]
    internal float _flyingViewScale = 1f;

    private AltarWeaponUpgradePopup _weaponUpgradePopup = null!;

    /// <summary>
    /// The accessors are empty, so a subscriber is never called; the altar itself hears of payments
    /// through the shared recipe's onResourcesAdded.
    /// </summary>
    event Action<RequiredResourceInfo>? ICraftable.onResourcesChanged
    {
        add { }
        remove { }
    }

    event Action? ICraftable.onCraftCompleted
    {
        add { }
        remove { }
    }

    public bool isDestroyed => !this.Exists();

    public bool canCraftMove => false;

    public bool isCraftComplete => false;

    /// <summary>Never: he pays through the panel, not by standing near.</summary>
    public bool interactable => false;

    public Transform GetResourceEnterPoint() => Transform;

    public Vector3 GetOffsetEnterPoint() => Vector3.Zero;

    public int GetRequiredResourcesNonAlloc(List<RequiredResourceInfo> resourcesInfo) =>
        _sharedCraftItemData.recipe.GetRequiredResourcesNonAlloc(resourcesInfo);

    public void AddResource(IInventoryElement resource, int count)
    {
        if (!_isCraftState)
        {
            Log.Error("not correct state", this);
            return;
        }

        var recipe = _sharedCraftItemData.recipe;
        recipe.AddResource(resource, count);
        // With no tier left the clamped index still names the last one, so going on to UpLevel
        // would hand out that piece again.
        if (!recipe.IsRecipeComplete() || IsAllItemsUpgraded())
            return;

        // Afterwards, so that the recipe is that of the tier now on sale.
        UpLevel();
        if (!IsAllItemsUpgraded())
            recipe.Reset(TierOnSale.craftRecipe);
    }

    private void UpLevel()
    {
        // Read before the piece is added, because the index follows the best piece held. With tier
        // 1 held, 2 is sold here and passed on to Announce, while GetTierIndex may already say 3
        // by the time the popup opens.
        int tierIndex = GetTierIndex(clamp: true);
        var element = ElementOf(tierIndex);
        var model = (element as EquipmentItem)?.GetAttachedTemplate("prefab");
        _player.inventory.Add(element, 1);

        StartRoutine(Announce(tierIndex, model));
        if (model != null)
            StartRoutine(FlyToPlayer(model));
        if (IsAllItemsUpgraded())
            _altarPanel.PlayMaxAnimation();
        else
            _altarPanel.PlayChangeItemAnimation();
        _sharedCraftItemData.InvokeOnCraftItem(this);
    }

    private IEnumerator<Wait> Announce(int tierIndex, SceneObject? model)
    {
        yield return Wait.Seconds(0.3f);

        var element = ElementOf(tierIndex);
        string name = element is EquipmentItem ? Line.uniqueKey : element.displayName;
        _weaponUpgradePopup.Show(
            new()
            {
                upgradeType = name,
                modelPrefab = model,
                inventoryElement = element,
                level = tierIndex,
                oldValue = Line.GetDescription(tierIndex - 1, isOnlyValue: true),
                newValue = Line.GetDescription(tierIndex, isOnlyValue: true),
                enableDescription = tierIndex > 0,
                isEnableArrowImage = true,
                upgradeLabel =
                    tierIndex == 0 ? LocalizationUtilities.GetString("altar_crafted", "crafted!") : "",
            }
        );
        if (Settings.GetSettings().isDebug)
            Log.Info($"upgrade_tool {tierIndex} {name}");
        // Reported counting from one, so tier index 0 goes out as 1.
        Corvane.trackEvent("upgrade_tool", tierIndex + 1, name);
    }

    /// <summary>
    /// Looks at the popup after 0.4 s because Announce shows it at 0.3 s; an earlier look would
    /// find it inactive and send the model off before the popup appeared.
    /// </summary>
    private IEnumerator<Wait> FlyToPlayer(SceneObject model)
    {
        yield return Wait.Seconds(0.4f);
        while (_weaponUpgradePopup.SceneObject.ActiveSelf)
            yield return Wait.Frame;

        var view = model.Clone(Transform.Position, Quaternion.Euler(FlyingViewAngles));
        view.Transform.LocalScale *= _flyingViewScale;
        view.Transform.TweenJump(_player.Transform.Position + Vector3.Up, 1.5f, seconds: 0.5f)
            .OnComplete(() => view.Destroy());
    }
}
