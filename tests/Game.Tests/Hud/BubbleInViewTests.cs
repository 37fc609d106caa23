using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

public sealed class BubbleInViewTests
{
    [Fact]
    public void ABubbleInTheWorldFadesWhileItWouldLieUnderTheHud_AndTakesNoTouchesThen()
    {
        using var yard = new Yard();
        var menu = (UiRect)UIManager.instance.Transform.Find("Game/Menu Buttons")!;
        var (site, bubble) = PriceBubble();
        var group = bubble.Get<UiGroup>()!;

        StandUnder(yard, site, Screen.Size / 2f);
        Assert.Equal((1f, true), (group.Alpha, group.CatchesPointer));
        StandUnder(yard, site, menu.ScreenCenter!.Value);
        Assert.Equal((0f, false), (group.Alpha, group.CatchesPointer));

        UIManager.GetModule<UIGame>()!.SceneObject.SetActive(false);
        yard.Game.Seconds(0.5f);
        Assert.Equal(1f, group.Alpha);
    }

    [Fact]
    public void OfTheResourceColumn_OnlyTheCountersThatItShowsHideABubble()
    {
        using var yard = new Yard();
        yard.Backpack.Add(Items.Wood, 5);
        var counters = (UiRect)
            UIManager.instance.Transform.Find(
                "Game/Top Right/Resources/Counters/View/Dragged/Origin/Column"
            )!;
        var (site, bubble) = PriceBubble();
        var group = bubble.Get<UiGroup>()!;

        StandUnder(yard, site, counters.ScreenCenter!.Value);
        Assert.Equal(0f, group.Alpha);
        var below =
            counters.ScreenArea!.Value.Min - new Vector2(0f, bubble.Rect.ScreenArea!.Value.Height * 3f);
        StandUnder(yard, site, below);
        Assert.Equal(1f, group.Alpha);
    }

    [Fact]
    public void ABubbleAtAnEdgeSlidesWhollyOnScreen_ItsTailTowardsItsSite_AndFadesWhollyOnceItsSiteIsFarOff()
    {
        using var yard = new Yard();
        UIManager.GetModule<UIGame>()!.SceneObject.SetActive(false);
        var (site, bubble) = PriceBubble();
        var (tail, group, rest) = (
            (UiRect)bubble.Transform.Find("Tail")!,
            bubble.Get<UiGroup>()!,
            bubble.Rect.AnchoredPosition
        );
        StandUnder(yard, site, Screen.Size / 2f);
        var size = bubble.Rect.ScreenArea!.Value.Size;
        var screen = new Rect(Vector2.Zero, Screen.Size);

        // The site stands on the side edges, and a bubble's height below the top one.
        foreach (
            var (at, away) in (ReadOnlySpan<(Vector2, Vector2)>)
                [
                    (new(0f, Screen.Height / 2f), -Vector2.UnitX),
                    (new(Screen.Width, Screen.Height / 2f), Vector2.UnitX),
                    (new(Screen.Width / 3f, Screen.Height - size.Y), Vector2.UnitY),
                ]
        )
        {
            StandUnder(yard, site, at);
            var area = bubble.Rect.ScreenArea!.Value;
            Assert.True(area.Intersection(screen) == area, $"{area} is cut off, its site at {at}");
            Assert.Equal((1f, true), (group.Alpha, group.CatchesPointer));
            float tailX = tail.ScreenCenter!.Value.X;
            Assert.InRange(tailX, area.Min.X, area.Max.X);
            Assert.True(
                away.X * (tailX - area.Center.X) >= 0f,
                $"Its tail points away from its site at {at}"
            );

            // Fading out, it is still whole.
            StandUnder(yard, site, at + away * size * 4f);
            Assert.Equal((0f, false), (group.Alpha, group.CatchesPointer));
            Assert.Equal(bubble.Rect.ScreenArea!.Value, bubble.Rect.ScreenArea!.Value.Intersection(screen));
        }

        StandUnder(yard, site, Screen.Size / 2f);
        Assert.Equal((rest, Vector2.Zero), (bubble.Rect.AnchoredPosition, tail.AnchoredPosition));

        // Switched on with its site far off, it does not show for a single frame.
        site.SetActive(false);
        StandUnder(yard, site, new Vector2(-size.X * 4f, Screen.Height / 2f));
        site.SetActive(true);
        yard.Game.Frames(1);
        Assert.Equal(0f, group.Alpha);
    }

    private static (SceneObject Site, UiPanel Bubble) PriceBubble()
    {
        var site = new SceneObject("Site");
        return (site, Canvases.World("Price", site.Transform).PriceBubble(Glyphs.Coin, "3/5").Bubble);
    }

    /// <summary>Puts the site where the camera shows it at that pixel.</summary>
    private static void StandUnder(Yard yard, SceneObject site, Vector2 pixel)
    {
        var ray = Camera.Main!.ScreenPointToRay(pixel);
        site.Transform.Position = ray.Origin + ray.Direction * 20f;
        yard.Game.Seconds(0.5f);
    }
}
