/*
 * Decides which tier a placed altar sells, what its panel shows and when that is redrawn. OnCreate
 * resolves the services and the shared payment data and switches the colliders off; half a second
 * after placement OnBeginCraftState loads the payments, wires the panel and sets _isCraftState.
 * The tier is not stored: GetTierIndex works it out from the inventory at each call, so a better
 * piece moves the altar on however it was gained. Inventory additions, payments and sales by
 * altars with the same save key then redraw the panel.
 */
namespace Client;

/// <summary>Sells one line of equipment tier by tier. Its progress is the best piece that the player holds.</summary>
public sealed partial class Altar : Component
{
    private const float WakeSeconds = 0.5f;
    private const float CullSize = 3f;

    [Setting]
    internal PlaceableItem _placeableItem = null!;

    [Setting]
    internal AltarConfig _altarConfig = null!;

    [Setting]
    internal UpgradePanel _altarPanel = null!;

    private Player _player = null!;
    private PlayerLevelService _playerLevelService = null!;
    private SharedCraftItemData _sharedCraftItemData = null!;
    private bool _isCraftState;

    /// <summary>
    /// Needs a craft object that implements IElementTier; with any other, tierElement is null and
    /// this throws.
    /// </summary>
    private EquipmentItem_TierInfo Line => _altarConfig.tierElement!.tierInfo;

    private AltarConfig.TierInfo TierOnSale => _altarConfig.GetTierInfo(GetTierIndex(clamp: true));

    private IElementTier? BestHeld =>
        _player.inventory.GetGreaterTierElement2(_altarConfig.tierElement, out var held) ? held : null;

    protected override void OnCreate()
    {
        _altarConfig = SoRuntime<AltarConfig>.GetOrCreate(_altarConfig);
        _player = DiNodeExternal.Get<Player>()!;
        _playerLevelService = DiNodeExternal.Get<PlayerLevelService>()!;
        _weaponUpgradePopup = DiNodeExternal.Get<AltarWeaponUpgradePopup>()!;
        _sharedCraftItemData = SharedCraftItemData.GetOrCreate(_altarConfig.saveKey);
        EnableColliders(false);
    }

    /// <summary>
    /// The shared data sits in a static dictionary and outlives the altar, so OnDisable must undo
    /// both subscriptions or a disabled altar would still be called.
    /// </summary>
    protected override void OnEnable()
    {
        _sharedCraftItemData.onCraftItem += OnAltarCrafted;
        _sharedCraftItemData.recipe.onResourcesAdded += OnResourcesAdded;
    }

    protected override void OnStart()
    {
        _player.inventory.onItemAdded += OnItemAdded;
        _placeableItem.WhenPlaced(() => CallAfter(WakeSeconds, OnBeginCraftState));
    }

    protected override void OnDisable()
    {
        _sharedCraftItemData.onCraftItem -= OnAltarCrafted;
        _sharedCraftItemData.recipe.onResourcesAdded -= OnResourcesAdded;
    }

    protected override void OnDestroy() => _player.inventory.onItemAdded -= OnItemAdded;

    /// <summary>The tier that is sold next; the last one once he holds it.</summary>
    /// <param name="clamp">Keeps it within the configuration, which may have fewer tiers than the line.</param>
    public int GetTierIndex(bool clamp)
    {
        // The held tier's index, plus one if the line goes further; 0 when nothing is held. With
        // index 2 held, a longer line and three configured tiers, the result is 3, or 2 when
        // clamped.
        int index = BestHeld is { } held
            ? held.GetTierLevelAsIndex() + (Line.HasGreaterTier(held) ? 1 : 0)
            : 0;
        return clamp ? Math.Min(index, _altarConfig.tiersCount - 1) : index;
    }

    /// <summary>
    /// True when the line ends at the held piece or the configuration has no tier beyond it. It
    /// needs the unclamped index, since the clamped one cannot reach tiersCount.
    /// </summary>
    public bool IsAllItemsUpgraded() =>
        BestHeld is EquipmentItem held
        && (!held.HasGreaterTier() || GetTierIndex(clamp: false) >= _altarConfig.tiersCount);

    public bool IsLockWithLevel() => _playerLevelService.CurrentLevel < TierOnSale.unlockLevelNumber;

    public bool PlayerHasAnyTierElement() => BestHeld is not null;

    /// <summary>
    /// Reads the configured price of the tier on sale, not the shared recipe that payments go into.
    /// Other altars refresh during UpLevel, before AddResource resets that recipe, and so still get
    /// the new tier's price.
    /// </summary>
    public InventoryCollection GetRequiredResources() => TierOnSale.craftRecipe.GetRequiredResources();

    /// <summary>
    /// Also sets the button's label, so calling it changes the panel as well as describing it.
    /// </summary>
    public UpgradePanel.ContentInfo GetContentInfo()
    {
        int index = GetTierIndex(clamp: true);
        _altarPanel.ButtonLabel.Text =
            index == 0
                ? LocalizationUtilities.GetString("altar_craft", "Craft")
                : LocalizationUtilities.GetString("altar_upgrade", "Upgrade");
        return new()
        {
            iconSprite = ElementOf(index).icon,
            levelIndex = index,
            isLockWithLevel = IsLockWithLevel(),
            requiredLevelAsNumber = TierOnSale.unlockLevelNumber,
            isMaxUpgradeLevel = IsAllItemsUpgraded(),
            descriptionLabel = Line.GetDescription(index, isOnlyValue: false),
        };
    }

    public void ContentUpdate()
    {
        _altarPanel.SetOverrideDescription(true);
        _altarPanel.ContentUpdate();
    }

    private IInventoryElement ElementOf(int tierIndex) => (IInventoryElement)Line.GetElementTier(tierIndex);

    private void OnBeginCraftState()
    {
        // Has to come before _isCraftState lets payments in, since it gives the shared recipe its
        // price and stored amounts. If another altar with this key was first, the recipe stays as
        // it is.
        _sharedCraftItemData.Init(_altarConfig.saveKey, TierOnSale.craftRecipe);
        EnableColliders(true);

        _altarPanel.onBuyCallback = UpLevel;
        _altarPanel.contentInfoFunc = GetContentInfo;
        _altarPanel.requiredResourcesFunc = GetRequiredResources;
        _altarPanel.Show();
        _altarPanel.Init();
        _placeableItem.SceneObject.Add(new CullGroup { Bounds = new(Vector3.Zero, new Vector3(CullSize)) });

        _isCraftState = true;
        ContentUpdate();
        _placeableItem.graphicRoot.Children.FirstOrDefault()?.Get<ClipPlayer>()?.Play();
    }

    private void EnableColliders(bool isEnabled)
    {
        foreach (var collider in GetAllInChildren<Collider>())
            collider.Enabled = isEnabled;
    }

    private void OnItemAdded(PlayerInventory.Slot slot, int amount)
    {
        // The unclamped index reaches tiersCount only when the line goes on past the last
        // configured tier; there is then nothing new to show.
        if (slot.element is EquipmentItem && GetTierIndex(clamp: false) < _altarConfig.tiersCount)
            Refresh();
    }

    private void OnAltarCrafted(Altar altar)
    {
        // The altar that made the sale is skipped, as UpLevel has already started its panel
        // animation.
        if (altar != this)
            Refresh();
    }

    private void OnResourcesAdded(CraftRecipe.RequiredResourceInfo paid)
    {
        if (_isCraftState)
            ContentUpdate();
    }

    private void Refresh()
    {
        // Before OnBeginCraftState the panel has not been given its content and price functions.
        if (!_isCraftState)
            return;

        // The price first: a locked tier then clears it.
        _altarPanel.RequiredResourcesUpdate();
        ContentUpdate();
    }
}
