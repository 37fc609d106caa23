using Client.GameManagerNs;

namespace Cobbleholm.Content;

/// <summary>What the placeable items of a scene share: the player's two ways of paying, and the price tables.</summary>
internal static class PlaceableServices
{
    /// <summary>How far from an item's trigger he pays.</summary>
    private const float Reach = 1.3f;

    public static void AddSensors(Player player)
    {
        var triggers = LayerMask.Of(GameLayers.Interactable);
        player.Sensor(
            new Player_CraftableInteract
            {
                _player = player,
                _layerMask = triggers,
                _radius = Reach,
                _cooldown = 0.07f,
                _playSoundDelay = 0.03f,
                _crafterVoxelsCollection = Blocks.Crafter,
            }
        );
        player.Sensor(
            new Player_InstantPlaceItem
            {
                _player = player,
                _radius = 2,
                _layers = triggers,
            }
        );
    }

    /// <summary>Comes after the world is built, as it lists the world's items.</summary>
    public static void AddTo(GameScene scene)
    {
        var navigation = scene.Get<NavMeshSyncBehaviour>();
        foreach (var item in scene.Scene.FindAll<PlaceableItem>(includeInactive: true))
            item.onPlaced.Wire(() => navigation.UpdateSurface(0f));

        var tables = scene.Core.Child("Placeable tables");
        tables.Add(new PlaceableRemoteLoader { _inventoryCollection = Items.Root });
        tables.Add(
            new WorldPlaceableRemoteLoader
            {
                _localData = ShippedTables.Local(nameof(CorvaneGameConfig.worldPlaceableJson)),
                _crafterCollection = Blocks.Crafter,
                _root = Items.Root,
                _items = WorldPlaceableRemoteLoader.FindItems(scene.Scene.FindAll<World>().FirstOrDefault()),
            }
        );
    }
}
