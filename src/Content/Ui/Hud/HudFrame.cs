namespace Cobbleholm.Content;

/// <summary>The HUD's regions. Each stacks what is built under it, and makes way for it; keep to the widths given here.</summary>
/// <remarks>The two columns and the menu buttons between them just fill the top of a 9:16 screen.</remarks>
public sealed class HudFrame
{
    public const float LeftWidth = 300f;

    /// <summary>With the icons that stick out of the counters' left ends.</summary>
    public const float RightWidth = 160f;

    /// <summary>What a landscape screen leaves between the money and the backpack.</summary>
    public const float ResourcesHeight = 420f;

    public const float MenuButtonSize = 56f;

    private const float Gap = 10f;

    internal HudFrame(Component canvas)
    {
        // It starts shown, under the cover, so that its widgets are created with the scene.
        Root = canvas.Sheet("Game");
        var hud = Root.AsModule(new UIGame());

        var left = Corner("Top Left", UiAnchor.TopLeft);
        Level = Region(left, "Level");
        Hearts = Region(left, "Hearts");
        Quest = Region(left, "Quest");
        Buffs = Region(left, "Buffs");

        var right = Corner("Top Right", UiAnchor.TopRight);
        Money = Region(right, "Money");
        Resources = Region(right, "Resources");

        MenuButtons = Root.Row("Menu Buttons", Gap)
            .At(UiAnchor.TopRight, -(UiStyle.Margin + RightWidth + Gap), -UiStyle.Margin);
        Offers = Corner("Offers", UiAnchor.BottomLeft);
        Actions = Corner("Actions", UiAnchor.Bottom);
        Backpack = Corner("Backpack", UiAnchor.BottomRight);
        hud._regions = [left.Rect, right.Rect, MenuButtons.Rect, Offers.Rect, Actions.Rect, Backpack.Rect];
    }

    /// <summary>The whole screen, for what places itself. It is hidden with the HUD.</summary>
    public UiRect Root { get; }

    /// <summary>Top left, first.</summary>
    public UiStack Level { get; }

    /// <summary>Top left, under the level.</summary>
    public UiStack Hearts { get; }

    /// <summary>Top left, under the hearts.</summary>
    public UiStack Quest { get; }

    /// <summary>Top left, under the quest.</summary>
    public UiStack Buffs { get; }

    /// <summary>Top right, first.</summary>
    public UiStack Money { get; }

    /// <summary>Top right, under the money.</summary>
    public UiStack Resources { get; }

    /// <summary>A row left of the money, with room for three buttons.</summary>
    public UiStack MenuButtons { get; }

    /// <summary>Bottom left, up to 160 wide: the buttons of missions and offers.</summary>
    public UiStack Offers { get; }

    /// <summary>Bottom middle, up to 340 wide: what the player can do right now.</summary>
    public UiStack Actions { get; }

    /// <summary>Bottom right.</summary>
    public UiStack Backpack { get; }

    private static UiStack Region(UiStack corner, string name) =>
        corner.Column(name, Gap).Aligned(corner.Alignment);

    private UiStack Corner(string name, Vector2 anchor) =>
        Root.Column(name, Gap).Aligned(anchor).Inside(anchor);
}
