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

    private readonly UIGame _hud;

    internal HudFrame(Component canvas)
    {
        // It starts shown, under the cover, so that its widgets are created with the scene.
        Root = canvas.Sheet("Game");
        _hud = Root.AsModule(new UIGame());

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
        // The resources hold room for a scrolling column; only the counters that it shows are registered.
        _hud._regions = [left.Rect, Money.Rect, MenuButtons.Rect, Offers.Rect, Actions.Rect, Backpack.Rect];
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

    /// <summary>Has bubbles in the world keep clear of what is shown in a region that holds more room than that.</summary>
    public void KeepClearOf(UiRect shown) => _hud._regions = [.. _hud._regions, shown];

    /// <summary>Has bubbles in the world that would hide the hero, from his feet up to a height, turn see-through.</summary>
    public void KeepClearOf(Transform hero, float height) => (_hud._hero, _hud._heroHeight) = (hero, height);

    private static UiStack Region(UiStack corner, string name) =>
        corner.Column(name, Gap).Aligned(corner.Alignment);

    private UiStack Corner(string name, Vector2 anchor) =>
        Root.Column(name, Gap).Aligned(anchor).Inside(anchor);
}
