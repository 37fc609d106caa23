/*
 * Copies item amounts from the player's inventory into the counters of UIResources. OnStart
 * creates the counters in the order of the inventory root and subscribes to the inventory. A
 * change only raises a flag, so OnLateFrame makes one pass however many changes came before it.
 * The pass writes and marks the counters whose elements it finds; ResetPanels has to come last,
 * because it zeroes the unmarked ones and clears the marks for the next pass.
 */
namespace Client;

/// <summary>Feeds the HUD's resource counters from the player's inventory, at most once a frame.</summary>
public sealed class PlayerResourceCounter : Component
{
    public Player player = null!;

    [Setting]
    internal InventoryRoot _inventoryRoot = null!;

    private UIResources _counters = null!;
    private DefaultItem? _coin;
    private bool _needUpdate;

    protected override void OnStart()
    {
        _counters = UIManager.GetModule<UIResources>()!;
        _coin = RootDatabase.Get<DefaultItem>("Coin");
        player.inventory.onChanged += () => _needUpdate = true;
        for (int id = 0; id < _inventoryRoot.GetLength(); id++)
        {
            var element = (IInventoryElement)_inventoryRoot.GetElement(id);
            // Coins still get a counter, held at 0: UIResources uses the id as an index into its
            // list, so skipping one would shift all later ids.
            int count = IsCoin(element) ? 0 : player.inventory.GetAmount(element);
            _counters.CreateNewPanel(id, count, element.icon, isHidePanel: element is EquipmentItem);
        }
    }

    protected override void OnLateFrame()
    {
        if (!_needUpdate)
            return;

        _needUpdate = false;
        for (int i = 0; i < player.inventory.GetSlotsCount(); i++)
        {
            var slot = player.inventory[i];
            if (
                IsCoin(slot.element)
                || _counters.FindPanelId(_inventoryRoot.GetId(slot.element)) is not { } panel
            )
                continue;

            _counters.UpdatePanel(panel.id, slot.amount);
            panel._isNotEmpty = true;
        }
        _counters.ResetPanels();
    }

    /// <summary>Coins have a counter of their own.</summary>
    private bool IsCoin(object element) => ReferenceEquals(element, _coin);
}
