/*
 * Sets up the workbench in three places: Place stands one for sale, AddSensor lets the player find
 * it, and AddTo gives the scene the loader and module for the workbench table. The placed bench
 * and the module both take Tools, which is kept under a single asset key, so they refer to the
 * same configuration. The bench's trigger and the player's sensor meet on the Interactable layer,
 * and both sides must keep to it.
 */
using static Client.WorkbenchConfig;

namespace Cobbleholm.Content;

/// <summary>The workbench, what it makes, and what every scene needs for it.</summary>
public static class Workbenches
{
    public const string Name = "Workbench";

    /// <summary>The tiers that stand in when the workbench table is unusable.</summary>
    public static WorkbenchConfig Tools =>
        Assets.Once(
            "Stations/Tool Bench",
            () =>
                new WorkbenchConfig
                {
                    Name = "Tool Bench",
                    _tierCraftElementsInfos = [Tier(Gear.Axes), Tier(Gear.Pickaxes)],
                }
        );

    public static WorkBench Place(SceneObject parent, Site site)
    {
        var item = new Placeable(StationModels.Workbench)
        {
            Name = Name,
            Price = { { Items.Wood, 12 }, { Items.Stone, 6 } },
            Experience = 15,
        }.Place(parent, site);

        // Raised by half the trigger's height of 1.2, so that the box reaches from the item's
        // base, at 0, up to 1.2.
        var bench = item.SceneObject.Child("Bench", at: Vector3.Up * 0.6f);
        // Must be a layer in the mask that AddSensor gives the player, or the bench is not found.
        bench.Layer = GameLayers.Interactable;
        bench.Add(new BoxCollider { Size = new(2.3f, 1.2f, 1.2f), IsTrigger = true });
        // The queue is added to the same object first, while the initialiser runs, so the bench
        // already has it when it is added itself. The outline renderers are listed at this moment
        // too: meshes put under graphicRoot later are not among them.
        return bench.Add(
            new WorkBench
            {
                _placeableItem = item,
                _craftQueue = bench.Add(new CraftQueue()),
                _craftConfig = Tools,
                isTimeOrder = true,
                icon = StationModels.Workbench.Icon,
                nameBench = Name,
                _localizationKeyNameBench = "workbench_title",
                _outlineMaterial1 = Outline(Palette.Gold, width: 110f),
                _outlineMaterial2 = Outline(Color.White, width: 50f),
                _outlineRenderers = [.. item.graphicRoot.GetAllInChildren<MeshRenderer>()],
            }
        );
    }

    internal static void AddSensor(Player player) =>
        player.Sensor(
            new Player_WorkBench_Behaviour
            {
                _player = player,
                _layer = LayerMask.Of(GameLayers.Interactable),
                _buttonTemplate = WorldButtons.For("Open Workbench", Glyphs.Hammer),
                radius = 2f,
            }
        );

    /// <summary>
    /// The loader is a service of the scene, and the module is then added to the scene object that
    /// the call gives back. The local table is found by the name of workbenchCraftJson, so the
    /// field and the table must be renamed together.
    /// </summary>
    internal static void AddTo(GameScene scene) =>
        scene
            .Service(
                new WorkbenchRemoteLoader
                {
                    _localJson = ShippedTables.Local(nameof(CorvaneGameConfig.workbenchCraftJson)),
                }
            )
            .SceneObject.Add(
                new WorkbenchRemoteModule
                {
                    _crafter = Blocks.Crafter,
                    _inventoryRoot = Items.Root,
                    _workbenchConfigs = [Tools],
                }
            );

    /// <summary>The stone grade costs only what bare hands gather, so a broken tool can always be replaced.</summary>
    private static TierCraftElementsInfo Tier(IReadOnlyList<EquipmentItem> grades) =>
        new()
        {
            craftElementInfos =
            [
                Craft(grades[0], level: 1, seconds: 2, new(Items.Wood, 6), new(Items.Stone, 4)),
                Craft(grades[1], level: 2, seconds: 3, new(Items.Wood, 12), new(Items.IronOre, 6)),
                Craft(
                    grades[2],
                    level: 4,
                    seconds: 4,
                    new(Items.Wood, 20),
                    new(Items.IronBar, 4),
                    new(Items.GoldOre, 8)
                ),
            ],
        };

    /// <summary>
    /// One recipe for one grade of a tool. Tier asks for grades 0, 1 and 2 by index, so a list with
    /// fewer than three throws, and further grades get no recipe.
    /// </summary>
    private static CraftElementInfo Craft(
        EquipmentItem tool,
        int level,
        int seconds,
        params CraftElementInfo.RequiredItem[] price
    )
    {
        var craft = new CraftElementInfo { _craftTarget = tool };
        // The first craft takes a second longer than later ones: the stone grade's 2 seconds
        // become 3.
        craft.SetData(seconds, timeCraftFirst: seconds + 1, maxOrder: 1, level, price);
        return craft;
    }

    /// <summary>
    /// Makes a new material on each call, because the width is set on the material: a shared one
    /// would give both outlines the width set last.
    /// </summary>
    private static Material Outline(Color color, float width)
    {
        var outline = new Material(color, Shader.Outline);
        outline.SetFloat(ShaderProperty.OutlineWidth, width);
        return outline;
    }
}
