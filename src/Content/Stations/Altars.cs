/*
 * Builds the altars that upgrade equipment: a configuration for each of five lines, the placed
 * object with its panel, and the scene-wide registration. Each configuration goes through Config,
 * which stores it with Assets.Once under a key made from its name. Place takes one of them, puts
 * up the item for sale, sets a sample model turning on it and adds the Altar with a hidden upgrade
 * panel. AddTo registers the list of all five and the service that gets the altar table as local
 * text.
 */
using Client.Environment.PlaceableItems;
using Tarsel.Animations;

namespace Cobbleholm.Content;

/// <summary>An altar for each line of equipment. Their tiers here stand in where the altar table has none.</summary>
public static class Altars
{
    /// <summary>
    /// Used twice from different parents: the sale bubble is measured from the placed item, the
    /// upgrade panel from the Sign node.
    /// </summary>
    private const float PanelHeight = 2.9f;

    /// <summary>From the panel down to his feet: he opens it from just beside the altar, and not its neighbour's.</summary>
    private const float PanelReach = 3.8f;

    public static AltarConfig Axe =>
        Config(
            "Axe Altar",
            Gear.AxeLine,
            Tier(level: 1, new(Items.Wood, 6), new(Items.Stone, 4)),
            Tier(level: 2, new(Items.Planks, 6), new(Items.IronBar, 2)),
            Tier(level: 4, new(Items.Planks, 10), new(Items.GoldOre, 10))
        );

    /// <summary>
    /// Levels and costs match the axe's tier for tier, so a change to one alone sets the two tools
    /// apart.
    /// </summary>
    public static AltarConfig Pickaxe =>
        Config(
            "Pickaxe Altar",
            Gear.PickaxeLine,
            Tier(level: 1, new(Items.Wood, 6), new(Items.Stone, 4)),
            Tier(level: 2, new(Items.Planks, 6), new(Items.IronBar, 2)),
            Tier(level: 4, new(Items.Planks, 10), new(Items.GoldOre, 10))
        );

    public static AltarConfig Sword =>
        Config(
            "Sword Altar",
            Gear.SwordLine,
            Tier(level: 1, new(Items.Wood, 8), new(Items.Stone, 10)),
            Tier(level: 3, new(Items.Planks, 6), new(Items.IronBar, 4)),
            Tier(level: 5, new(Items.IronBar, 6), new(Items.GoldOre, 12))
        );

    public static AltarConfig Armour =>
        Config(
            "Armour Altar",
            Gear.ArmourLine,
            Tier(level: 1, new(Items.Wood, 10), new(Items.Stone, 16)),
            Tier(level: 3, new(Items.Planks, 8), new(Items.IronBar, 6)),
            Tier(level: 5, new(Items.IronBar, 8), new(Items.GoldOre, 16))
        );

    /// <summary>
    /// The second tier asks for raw iron ore, where the other four lines ask for bars.
    /// </summary>
    public static AltarConfig Boots =>
        Config(
            "Boots Altar",
            Gear.BootsLine,
            Tier(level: 1, new(Items.Wood, 8), new(Items.Stone, 8)),
            Tier(level: 2, new(Items.Planks, 8), new(Items.IronOre, 4)),
            Tier(level: 4, new(Items.IronBar, 4), new(Items.GoldOre, 8))
        );

    /// <summary>Stands an altar for sale, named after its configuration, with a sample of its line turning over it.</summary>
    public static Altar Place(SceneObject parent, AltarConfig config, Site site)
    {
        var item = new Placeable(StationModels.Altar)
        {
            Name = config.Name,
            Price = { { Items.Stone, 15 } },
            Experience = 15,
            Bubble = Vector3.Up * PanelHeight,
        }.Place(parent, site);
        // The cast holds because Config fills _craftObject with the first element of an equipment
        // line; a configuration made with anything else there would throw here.
        AddSample(item, (EquipmentItem)config._craftObject);

        // The Altar sits on a child of the placed item, and reaches the item itself through
        // _placeableItem.
        var altar = item.SceneObject.Child("Forge");
        return altar.Add(
            new Altar
            {
                _placeableItem = item,
                _altarConfig = config,
                _altarPanel = UpgradeBubble
                    .Build(altar.Child("Sign").Transform, Vector3.Up * PanelHeight, PanelReach)
                    .Hidden(),
                _flyingViewScale = 1.3f,
            }
        );
    }

    internal static void AddTo(GameScene scene)
    {
        scene.Register(
            Assets.Once(
                "Stations/Altars",
                () =>
                    new AltarConfigList
                    {
                        Name = "Altars",
                        _array = [Axe, Pickaxe, Sword, Armour, Boots],
                        _useInstantiateForRuntime = true,
                    }
            )
        );
        // The table is looked up by the field's name, so renaming altarJson means renaming the
        // table too, or reading it throws.
        scene.Service(
            new AltarRemote { _localConfigs = ShippedTables.Local(nameof(CorvaneGameConfig.altarJson)) }
        );
    }

    private static void AddSample(PlaceableItem altar, EquipmentItem piece)
    {
        const float size = 1.5f;
        var display = altar.graphicRoot.Find("Display")!.SceneObject;
        display.Add(new RotateAnimation { _speed = Vector3.Up * 60f });

        // Out of view, the turning sample rests.
        display.Add(new RendererCullGroup());

        // The last model of the line is shown, while the tool type comes from the line's first
        // piece.
        var model = Gear.ModelsOf(piece.tierInfo.toolType)[^1];
        var bounds = model.Mesh.Bounds;
        // Scales by the diagonal of the bounds, so long and squat models look alike in size:
        // bounds of 3 by 4 by 0 have a diagonal of 5, which gives 1.5 / 5 = 0.3.
        float scale = size / bounds.Size.Length();
        // Brings the middle of the mesh onto the turning axis, as models need not be centred on
        // their origin. The offset is scaled like the mesh: a centre 1 up at scale 0.3 puts the
        // sample 0.3 down.
        var sample = display.Child("Sample", at: -bounds.Center * scale);
        sample.Transform.LocalScale = new(scale);
        model.AddTo(sample);
    }

    /// <summary>
    /// The name is also the asset key, so two altars must not share one. The line needs at least
    /// one element.
    /// </summary>
    private static AltarConfig Config(
        string name,
        EquipmentItem_TierInfo line,
        params List<AltarConfig.TierInfo> tiers
    ) =>
        Assets.Once(
            $"Stations/{name}",
            () =>
            {
                var config = new AltarConfig
                {
                    Name = name,
                    _craftObject = line.Elements[0],
                    _tierList = tiers,
                    _tierColors = [Palette.Stone, Palette.Iron, Palette.Gold],
                };
                // Runs once all the fields are set, and before anyone else gets the configuration.
                config.Validate();
                return config;
            }
        );

    private static AltarConfig.TierInfo Tier(int level, params CraftRecipe.RequiredResource[] price) =>
        new() { _unlockLevelNumber = level, _craftRecipe = new(price) };
}
