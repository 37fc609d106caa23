/*
 * Turns short tables of grades into equipment. Line pairs each grade with its model, Piece makes
 * the item, and Assets.Once keeps the finished line under its tool type, so repeated reads give
 * the same objects. Hands and the two super tools go through Shown instead and stay out of the
 * lines, and so out of Tiers and All. Tiers feeds the durability module in HeroSetup, and All
 * feeds the backpack's root in Items.
 */
namespace Cobbleholm.Content;

/// <summary>Tools, weapons and clothes, each in three grades: stone, iron and gold.</summary>
public static class Gear
{
    /// <summary>
    /// Goes into _maxDurability where a number of blows would stand.
    /// </summary>
    private const int Unbreakable = -1;

    /// <summary>
    /// Kept in a field, unlike the swords, because AddLockTextsTo also reads it without building
    /// any tool. Order matters: grades meet their models by position.
    /// </summary>
    private static readonly Grade[] AxeGrades =
    [
        new("Stone Axe", 1, 150, "Fells a tree twice as fast as bare hands."),
        new("Iron Axe", 2, 400, "A keen edge that lasts."),
        new("Gold Axe", 3, 1000, "Trees hardly notice it until they fall."),
    ];

    private static readonly Grade[] PickaxeGrades =
    [
        new("Stone Pickaxe", 1, 150, "Breaks rock and iron ore."),
        new("Iron Pickaxe", 2, 400, "Hard enough for gold ore."),
        new("Gold Pickaxe", 3, 1000, "Goes through rock like bread."),
    ];

    public static EquipmentItem_TierInfo AxeLine => Line(ToolType.Axe, AxeGrades);

    public static EquipmentItem_TierInfo PickaxeLine => Line(ToolType.Pickaxe, PickaxeGrades);

    public static EquipmentItem_TierInfo SwordLine =>
        Line(
            ToolType.Sword,
            new("Stone Sword", 1, Unbreakable, "Blunt, but better than a fist."),
            new("Iron Sword", 3, Unbreakable, "A proper blade."),
            new("Gold Sword", 6, Unbreakable, "As sharp as it is shiny.")
        );

    /// <summary>
    /// Two points make a heart, as the texts show: 2 gives one more heart, 4 gives two and 8 gives
    /// four.
    /// </summary>
    public static EquipmentItem_TierInfo ArmourLine =>
        Line(
            ToolType.Armor,
            new("Stone Armour", 2, Unbreakable, "One more heart."),
            new("Iron Armour", 4, Unbreakable, "Two more hearts."),
            new("Gold Armour", 8, Unbreakable, "Four more hearts.")
        );

    /// <summary>
    /// Here the stat is a percentage of speed, so gold adds 20.
    /// </summary>
    public static EquipmentItem_TierInfo BootsLine =>
        Line(
            ToolType.Boots,
            new("Stone Boots", 5, Unbreakable, "A slightly longer stride."),
            new("Iron Boots", 10, Unbreakable, "A spring in every step."),
            new("Gold Boots", 20, Unbreakable, "The island feels smaller.")
        );

    /// <summary>
    /// Stone comes first, so index 0 is the Stone Axe that HeroSetup puts among the start items.
    /// Each read returns a new array holding the same shared items.
    /// </summary>
    public static IReadOnlyList<EquipmentItem> Axes => ItemsOf(AxeLine);

    public static IReadOnlyList<EquipmentItem> Pickaxes => ItemsOf(PickaxeLine);

    public static IReadOnlyList<EquipmentItem> Swords => ItemsOf(SwordLine);

    public static IReadOnlyList<EquipmentItem> Armours => ItemsOf(ArmourLine);

    public static IReadOnlyList<EquipmentItem> Boots => ItemsOf(BootsLine);

    /// <summary>What a hand slot shows without a tool. Like the super tools, it is never in the backpack.</summary>
    public static EquipmentItem Hands => Shown("Hands", AxeLine, model: null);

    /// <summary>
    /// Its key, Gear/Super Axe, differs from the line's Gear/Axe, so the two do not collide in the
    /// cache.
    /// </summary>
    public static EquipmentItem SuperAxe => Shown("Super Axe", AxeLine, ToolModels.SuperAxe);

    public static EquipmentItem SuperPickaxe => Shown("Super Pickaxe", PickaxeLine, ToolModels.SuperPickaxe);

    public static TiersCollection Tiers =>
        Assets.Once(
            "Gear/Tiers",
            () =>
                new TiersCollection
                {
                    Name = "Tiers",
                    _tierElements = [AxeLine, PickaxeLine, SwordLine, ArmourLine, BootsLine],
                }
        );

    /// <summary>
    /// Flattens the five lines in the order of Tiers. Reading it builds any line not yet made, with
    /// its models and icons.
    /// </summary>
    public static IEnumerable<DataAsset> All => Tiers.TierElements.SelectMany(line => line.Elements);

    /// <summary>What a resource says that it needs. Without these texts it would only give the grade's number.</summary>
    /// <remarks>
    /// Told from the grades alone, as the game starts: the tools themselves, with their models and icons, are made
    /// when a world first needs them, while its loading bar fills.
    /// </remarks>
    internal static void AddLockTextsTo(Dictionary<string, string> texts)
    {
        // Gives six entries, such as "needs Iron Axe" leading to "Iron Axe". Assigning by key lets
        // a second call overwrite them instead of throwing.
        foreach (var grade in AxeGrades.Concat(PickaxeGrades))
            texts[LockTextKey(grade)] = grade.Name;
    }

    /// <summary>The models of a line's grades, stone first.</summary>
    internal static IReadOnlyList<Model> ModelsOf(ToolType type) =>
        type switch
        {
            ToolType.Axe => ToolModels.Axes,
            ToolType.Pickaxe => ToolModels.Pickaxes,
            ToolType.Sword => ToolModels.Swords,
            ToolType.Armor => ToolModels.Armours,
            _ => ToolModels.Boots,
        };

    /// <summary>
    /// The cast throws if a line ever holds an element that is not an EquipmentItem.
    /// </summary>
    private static EquipmentItem[] ItemsOf(EquipmentItem_TierInfo line) =>
        [.. line.Elements.Cast<EquipmentItem>()];

    /// <summary>
    /// The grades count only on the first call for a type; later calls get the stored line,
    /// whatever they pass.
    /// </summary>
    private static EquipmentItem_TierInfo Line(ToolType type, params Grade[] grades) =>
        Assets.Once(
            $"Gear/{type}",
            () =>
            {
                // Zip stops at the shorter list, so a grade without a model is dropped with no
                // error.
                var line = new EquipmentItem_TierInfo
                {
                    Name = $"{type}",
                    toolType = type,
                    Elements = [.. grades.Zip(ModelsOf(type), Piece)],
                };
                line.BindElements();
                // Works on the local line. Reading AxeLine here would ask the cache for the very
                // entry that is still being built.
                if (type is ToolType.Axe or ToolType.Pickaxe)
                    foreach (var tool in ItemsOf(line))
                        (tool._overrideDescription, tool._overrideDescriptionEnd) = ("Power", "%");
                return line;
            }
        );

    private static EquipmentItem Piece(Grade grade, Model model)
    {
        // One stat fills both fields, whatever it means for the line: the Iron Sword has 3 in
        // each, the Iron Boots 10.
        var piece = new EquipmentItem
        {
            _extractedPerHit = grade.Stat,
            _uniqueValue = grade.Stat,
            _maxDurability = grade.Blows,
            _localizationKeyLockResource = LockTextKey(grade),
        }.Dressed(grade.Name, model, grade.Description);
        // Has to follow Dressed, which replaces the whole array. The piece ends up with three
        // entries: description, reward icon and this pose.
        piece._optionalDataArray = [.. piece._optionalDataArray, UpgradePopup.PoseOf(model)];
        return piece;
    }

    /// <summary>
    /// Skips Dressed, so these items get a prefab but no view or pickUp template. Hands passes no
    /// model and falls back to the hammer icon.
    /// </summary>
    private static EquipmentItem Shown(string name, EquipmentItem_TierInfo line, Model? model) =>
        Assets.Once(
            $"Gear/{name}",
            () =>
                new EquipmentItem
                {
                    Name = name,
                    _uniqueKey = name,
                    _icon = model?.Icon ?? Glyphs.Hammer,
                    _tierInfo = line,
                    _maxDurability = Unbreakable,
                    _attachedTemplates =
                    [
                        new(
                            "prefab",
                            Template.Build(
                                name,
                                root =>
                                {
                                    // Without a model the template stays an empty root, which
                                    // still gives the slot something to create.
                                    model?.AddTo(root);
                                }
                            )
                        ),
                    ],
                }
        );

    /// <summary>
    /// Shared by Piece and AddLockTextsTo. The key on the tool and the key in the texts must be the
    /// same string, or the text is not found.
    /// </summary>
    private static string LockTextKey(Grade grade) => $"needs {grade.Name}";

    /// <param name="Stat">Added damage, health points or percent of speed.</param>
    /// <param name="Blows">How long it lasts.</param>
    private readonly record struct Grade(string Name, float Stat, int Blows, string Description);
}
