/*
 * Lists what can be planted, each kind pairing a key with a model, a yield, a tool and its chips.
 * Tree and Outcrop fill in what the kinds of a group share, and Groves.Plant reads the result.
 * Each property makes its record anew when read, so nothing is kept here between reads.
 */
namespace Cobbleholm.Content;

/// <summary>The kinds of tree and rock.</summary>
public static class Mineables
{
    public static Mineable Oak => Tree("Oak", TreeModels.Oak, Effects.LeafChips);

    public static Mineable Pine => Tree("Pine", TreeModels.Pine, Effects.LeafChips);

    public static Mineable Maple => Tree("Maple", TreeModels.Maple, Effects.AutumnLeafChips);

    public static Mineable Cherry => Tree("Cherry", TreeModels.Cherry, Effects.BlossomChips);

    public static Mineable Rock =>
        Outcrop("Rock", RockModels.Rock, Items.Stone, pickaxe: 0, Effects.StoneChips);

    /// <summary>Earth that grows back, for when the bank has been dug away.</summary>
    public static Mineable Clay =>
        Outcrop("Clay heap", RockModels.Clay, Items.Earth, pickaxe: 0, Effects.StoneChips);

    /// <summary>
    /// The record gives to hands by default; the copy turns that off, so Plant locks it without the
    /// tool and adds a requirement holder.
    /// </summary>
    public static Mineable IronOre =>
        Outcrop("Iron vein", RockModels.IronOre, Items.IronOre, pickaxe: 0, Effects.IronChips) with
        {
            GivesToHands = false,
        };

    /// <summary>
    /// The only kind here that asks for the pickaxe at index 1; the other outcrops take the one at
    /// 0.
    /// </summary>
    public static Mineable GoldOre =>
        Outcrop("Gold vein", RockModels.GoldOre, Items.GoldOre, pickaxe: 1, Effects.GoldChips) with
        {
            GivesToHands = false,
        };

    /// <summary>Only in the Mine, behind its dig walls.</summary>
    public static Mineable SilverOre =>
        Outcrop("Silver vein", RockModels.SilverOre, Items.SilverOre, pickaxe: 0, Effects.IronChips) with
        {
            GivesToHands = false,
        };

    /// <summary>
    /// Keeps the default, so unlike the iron, gold and silver veins it can be worked by hand.
    /// </summary>
    public static Mineable CrystalVein =>
        Outcrop("Crystal vein", RockModels.CrystalVein, Items.Crystal, pickaxe: 0, Effects.CrystalChips);

    /// <summary>Brittle enough to break by hand, slowly; any pickaxe does better.</summary>
    public static Mineable Coral =>
        Outcrop("Coral", ReefModels.Reef, Items.Coral, pickaxe: 0, Effects.CoralChips);

    /// <summary>
    /// Trees all yield wood to the first axe; only the chips of the upper parts differ, as the foot
    /// always sheds wood.
    /// </summary>
    private static Mineable Tree(string key, MineableModel model, string leaves) =>
        new(
            key,
            model,
            MineResource.ResourceType.Tree,
            Items.Wood,
            Gear.Axes[0],
            (Effects.WoodChips, leaves)
        );

    /// <summary>
    /// The pickaxe is an index into Gear.Pickaxes, and one out of range throws when the property is
    /// read. Foot and upper parts shed the same chips.
    /// </summary>
    private static Mineable Outcrop(
        string key,
        MineableModel model,
        DataAsset yield,
        int pickaxe,
        string chips
    ) => new(key, model, MineResource.ResourceType.Ore, yield, Gear.Pickaxes[pickaxe], (chips, chips));
}
