/*
 * Holds the named colours that models and interface draw on, as read-only values set when the type
 * initialises. Many serve several subjects, so a change to one reaches each model that names it,
 * including those that lighten or darken it through Shade. Shade exists because C# won't narrow a
 * double to a float by itself; its cast makes the inner call bind to Color's own method instead of
 * calling itself again.
 */
namespace Cobbleholm.Content;

/// <summary>The game's colours, shared by the world and the interface.</summary>
public static class Palette
{
    // Land and sea
    public static readonly Color Grass = Color.Hex(0x8fd14f);
    public static readonly Color Leaves = Color.Hex(0x3fa64b);
    public static readonly Color Earth = Color.Hex(0xa9743f);
    public static readonly Color Path = Color.Hex(0xe6bd7c);
    public static readonly Color Sand = Color.Hex(0xf6dfa0);
    public static readonly Color Water = Color.Hex(0x39b4e6);
    public static readonly Color Shallows = Color.Hex(0xb6f0f2);
    public static readonly Color Lagoon = Color.Hex(0x22b2b4);
    public static readonly Color LagoonShallows = Color.Hex(0xb0f2d8);

    // Materials
    public static readonly Color Trunk = Color.Hex(0x8a5a33);
    public static readonly Color Timber = Color.Hex(0xb97a41);
    public static readonly Color Planks = Color.Hex(0xe0a862);
    public static readonly Color Sapwood = Color.Hex(0xf5d497);
    /// <summary>
    /// Stone tools take both their metal (0.88) and their edge (1.15) from this.
    /// </summary>
    public static readonly Color Stone = Color.Hex(0xa3abb8);
    public static readonly Color Slate = Color.Hex(0x6c768c);
    /// <summary>
    /// Also the dark openings of armour and boots.
    /// </summary>
    public static readonly Color Coal = Color.Hex(0x3a3f52);
    public static readonly Color Brick = Color.Hex(0xcf6a4a);
    public static readonly Color Rust = Color.Hex(0xee7f45);
    /// <summary>
    /// Colours the shovel's blade, not the iron tier.
    /// </summary>
    public static readonly Color Iron = Color.Hex(0xd9e4f0);
    public static readonly Color Gold = Color.Hex(0xffc933);
    public static readonly Color Crystal = Color.Hex(0xc06bff);
    public static readonly Color Flame = Color.Hex(0xff8a1f);
    public static readonly Color Lamplight = Color.Hex(0xffe98a);
    public static readonly Color Linen = Color.Hex(0xfffaf0);
    public static readonly Color Blossom = Color.Hex(0xff7fae);
    public static readonly Color Skin = Color.Hex(0xffcfa3);

    // Interface
    public static readonly Color Ink = Color.Hex(0x26324d);
    public static readonly Color Panel = Color.Hex(0xfff8e8);
    public static readonly Color Go = Color.Hex(0x58c34a);
    public static readonly Color Action = Color.Hex(0xffa92e);
    /// <summary>
    /// Also the trim on iron equipment.
    /// </summary>
    public static readonly Color Level = Color.Hex(0x2f8ff0);
    /// <summary>
    /// Also the trim on gold equipment and the oak's fruit, so a change made for the interface
    /// shows in the world.
    /// </summary>
    public static readonly Color Danger = Color.Hex(0xe8503f);

    /// <summary>Lets art write its shades as bare decimals, as it does its sizes.</summary>
    internal static Color Shade(this Color color, double factor) => color.Shade((float)factor);
}
