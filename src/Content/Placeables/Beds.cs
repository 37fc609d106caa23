/*
 * Sells a bed as a priced placeable that also carries the game's Bed behaviour, and gives the
 * player the sensor that offers its button. The two meet through the Interactable layer: Place
 * puts the bed's trigger on it, and the sensor's mask looks there.
 */
namespace Cobbleholm.Content;

/// <summary>Beds for sale, and the player's button to sleep in them.</summary>
public static class Beds
{
    public const string ButtonName = "Sleep";

    /// <summary>Stands a bed with its right side against a wall: he climbs in from the left.</summary>
    public static Bed Place(SceneObject parent, Site site, InventoryCollection price)
    {
        var item = new Placeable(FixtureModels.Bed) { Price = price, Experience = 10 }.Place(parent, site);
        var bed = item.SceneObject;
        var outline = FixtureModels.Bed.Mesh.Bounds;
        bed.Layer = GameLayers.Interactable;
        bed.Add(
            new BoxCollider
            {
                IsTrigger = true,
                Center = outline.Center,
                Size = outline.Size,
            }
        );
        // The one sleep point is the model's part named "Left", found under the graphic, so that
        // name must stay in step with the bed model and with the Left side type given here.
        return bed.Add(
            new Bed
            {
                _craftableObject = item.craftable,
                _buff = Buffs.Speed,
                _characterPoint = item.graphicRoot,
                _sleepPoints =
                [
                    new() { typeSide = Bed.SleepPoint.TypeSide.Left, point = item.graphicRoot.Find("Left")! },
                ],
            }
        );
    }

    internal static void AddSensor(Player player) =>
        player.Sensor(
            new Player_BedInteractable_Behaviour
            {
                _player = player,
                _layer = LayerMask.Of(GameLayers.Interactable),
                _buttonPrefab = WorldButtons.For(ButtonName, FixtureModels.Bed.Icon),
                radius = 1.4f,
            }
        );
}
