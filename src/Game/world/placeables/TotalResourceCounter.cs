/*
 * Shows the placed and total counts of a zone, redrawn at the start and on each item's
 * onItemPlaced, and switches its own object off once the count reaches the total.
 */
namespace Client;

/// <summary>A small sign that says how many of a zone's items are placed, until all are.</summary>
public sealed class TotalResourceCounter : Component
{
    [Setting]
    internal SceneObject _panel = null!;

    [Setting]
    internal UiLabel _countText = null!;

    [Setting]
    internal UiImage _image = null!;

    [Setting]
    internal ItemsZone _itemsZone = null!;

    protected override void OnStart()
    {
        if (DiNodeExternal.Get<Camera>("main-camera") is { } camera)
            _panel.Transform.Rotation = camera.Transform.Rotation;
        foreach (var item in _itemsZone.items)
            item.onItemPlaced += Redraw;
        // Items placed before the subscription raise no event here, so the first count is drawn
        // directly.
        Redraw();
    }

    private void Redraw()
    {
        var items = _itemsZone.items;
        int placed = _itemsZone.GetOpenedItemsCount();
        // An empty zone ends here too, so items[0] below is read only when it exists.
        if (placed >= items.Length)
        {
            SceneObject.SetActive(false);
            return;
        }

        _image.Sprite = items[0].craftable.recipe.GetRecipeInvElement(0).icon;
        _countText.Text = $"{placed}/{items.Length}";
    }
}
