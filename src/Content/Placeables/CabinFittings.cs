/*
 * Puts two zones of priced pieces under one holder on the cabin: furniture, with the door and the
 * bed, and a garden that is linked to the furniture zone as the one to open after. A counter in
 * the world then follows the garden zone, and the price setter goes on last, when the pieces
 * exist.
 */
namespace Cobbleholm.Content;

/// <summary>What comes on sale, piece by piece, once the cabin has its roof: its door, its bed, then its front garden.</summary>
public static class CabinFittings
{
    public const string Name = "Cabin fittings",
        Furniture = "Furniture";

    private static readonly Vector3 CounterHeight = Vector3.Up * 2.2f;

    public static void Place(VoxelStructure cabin)
    {
        var fittings = cabin.SceneObject.Child(Name);
        var furniture = cabin.Fittings(Furniture, under: fittings);
        Doors.Place(
            furniture.SceneObject,
            new Site(Cabin.Doorway),
            width: 2,
            height: 2.5,
            price: new() { { Items.Wood, 8 } }
        );
        Beds.Place(furniture.SceneObject, BedSite, price: new() { { Items.Wood, 15 } });

        var garden = cabin.Fittings("Decorations", under: fittings);
        (garden._openAfterItemsZone, garden._itemZone) = (true, furniture);
        // Order matters here: each decoration takes the site at the same index, and Zip stops at
        // the shorter list. The lamp must stay first, as pieces[0] gets the light and brings up
        // the counter.
        Placeable[] decorations =
        [
            new(DecorModels.Lamp) { Price = { { Items.Wood, 4 }, { Items.Stone, 6 } }, Experience = 5 },
            new(DecorModels.FlowerBed) { Price = { { Items.Stone, 8 } }, Experience = 5 },
            new(DecorModels.Bench) { Price = { { Items.Wood, 12 } }, Experience = 5 },
        ];
        PlaceableItem[] pieces =
        [
            .. decorations.Zip(
                LandingSites.Decorations,
                (decoration, site) => decoration.Place(garden.SceneObject, site)
            ),
        ];
        LampLight.AddTo(pieces[0].graphicRoot.SceneObject);
        AddCounter(garden, pieces[0]);

        fittings.Add(new PlaceableItemsPricesSetter()).FindPlaceableItems();
    }

    /// <summary>How many of the garden's pieces stand, hung between its last two from when the first is on sale.</summary>
    private static void AddCounter(ItemsZone garden, PlaceableItem first)
    {
        var canvas = Canvases.World("Garden count", garden.Transform);
        // Halfway between the last two sites, then 2.2 up: sites at X 4 and 8 put it at X 6. The
        // list needs two sites at least.
        canvas.Transform.Position =
            (LandingSites.Decorations[^2].Position + LandingSites.Decorations[^1].Position) / 2f
            + CounterHeight;
        var (_, icon, amount) = canvas.PriceBubble(null);
        canvas.SceneObject.Add(
            new TotalResourceCounter
            {
                _panel = canvas.SceneObject,
                _countText = amount,
                _image = icon,
                _itemsZone = garden,
            }
        );
        // Hidden only after it is built; the handler hangs on the first piece and not on the
        // canvas, so it can still wake the canvas while that is inactive.
        canvas.SceneObject.SetActive(false);
        first.onShowItem += _ => canvas.SceneObject.SetActive(true);
    }

    /// <summary>In the room's north-east corner.</summary>
    private static Site BedSite =>
        new(Cabin.Room.Max.WithY(Cabin.Room.Min.Y) - new Vector3(0.85f, 0f, 1.35f));
}
