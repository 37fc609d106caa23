using static Client.WorkbenchConfig;

namespace Client;

public sealed partial class WorkbenchPopup_Slot
{
    [Setting]
    internal UiLabel _nameLabel = null!;

    [Setting]
    internal UiLabel _descriptionLabel = null!;

    /// <summary>Why the button refuses, or what is being made; above the button.</summary>
    [Setting]
    internal UiLabel? _textHasCraftItems;

    [Setting]
    internal UiImage _craftElementImage = null!;

    /// <summary>Shows the new tool while the first image shows the one it replaces.</summary>
    [Setting]
    internal UiImage? _craftElementImage2;

    [Setting]
    internal SceneObject? _secondIcon;

    [Setting]
    internal SceneObject? _arrow;

    /// <summary>Its children are the price's entries, each an icon and then a label.</summary>
    [Setting]
    internal Transform _requiredItemsParent = null!;

    /// <summary>Where the name starts beside one icon.</summary>
    [Setting]
    internal float _soloLocalDescriptionX;

    /// <summary>Where the name starts beside two.</summary>
    [Setting]
    internal float _duoLocalDescriptionX = 120f;

    public void ContentUpdate(CraftElementInfo info, PlayerInventory inventory)
    {
        _craftItemInfo = info;
        bool isOwned = inventory.Has(CraftItem, 1);
        ShowTarget();
        ShowReplaced(isOwned ? null : ReplacedTool(inventory));
        ShowPrice(inventory);
        _requiredItemsParent.SceneObject.SetActive(!isOwned);
        FollowNeeds(inventory);
    }

    /// <summary>
    /// Why a click would order nothing now, in the player's words; none when it would order one. The button, its look
    /// and the line above it follow this at once, whatever changed: the backpack, an order, or the tutorial.
    /// </summary>
    public string? Refusal(PlayerInventory inventory)
    {
        if (inventory.Has(CraftItem, 1))
            return null;
        if (WorkbenchPopup.Taught is { } taught && taught != this)
            return $"Craft the {NameOf(taught.CraftItem)} first";
        if (IsMaxOrder())
            return CountOrder == 1 ? "Wait for the one being made" : $"Wait for the {CountOrder} being made";

        foreach (var (item, required) in _craftItemInfo.requiredItems)
            if (required - inventory.GetAmount(item) is > 0 and var missing)
                return $"{missing} more {NameOf(item)} needed";
        return null;
    }

    /// <summary>Shows what the button would do, and the orders under way only while there are some.</summary>
    internal void FollowNeeds(PlayerInventory inventory)
    {
        bool isOwned = inventory.Has(CraftItem, 1);
        var refusal = Refusal(inventory);
        ShowButton(!isOwned && refusal is null);
        _maxText.SetActive(isOwned);
        _sliderCraft.SceneObject.SetActive(!isOwned && CountOrder > 0);
        if (_textHasCraftItems is null)
            return;

        _textHasCraftItems.Text =
            isOwned ? ""
            : refusal is not null ? refusal
            : CountOrder > 0 ? $"{CountOrder} being made"
            : "";
    }

    private static string NameOf(DataAsset item) =>
        item is IInventoryElement element
            ? (element.displayName is "" ? element.name : element.displayName).ToLowerInvariant()
            : item.Name;

    private EquipmentItem? ReplacedTool(PlayerInventory inventory) =>
        CraftItem is EquipmentItem tool
        && inventory.GetGreaterTierElement(tool.tierInfo.toolType, out var held)
            ? held
            : null;

    private void ShowTarget()
    {
        if (CraftItem is not IInventoryElement target)
            return;

        _craftElementImage.Sprite = target.icon;
        _nameLabel.Text = target.displayName is "" ? target.name : target.displayName;
        if (target is EquipmentItem { OverrideDescription: not "" and var description })
            _descriptionLabel.Text = description;
    }

    private void ShowReplaced(EquipmentItem? held)
    {
        if (_secondIcon == null || _arrow == null)
            return;

        var name = _nameLabel.Rect;
        name.AnchoredPosition = name.AnchoredPosition with
        {
            X = held == null ? _soloLocalDescriptionX : _duoLocalDescriptionX,
        };
        _secondIcon.SetActive(held != null);
        _arrow.SetActive(held != null);
        if (held != null && _craftElementImage2 != null)
            (_craftElementImage2.Sprite, _craftElementImage.Sprite) = (_craftElementImage.Sprite, held.icon);
    }

    private void ShowPrice(PlayerInventory inventory)
    {
        var price = Array.FindAll(_craftItemInfo.requiredItems, entry => entry.item is IInventoryElement);
        for (int i = 0; i < _requiredItemsParent.Children.Count; i++)
        {
            var entry = _requiredItemsParent.Children[i];
            entry.SceneObject.SetActive(i < price.Length);
            if (i >= price.Length)
                continue;

            var (item, required) = price[i];
            int held = inventory.GetAmount(item);
            entry.Children[0].Get<UiImage>()!.Sprite = ((IInventoryElement)item).icon;
            entry.GetInChildren<UiLabel>(includeInactive: true)!.Text =
                $"<color={(held >= required ? "white" : "red")}>{held}</color>/{required}";
        }
    }
}
