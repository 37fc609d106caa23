namespace Cobbleholm.Content;

/// <summary>The game's colours, shared by the world and the interface.</summary>
public static class Palette
{
    // Land and sea
    public static readonly Color Grass = Color.Hex("8fd14f");
    public static readonly Color Leaves = Color.Hex("3fa64b");
    public static readonly Color Earth = Color.Hex("a9743f");
    public static readonly Color Path = Color.Hex("e6bd7c");
    public static readonly Color Sand = Color.Hex("f6dfa0");
    public static readonly Color Water = Color.Hex("39b4e6");
    public static readonly Color Shallows = Color.Hex("b6f0f2");

    // Materials
    public static readonly Color Trunk = Color.Hex("8a5a33");
    public static readonly Color Timber = Color.Hex("b97a41");
    public static readonly Color Planks = Color.Hex("e0a862");
    public static readonly Color Sapwood = Color.Hex("f5d497");
    public static readonly Color Stone = Color.Hex("a3abb8");
    public static readonly Color Slate = Color.Hex("6c768c");
    public static readonly Color Coal = Color.Hex("3a3f52");
    public static readonly Color Brick = Color.Hex("cf6a4a");
    public static readonly Color Rust = Color.Hex("ee7f45");
    public static readonly Color Iron = Color.Hex("d9e4f0");
    public static readonly Color Gold = Color.Hex("ffc933");
    public static readonly Color Crystal = Color.Hex("c06bff");
    public static readonly Color Flame = Color.Hex("ff8a1f");
    public static readonly Color Lamplight = Color.Hex("ffe98a");
    public static readonly Color Linen = Color.Hex("fffaf0");
    public static readonly Color Blossom = Color.Hex("ff7fae");
    public static readonly Color Skin = Color.Hex("ffcfa3");

    // Interface
    public static readonly Color Ink = Color.Hex("26324d");
    public static readonly Color Panel = Color.Hex("fff8e8");
    public static readonly Color Go = Color.Hex("58c34a");
    public static readonly Color Action = Color.Hex("ffa92e");
    public static readonly Color Level = Color.Hex("2f8ff0");
    public static readonly Color Danger = Color.Hex("e8503f");

    /// <summary>The same hue, darker below 1 and lighter above.</summary>
    public static Color Shade(this Color color, double factor) =>
        new(
            (float)Math.Min(1, color.R * factor),
            (float)Math.Min(1, color.G * factor),
            (float)Math.Min(1, color.B * factor),
            color.A
        );
}
