/*
 * Ties the price of an upgrade to a reward button. Enable goes on when a single entry of the price
 * is short; it remembers that entry and the inventory, fills in the button and subscribes OnClick.
 * An earned reward adds the entry to the inventory and calls Disable, which hides the button and
 * unsubscribes.
 */
using Client.PlayerNs;
using Client.Ui.Buttons;
using Core.Advertisement;

namespace Client;

/// <summary>An upgrade panel's offer of the one resource that the player still lacks, for an advertisement or a ticket.</summary>
public sealed class RVFreeResourceBehaviour
{
    public const string CountLabelName = "count text";
    public const string IconName = "resources icon";

    [Setting]
    internal UiRewardAdButton _rvButton = null!;

    private UiLabel[]? _catchedButtonCountText;
    private UiImage? _catchedItemIcon;
    private bool _enabled;
    private InventoryCollection.Item _deficitItem;
    private PlayerInventory? _playerInventory;

    public bool IsEnabled => _enabled;

    /// <summary>Offers the missing resource, in its full price, when exactly one of them is not held in full.</summary>
    public void Enable(InventoryCollection requiredResources, PlayerInventory playerInventory)
    {
        int held = 0;
        foreach (var (element, count) in requiredResources)
            if (playerInventory.Has(element, count))
                held++;
        // With a price of three entries, two held gives 2 = 3 - 1 and the offer is made; one or
        // three held gives none. The _enabled test keeps a repeated call from subscribing OnClick
        // twice.
        if (held != requiredResources.GetSlotsCount() - 1 || _enabled)
            return;

        _playerInventory = playerInventory;
        _enabled = true;
        _rvButton.SceneObject.SetActive(true);
        FindParts();
        foreach (var slot in requiredResources)
            if (!playerInventory.Has(slot.element, slot.count))
            {
                _deficitItem = slot;
                break;
            }
        foreach (var label in _catchedButtonCountText!)
            label.Text = $"{_deficitItem.count}";
        _catchedItemIcon?.Sprite = _deficitItem.element.icon;
        _rvButton.onClick += OnClick;
        RewardedOffers.Track(AdvertisingTags.RewardUpgradeGiveDeficitResource);
    }

    public void Disable()
    {
        if (!_enabled)
            return;

        _enabled = false;
        _rvButton.SceneObject.SetActive(false);
        _rvButton.onClick -= OnClick;
    }

    private void FindParts()
    {
        if (_catchedButtonCountText != null)
            return;

        // Inactive children are searched too, since the button shows either its ticket or its
        // advertisement variant and hides the other.
        _catchedButtonCountText =
        [
            .. _rvButton
                .GetAllInChildren<UiLabel>(includeInactive: true)
                .Where(label => label.Name == CountLabelName),
        ];
        _catchedItemIcon = _rvButton
            .GetAllInChildren<UiImage>(includeInactive: true)
            .FirstOrDefault(image => image.Name == IconName);
    }

    private void OnClick() =>
        AdsRewardService.ShowWithTicketsUse(
            AdvertisingTags.RewardUpgradeGiveDeficitResource,
            (earned, _) =>
            {
                if (!earned)
                    return;
                // Adds the whole amount of the entry, not the shortfall: with 10 needed and 7
                // held, 10 are added.
                _playerInventory!.Add(_deficitItem.element, _deficitItem.count);
                Disable();
            },
            counterTime: 0.1f
        );
}
