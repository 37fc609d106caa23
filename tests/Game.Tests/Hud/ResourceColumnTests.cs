using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

public sealed class ResourceColumnTests
{
    private const string View = "Game/Top Right/Resources/Counters/View";

    /// <summary>
    /// Holding every kind there is, the column shows whole counters only, in landscape and in a 9:16 window, and
    /// keeps clear of the backpack button; the rest wait below its edge until it is scrolled.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(540, 960)]
    public void HoldingEveryKind_TheColumnShowsOnlyWholeCounters_ClearOfTheBackpack(int width, int height)
    {
        using var yard = new Yard();
        Screen.Resize(width, height);
        foreach (var element in Items.Root._elements.Where(element => element is not EquipmentItem))
            yard.Backpack.Add((IInventoryElement)element, 3);
        yard.Game.Seconds(3);

        var view = ((UiRect)UIManager.instance.Transform.Find(View)!).ScreenArea!.Value;
        var backpack = ((UiRect)UIManager.instance.Transform.Find("Game/Backpack")!).ScreenArea!.Value;
        var pills = UIManager
            .GetModule<UIResources>()!
            .ResourcePanels.Where(panel => panel.panel.ActiveSelf)
            .Select(panel => panel.panelImage.Rect.ScreenArea!.Value)
            .ToArray();
        var shown = pills.Where(pill => pill.Overlaps(view)).ToArray();

        Assert.True(pills.Length > shown.Length, "every kind fits: hold more to test the edge");
        Assert.All(
            shown,
            pill => Assert.True(Within(pill, view), $"{pill} is cut by the column's edge {view}")
        );
        Assert.False(view.Overlaps(backpack), $"the column {view} runs under the backpack {backpack}");
    }

    private static bool Within(Rect inner, Rect outer) =>
        inner.X >= outer.X - 0.5f
        && inner.Y >= outer.Y - 0.5f
        && inner.X + inner.Width <= outer.X + outer.Width + 0.5f
        && inner.Y + inner.Height <= outer.Y + outer.Height + 0.5f;
}
