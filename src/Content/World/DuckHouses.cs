using Client.RemoteConfigs;

namespace Cobbleholm.Content;

/// <summary>Duck houses: a hut for sale where a goose that he brings lays into the crate beside it until its time is up.</summary>
public static class DuckHouses
{
    public const string Name = "Duck house";

    /// <summary>Over the roof, where the bar of the goose's time left hangs.</summary>
    private const float BarHeight = 2.1f;

    /// <summary>Room about the nest in which he is taken to stand at the house; the finder reaches 3 from him.</summary>
    private const float DoorRadius = 1.2f;

    /// <summary>Stands a house for sale on its own items zone, for geese whose eggs jump into a crate that shows once the house stands.</summary>
    public static DuckHouse Place(SceneObject parent, Site site, Site crate)
    {
        var (animal, drop) = (Geese.Item, Items.Egg);
        var zone = parent.Child("Duck house yard");
        zone.Add(new ItemsZone { _insertInBuildingSequience = false, _beginOpeningSequenceAtStart = true });
        var item = new Placeable(DuckHouseModels.House)
        {
            Name = Name,
            Price = { { Items.Wood, 10 }, { Items.Stone, 6 } },
            Experience = 10,
            Bubble = Vector3.Up * BarHeight,
        }.Place(zone, site);
        var recipient = Paddocks.Crate(parent.Child("Duck house crate"), crate).SceneObject;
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

    internal static DuckHouseRemote Loader() =>
        new() { _localData = ShippedTables.Local(nameof(CorvaneGameConfig.duckHouseSettings)) };

    /// <summary>The sensor of the crate is the pen's.</summary>
    internal static void AddSensor(Player player) => player.Sensor(new Player_DuckHouse_Interaction());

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
