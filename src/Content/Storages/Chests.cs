namespace Cobbleholm.Content;

/// <summary>Chests of items left in the world, which hand them to the player who stands at them.</summary>
public static class Chests
{
    private const float IconSize = 48f;

    public static StorageItems Place(
        SceneObject parent,
        string name,
        Site site,
        params (DataAsset Item, int Count)[] items
    )
    {
        var chest = StationModels.Chest.Place(parent, site);
        chest.Name = name;
        chest.Layer = GameLayers.Interactable;
        var bounds = StationModels.Chest.Mesh.Bounds;
        chest.Add(
            new BoxCollider
            {
                IsTrigger = true,
                Center = bounds.Center,
                Size = bounds.Size,
            }
        );

        var storage = chest.Add(
            new StorageItems
            {
                _items =
                [
                    .. items.Select(entry => new StorageItems.ItemData
                    {
                        item = entry.Item,
                        count = entry.Count,
                    }),
                ],
                _durationFly = 0.6f,
                _jumpPower = 2f,
            }
        );
        AddPanel(chest, storage);
        return storage;
    }

    internal static void AddSensor(Player player) =>
        player.Sensor(
            new Player_StorageItems_Interact { _layerMask = LayerMask.Of(GameLayers.Interactable) }
        );

    /// <summary>A row of the items left, each with its count, over the chest.</summary>
    private static void AddPanel(SceneObject chest, StorageItems storage)
    {
        var canvas = Canvases.World("Contents", chest.Transform, Vector3.Up * 1.9f);
        var row = canvas.Bubble("Items");
        row.Get<UiStack>()!.Spacing = 14f;
        var template = Slot(row).Hidden();
        canvas.SceneObject.Add(
            new UIStorageItems
            {
                _storageItems = storage,
                _canvas = canvas,
                _parentSlots = row.Transform,
                _slotTemplate = template,
            }
        );
        template.Transform.SetParent(canvas.Transform);

        // Within reach, a flat arrow at his feet points to the chest for as long as the row shows.
        var target = canvas.SceneObject.Child("Arrow target");
        target.Add(new SphereCollider { Radius = 0.3f / Canvases.WorldScale, IsTrigger = true });
        target.Add(new TutorialArrowTarget());
    }

    /// <summary>An icon with its count beside it, as in a price bubble.</summary>
    private static UIStorageItemSlot Slot(Component parent)
    {
        var slot = parent.Node("Slot").AsRow(4f);
        var picture = slot.Node("Picture").Sized(IconSize, IconSize);
        var fill = picture.Plate("Fill", Palette.Go.WithAlpha(0.35f), UiPanel.Round).Stretched();
        fill.Fill = UiFill.Clockwise;
        var icon = picture.Icon(null, IconSize).CenteredOn(UiAnchor.Center);
        var count = slot.Text("0", 28f).Named("Count");
        return slot.SceneObject.Add(
            new UIStorageItemSlot
            {
                _fillProgress = fill,
                _icon = icon,
                _countText = count,
            }
        );
    }
}
