namespace Core;

/// <summary>
/// A stand of the developer's showcase that plays the host of the key chests: a key found at the stand flies to the
/// counter, and with three keys the chest room opens, its best prize a skin the shop still has locked.
/// </summary>
public sealed class ChestRoomStand : Component
{
    /// <summary>Where a found key lies before it flies to the counter.</summary>
    [Setting]
    internal Transform _keyPoint = null!;

    [Setting]
    internal UiButton _openButton = null!;

    private const float KeyShownSeconds = 0.6f;

    private static UIKeys? Keys => UIManager.GetModule<UIKeys>();

    private static UIChestRoom? Room => UIManager.GetModule<UIChestRoom>();

    /// <summary>Whether a key may be found now: the counter has room for it, and none is on its way.</summary>
    public bool CanFindKey => Keys is { } keys && keys.collectedKeys < UIKeys.MostKeys && !_keyOnItsWay;

    /// <summary>The room opens on a full counter, and not while it is open.</summary>
    public bool CanOpenRoom =>
        Keys is { collectedKeys: UIKeys.MostKeys } && Room is { } room && !room.SceneObject.ActiveSelf;

    private bool _keyOnItsWay;

    protected override void OnFrame() => _openButton.Interactable = CanOpenRoom;

    public void FindKey()
    {
        if (!CanFindKey)
            return;

        // The counter is always on the HUD here, so the key flies to it at once.
        var keys = Keys!;
        var key = keys.SpawnKey(_keyPoint);
        _keyOnItsWay = true;
        CallAfter(
            KeyShownSeconds,
            () =>
            {
                _keyOnItsWay = false;
                keys.FlyKey(key.Transform.Position);
                key.Destroy();
            }
        );
    }

    public void OpenRoom()
    {
        if (!CanOpenRoom)
            return;
        Room!.OpenChestRoom(BestPrize());
    }

    /// <summary>The first skin locked behind a level, or else one the shop would sell; none when all are owned.</summary>
    private static ISkin? BestPrize()
    {
        if (UIManager.GetModule<UIShop>() is not { } shop)
            return null;
        if (shop.GetFirstLockedLevelItem() is { } level)
            return level.item;
        var forSale = shop.GetAllSlots(inactiveSlots: false).FindAll(slot => slot.IsAvailableToBuy());
        return forSale.Count > 0 ? forSale[Rand.Range(0, forSale.Count)].item : null;
    }
}
