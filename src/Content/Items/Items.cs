/*
 * Defines the goods of the game and the two tables that scenes look them up in. Building materials
 * are VoxelTypes made by Block; the rest are DefaultItems made by Loot, or by Dressed directly for
 * the seeds. Each is built on first read and shared from then on, so Root, Sources and other
 * classes refer to the same objects. AddTo registers both tables with a scene. Gear also uses
 * Dressed for its pieces, so a change there reaches tools and clothes too.
 */
namespace Cobbleholm.Content;

/// <summary>Everything that is gathered, made and paid. An element's name is also its key in saves and tables.</summary>
public static class Items
{
    /// <summary>
    /// The number becomes _id. The five blocks hold 0 to 4 without a repeat, so a new block needs a
    /// number of its own.
    /// </summary>
    public static VoxelType Wood =>
        Block("Wood", 0, ItemModels.Wood, "Chopped from trees. Most things start with it.");

    public static VoxelType Stone =>
        Block("Stone", 1, ItemModels.Stone, "Mined from rocks. Makes walls that last.");

    public static VoxelType Earth =>
        Block("Earth", 2, ItemModels.Earth, "Dug from the bank. New land is made of it.");

    /// <summary>
    /// Paired with Wood in Sources, as the good made from it.
    /// </summary>
    public static VoxelType Planks => Block("Planks", 3, ItemModels.Planks, "Sawn from wood at the sawmill.");

    public static VoxelType Coral =>
        Block(
            "Coral",
            4,
            ReefModels.Sprig,
            "Broken off the reef in the Harbour's bay. Its bricks build the lighthouse on the islet."
        );

    /// <summary>
    /// Loot takes no number: unlike a block, this item has no _id, mesh or material of its own.
    /// </summary>
    public static DefaultItem IronOre =>
        Loot("Iron Ore", ItemModels.IronOre, "Mined in the Quarry. The smelter turns it into bars.");

    public static DefaultItem GoldOre =>
        Loot("Gold Ore", ItemModels.GoldOre, "Rare and heavy. It takes an iron pickaxe to mine.");

    public static DefaultItem SilverOre =>
        Loot("Silver Ore", ItemModels.SilverOre, "Found only deep in the Mine, behind walls of stone.");

    /// <summary>
    /// Paired with IronOre in Sources, as Planks is with Wood.
    /// </summary>
    public static DefaultItem IronBar =>
        Loot("Iron Bar", ItemModels.IronBar, "Smelted from iron ore. Good for tools.");

    /// <summary>
    /// An item for the backpack, separate from Currencies.Coins, which belongs to the wallet and is
    /// cached under another key.
    /// </summary>
    public static DefaultItem Coin =>
        Loot("Coin", ItemModels.Coin, "Earned by finishing tasks. Everyone takes it.");

    public static DefaultItem Crystal =>
        Loot("Crystal", ItemModels.Crystal, "It hums faintly. Enough of them wake a portal.");

    /// <summary>Planted in a kitchen garden, where each grows into a pumpkin.</summary>
    public static DefaultItem PumpkinSeeds =>
        Assets.Once(
            "Items/Pumpkin Seeds",
            () =>
                KitchenGardens.Sown(
                    new DefaultItem { _displayName = "Pumpkin Seeds" }.Dressed(
                        "Pumpkin Seeds",
                        GardenModels.PumpkinSeeds,
                        "Found by the garden on the Pasture. Planted there, each grows into a pumpkin."
                    ),
                    Pumpkin
                )
        );

    /// <summary>
    /// PumpkinSeeds reads this while it is being built, so the seeds bring the pumpkin into being.
    /// The pumpkin must not read the seeds in return, or each would wait on the other.
    /// </summary>
    public static DefaultItem Pumpkin =>
        Loot("Pumpkin", GardenModels.Pumpkin, "Grown from a seed in the garden. Round, heavy and sweet.");

    public static DefaultItem Perch =>
        Loot(
            "Perch",
            FishModels.Perch,
            "Caught off the end of the Harbour's pier. Striped, spiny and easy to land."
        );

    public static DefaultItem Mackerel =>
        Loot(
            "Mackerel",
            FishModels.Mackerel,
            "Caught off the Harbour's rocks, where the water runs deep and quick."
        );

    public static DefaultItem Feather =>
        Loot(
            "Feather",
            FeatherModels.Feather,
            "Plucked at the goose belt by the windmill. Soft and light: armour is padded with it."
        );
    /// <summary>
    /// Like the other goods, it reaches the backpack only through its place in Root; an item
    /// defined here but not listed there is unknown to it.
    /// </summary>
    public static DefaultItem Egg =>
        Loot(
            "Egg",
            FarmModels.Egg,
            "Laid by the geese in the pen and the duck house, and gathered in the crate beside each."
        );

    /// <summary>Every element that the backpack can hold.</summary>
    public static InventoryRoot Root =>
        Assets.Once(
            "Items/Root",
            () =>
                new InventoryRoot
                {
                    Name = "Inventory Root",
                    _elements =
                    [
                        Wood,
                        Stone,
                        Earth,
                        Planks,
                        Coral,
                        IronOre,
                        GoldOre,
                        SilverOre,
                        IronBar,
                        Coin,
                        Crystal,
                        PumpkinSeeds,
                        Pumpkin,
                        Perch,
                        Mackerel,
                        Geese.Item,
                        Feather,
                        Egg,
                        .. Gear.All,
                    ],
                }
        );

    /// <summary>What each processed good is made from.</summary>
    public static ItemsTiersCollection Sources =>
        Assets.Once(
            "Items/Sources",
            () =>
                new ItemsTiersCollection
                {
                    Name = "Item Sources",
                    tiers = [new(Wood, Planks), new(IronOre, IronBar)],
                }
        );

    /// <summary>
    /// The first call builds whatever in both tables has not been read yet, gear included. Later
    /// scenes register the same two objects.
    /// </summary>
    public static void AddTo(GameScene scene)
    {
        scene.Register(Root);
        // Its pairs hold the same Wood, Planks, IronOre and IronBar objects as Root, so they can
        // be compared by reference.
        scene.Register(Sources);
    }

    /// <summary>What buildings are paid in.</summary>
    private static VoxelType Block(string name, byte id, Model model, string description) =>
        Assets.Once(
            $"Items/{name}",
            () =>
                new VoxelType
                {
                    Name = name,
                    _id = id,
                    _saveKey = name,
                    _displayName = name,
                    _mesh = model.Mesh,
                    _material = ArtMaterials.Solid,
                    _ingameSprite = model.Icon,
                    _optionalDataArray = [new Description { _text = description }],
                    _attachedAssets = new() { _items = [new("reward-icon", model.Icon)] },
                }.WithDrops()
        );

    /// <summary>
    /// Sets _displayName itself because Dressed does not. The name is also the cache key, so a
    /// second item with the same name would get the first one back, model and description included.
    /// </summary>
    private static DefaultItem Loot(string name, Model model, string description) =>
        Assets.Once(
            $"Items/{name}",
            () => new DefaultItem { _displayName = name }.Dressed(name, model, description)
        );

    /// <summary>Gives an item its name, pictures, description and templates.</summary>
    internal static T Dressed<T>(this T item, string name, Model model, string description)
        where T : ItemAsset
    {
        // Name and unique key are kept equal, so renaming an item also changes the key it is saved
        // under.
        item.Name = item._uniqueKey = name;
        item._icon = model.Icon;
        // Replaces whatever the array held. A caller with more data must add it afterwards, as
        // Gear.Piece does with its pose.
        item._optionalDataArray =
        [
            new Description { _text = description },
            new SpriteRef { _name = "reward-icon", _sprite = model.Icon },
        ];
        // Comes last because Drops.PickUp is given the item itself, which by now has its name,
        // icon and description. The prefab and the view need only the name and model.
        item._attachedTemplates =
        [
            new("prefab", Template.Build(name, root => model.AddTo(root))),
            new("view", Drops.View(name, model)),
            new("pickUp", Drops.PickUp(item, model)),
        ];
        // The same object, still under its own type, so a call can be chained to an initializer:
        // Gear.Piece gets an EquipmentItem back and Loot a DefaultItem.
        return item;
    }
}
