namespace Cobbleholm.Game.Tests;

public sealed class ReadabilityTests
{
    /// <summary>Under this size white outlined text on a cream card washes out: the outline is all that reads.</summary>
    private const float DisplaySize = 40f;

    /// <summary>
    /// On the light cards and pale buttons of every screen, popup and HUD panel, text below display size is dark enough
    /// to read: a white caption belongs on a dark pill or a coloured button.
    /// </summary>
    [Fact]
    public void SmallTextOnALightCardStandsOutFromIt()
    {
        using var game = TestGame.WithCore();
        game.Seconds(1);

        var faint =
            from label in UIManager.instance.GetAllInChildren<UiLabel>(includeInactive: true)
            where label.FontSize < DisplaySize
            let card = Backing(label)
            where card is not null && Luminance(card.Color) > 0.55
            where Contrast(label.Color, card.Color) < 3
            select $"{PathOf(label.Transform)} on {card.SceneObject.Name}";
        Assert.Empty(faint);
    }

    /// <summary>The nearest filled panel over which the label is drawn.</summary>
    private static UiPanel? Backing(UiLabel label)
    {
        for (var node = label.Transform.Parent; node is not null; node = node.Parent)
        {
            if (node.Get<UiPanel>() is { IsHollow: false } panel && panel.Color.A > 0.6f)
                return panel;
        }
        return null;
    }

    private static string PathOf(Transform node) =>
        node.Parent is null ? node.SceneObject.Name : $"{PathOf(node.Parent)}/{node.SceneObject.Name}";

    /// <summary>Relative luminance, 0 for black to 1 for white.</summary>
    private static double Luminance(Color color)
    {
        static double Linear(float channel) =>
            channel <= 0.03928f ? channel / 12.92 : Math.Pow((channel + 0.055) / 1.055, 2.4);
        return 0.2126 * Linear(color.R) + 0.7152 * Linear(color.G) + 0.0722 * Linear(color.B);
    }

    /// <summary>From 1, the same, to 21, black on white.</summary>
    private static double Contrast(Color a, Color b)
    {
        var (lighter, darker) = (Math.Max(Luminance(a), Luminance(b)), Math.Min(Luminance(a), Luminance(b)));
        return (lighter + 0.05) / (darker + 0.05);
    }
}
