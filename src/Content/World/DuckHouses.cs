using Client.RemoteConfigs;

namespace Cobbleholm.Content;

/// <summary>Duck houses: a hut for sale where a goose that he brings lays into the chest beside it until its time is up.</summary>
public static class DuckHouses
{
    public const string Name = "Duck house";

    /// <summary>Over the roof, where the bar of the goose's time left hangs.</summary>
    private const float BarHeight = 2.1f;

    private const float ChestCounterHeight = 1.5f;
    private const int ChestCapacity = 20;

    /// <summary>From the middle of the chest to his feet: beside it, not passing the house.</summary>
    private const float ChestReach = 1.6f;

    /// <summary>Room about the nest in which he is taken to stand at the house; the finder reaches 3 from him.</summary>
    private const float DoorRadius = 1.2f;

    /// <summary>Stands a house for sale on its own items zone, whose drops jump to the recipient; that shows once the house stands.</summary>
    public static DuckHouse Place(
        SceneObject parent,
        Site site,
        SceneObject recipient,
        DefaultItem animal,
        DefaultItem drop
    )
    {
        var zone = parent.Child("Duck house yard");
        zone.Add(new ItemsZone { _insertInBuildingSequience = false, _beginOpeningSequenceAtStart = true });
        var item = new Placeable(DuckHouseModels.House)
        {
            Name = Name,
            Price = { { Items.Wood, 10 }, { Items.Stone, 6 } },
            Experience = 10,
            Bubble = Vector3.Up * BarHeight,
        }.Place(zone, site);
        recipient.SetActive(false);
        item.WhenPlaced(() => recipient.SetActive(true));

        var nest = item.SceneObject.Child("Nest");
        nest.Layer = GameLayers.DuckHouse;
        nest.Add(
            new SphereCollider
            {
                Radius = DoorRadius,
                IsTrigger = true,
                Center = Vector3.Up * 0.5f,
            }
        );
        var (timer, bar) = AddTimer(nest, animal);
        return nest.Add(
            new DuckHouse
            {
                _placeableItem = item,
                _animalType = animal,
                _dropItem = drop,
                _dropRecipient = recipient,
                _timer = timer,
                _timerSlider = bar,
            }
        );
    }

    /// <summary>The chest where a house's drops land, with a count of what it holds; he takes them out one at a time.</summary>
    public static ChestCollector Chest(SceneObject parent, Site site, DefaultItem item)
    {
        var chest = StationModels.Chest.Place(parent, site);
        chest.Name = $"{item.Name} chest";
        chest.Layer = GameLayers.Interactable;
        var bounds = StationModels.Chest.Mesh.Bounds;
        chest.Add(
            new BoxCollider
            {
                IsTrigger = true,
                Center = bounds.Center,
                Size = bounds.Size + new Vector3(0.6f, 0f, 0.6f),
            }
        );
        var body = chest.Child("Body");
        body.Layer = GameLayers.NoJump;
        body.Add(new BoxCollider { Center = bounds.Center, Size = bounds.Size });

        var canvas = Canvases.World("Count", chest.Transform, Vector3.Up * ChestCounterHeight);
        var (_, icon, count) = canvas.PriceBubble(item.icon, "0");
        return chest.Add(
            new ChestCollector
            {
                _item = item,
                _spawnPoint = chest.Child("Spawn point", at: Vector3.Up * bounds.Max.Y).Transform,
                _dropPoint = chest.Child("Drop point", at: Vector3.Back).Transform,
                _dropItem = item.GetTemplate("pickUp")!,
                _textCounter = count,
                _icon = icon,
                _capacity = ChestCapacity,
            }
        );
    }

    internal static DuckHouseRemote Loader() =>
        new() { _localData = ShippedTables.Local(nameof(CorvaneGameConfig.duckHouseSettings)) };

    internal static void AddSensor(Player player)
    {
        player.Sensor(new Player_DuckHouse_Interaction());
        player.Sensor(
            new Player_ChestCollector_Behaviour
            {
                _layerMask = LayerMask.Of(GameLayers.Interactable),
                _findRadius = ChestReach,
            }
        );
    }

    /// <summary>A goose's icon beside a bar of the time it has left; hidden while the house stands empty.</summary>
    private static (SceneObject Timer, UiSlider Bar) AddTimer(SceneObject nest, DefaultItem animal)
    {
        var canvas = Canvases.World("Timer", nest.Transform, Vector3.Up * BarHeight);
        var row = canvas.Row("Time left", gap: 6f).At(UiAnchor.Bottom).KeptInView();
        row.Icon(animal.icon, 40f);
        var bar = row.Bar("Bar", Palette.Go, UiStyle.Pill, inset: 3f).Sized(120f, 20f);
        bar.Value = 1f;
        canvas.SceneObject.SetActive(false);
        return (canvas.SceneObject, bar);
    }
}
