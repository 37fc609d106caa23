namespace Core;

/// <summary>Drags the shop's pages sideways under the finger and tells the shop where a swipe began, went and ended.</summary>
public sealed class UIShopSwipe : Component, IDragHandler
{
    [Setting]
    internal UIShop _shop = null!;

    void IDragHandler.OnDragBegin(Touch touch)
    {
        if (Enabled)
            _shop.OnFingerStartDrag();
    }

    void IDragHandler.OnDrag(Touch touch)
    {
        var pages = _shop.pagesRect;
        if (!Enabled || !_shop.isInteractable || _shop.isRunning || pages.IsTweening())
            return;
        var rect = (UiRect)Transform;
        if (
            rect.ScreenToLocal(touch.Position) - rect.ScreenToLocal(touch.Position - touch.Delta) is { } moved
        )
            pages.AnchoredPosition += new Vector2(moved.X, 0f);
        _shop.OnFingerDrag();
    }

    void IDragHandler.OnDragEnd(Touch touch)
    {
        if (Enabled)
            _shop.OnFingerRelease();
    }
}
