/*
 * Refreshes the line every 0.3 seconds while enabled, and at once when SetDecorTarget names an
 * item. Each refresh clears the line if the item is gone, hidden or placed, and otherwise tries a
 * source of what it lacks before the item itself.
 */
namespace Client;

/// <summary>Leads to an item that is still to be paid for, or first to what it lacks.</summary>
public sealed class PlayerArrow_Decor : PaymentArrow
{
    private const float RefreshSeconds = 0.3f;

    private PlaceableItem? _placeableItem;
    private DelayedCall? _refresh;

    protected override void OnEnable() => _refresh = CallRepeating(RefreshSeconds, RefreshSeconds, Refresh);

    protected override void OnDisable()
    {
        base.OnDisable();
        _refresh?.Cancel();
        // The target does not outlast a disable, so SetDecorTarget must be called again
        // afterwards.
        _placeableItem = null;
    }

    public void SetActive(bool state) => Enabled = state;

    public void SetDecorTarget(PlaceableItem item)
    {
        _placeableItem = item;
        Refresh();
    }

    private void Refresh()
    {
        if (
            _placeableItem == null
            || !_placeableItem.SceneObject.ActiveInHierarchy
            || _placeableItem.IsPlaced
        )
            ClearLine();
        else if (!TryLeadToSource(_placeableItem.craftable.GetRemainedResources()))
            PointAt(_placeableItem.Transform.Position);
    }
}
