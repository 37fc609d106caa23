using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

public sealed class BubbleInViewTests
{
    [Fact]
    public void ABubbleInTheWorldFadesWhileItWouldLieUnderTheHudOrASpeech_AndTakesNoTouchesThen()
    {
        using var yard = new Yard();
        var menu = (UiRect)UIManager.instance.Transform.Find("Game/Menu Buttons")!;
        var (site, bubble) = PriceBubble();
        var group = bubble.Get<UiGroup>()!;

        StandUnder(yard, site, Beside(yard.Hero));
        Assert.Equal((1f, true), (group.Alpha, group.CatchesPointer));
        StandUnder(yard, site, menu.ScreenCenter!.Value);
        Assert.Equal((0f, false), (group.Alpha, group.CatchesPointer));

        // A villager's speech covers the bottom of the screen, but only while he speaks.
        var speech = UIManager.GetModule<UIDialogue>()!;
        var card = speech._card!;
        speech.SceneObject.SetActive(true);
        StandUnder(yard, site, card.ScreenCenter!.Value);
        Assert.Equal(0f, group.Alpha);
        speech.SceneObject.SetActive(false);
        yard.Game.Seconds(0.5f);
        Assert.Equal(1f, group.Alpha);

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
    public void ABubbleSlidInFromAnEdgeGivesWayToTheNeighbourThatItWouldCover_AndOneOverTheHeroRisesOffHisFaceOrShowsHimThrough()
    {
        using var yard = new Yard();
        UIManager.GetModule<UIGame>()!.SceneObject.SetActive(false);
        var (edgeSite, slid) = PriceBubble();
        var (nearSite, neighbour) = PriceBubble();
        var (slidRest, neighbourRest) = (slid.Rect.AnchoredPosition, neighbour.Rect.AnchoredPosition);
        var (slidGroup, neighbourGroup) = (slid.Get<UiGroup>()!, neighbour.Get<UiGroup>()!);

        // Its site half past the left edge, it slides in over where its neighbour rests.
        RestUnder(yard, edgeSite, slid.Rect, slidRest, new Vector2(0f, Screen.Height / 2f));
        var slidArea = slid.Rect.ScreenArea!.Value;
        RestUnder(yard, nearSite, neighbour.Rect, neighbourRest, slidArea.Center + slidArea.Size / 2f);
        Assert.True(neighbour.Rect.ScreenArea!.Value.Overlaps(slid.Rect.ScreenArea!.Value));
        Assert.Equal((0f, false), (slidGroup.Alpha, slidGroup.CatchesPointer));
        Assert.Equal((1f, true), (neighbourGroup.Alpha, neighbourGroup.CatchesPointer));

        // A neighbour whose canvas is switched off is not drawn, and covers nothing.
        var neighbourCanvas = neighbour.GetInParents<UiCanvas>()!;
        neighbourCanvas.Enabled = false;
        yard.Game.Seconds(0.5f);
        Assert.Equal((1f, true), (slidGroup.Alpha, slidGroup.CatchesPointer));
        neighbourCanvas.Enabled = true;
        yard.Game.Seconds(0.5f);
        Assert.Equal(0f, slidGroup.Alpha);

        StandUnder(yard, nearSite, Beside(yard.Hero) + new Vector2(Screen.Width / 2f, 0f));
        Assert.Equal((1f, true), (slidGroup.Alpha, slidGroup.CatchesPointer));

        // Hanging over his face, it rises to stand on his head.
        var head = Pixel(yard.Position + Vector3.Up * 1.8f);
        RestUnder(yard, nearSite, neighbour.Rect, neighbourRest, head);
        Assert.Equal((1f, true), (neighbourGroup.Alpha, neighbourGroup.CatchesPointer));
        Assert.InRange(neighbour.Rect.ScreenArea!.Value.Min.Y, head.Y - 1f, head.Y + 1f);

        // Lower down, over his feet, it would have to rise too far: it shows him through and can still be used.
        RestUnder(yard, nearSite, neighbour.Rect, neighbourRest, Pixel(yard.Position));
        Assert.Equal((UIGame.OverHeroAlpha, true), (neighbourGroup.Alpha, neighbourGroup.CatchesPointer));

        // Within the frame, once the view or he moves, his figure is looked for where it then is.
        var (hud, over) = (UIManager.GetModule<UIGame>()!, neighbour.Get<BubbleInView>()!);
        var area = over.Area;
        Assert.Equal(UIGame.OverHeroAlpha, hud.Visibility(over, area, area, 0f));
        var (eye, aside) = (Camera.Main!.Transform, new Vector3(10, 0, 0));
        eye.Position += aside;
        Assert.Equal(1f, hud.Visibility(over, area, area, 0f));
        eye.Position -= aside;
        Assert.Equal(UIGame.OverHeroAlpha, hud.Visibility(over, area, area, 0f));
        yard.Hero.Transform.Position += aside;
        Assert.Equal(1f, hud.Visibility(over, area, area, 0f));

        StandUnder(yard, nearSite, Beside(yard.Hero));
        Assert.Equal(1f, neighbourGroup.Alpha);
    }

    /// <summary>As a pile's count under the open upgrade of the belt beside it: the count waits, the upgrade is tapped.</summary>
    [Fact]
    public void ACountAtRestGivesWayToAControlThatWouldCoverIt_AndComesBackWhenItIsClear()
    {
        using var yard = new Yard();
        UIManager.GetModule<UIGame>()!.SceneObject.SetActive(false);
        var (countSite, count) = Hanging("pile count");
        var controlSite = new SceneObject("Station");
        var control = Canvases.World("Upgrade", controlSite.Transform).Bubble();
        control.Button("Upgrade", "Upgrade");
        var (countGroup, controlGroup) = (count.Get<UiGroup>()!, control.Get<UiGroup>()!);

        StandUnder(yard, countSite, Beside(yard.Hero));
        RestUnder(yard, controlSite, control.Rect, control.Rect.AnchoredPosition, count.ScreenCenter!.Value);
        Assert.True(control.Rect.ScreenArea!.Value.Overlaps(count.ScreenArea!.Value));
        Assert.Equal((0f, 1f), (countGroup.Alpha, controlGroup.Alpha));

        StandUnder(yard, controlSite, Beside(yard.Hero) + new Vector2(Screen.Width / 2f, 0f));
        Assert.Equal((1f, 1f), (countGroup.Alpha, controlGroup.Alpha));
    }

    /// <summary>
    /// As a warehouse's open upgrade over its offer to hire, both within his reach on an upright screen, or a coral's
    /// regrowth ring over the count of the coin pile beside it, which would hide each other's figures.
    /// </summary>
    [Theory]
    [InlineData("control")]
    [InlineData("count")]
    public void OfTwoControlsOrTwoCountsThatMeet_TheOneFurtherFromTheHeroGivesWay_AndComesBackWhenItIsClear(
        string kind
    )
    {
        using var yard = new Yard();
        UIManager.GetModule<UIGame>()!.SceneObject.SetActive(false);
        static (SceneObject, UiRect) Face((SceneObject Site, UiPanel Bubble) control) =>
            (control.Site, control.Bubble.Rect);
        var ((nearSite, near), (farSite, far)) =
            kind == "control"
                ? (Face(Control("Hire")), Face(Control("Upgrade")))
                : (Hanging("pile count"), Hanging("regrowth ring"));
        var (nearRest, farRest) = (near.AnchoredPosition, far.AnchoredPosition);
        var (nearGroup, farGroup) = (near.Get<UiGroup>()!, far.Get<UiGroup>()!);

        // He stands to the right of both; the further one rests half over the nearer one's left side.
        RestUnder(yard, nearSite, near, nearRest, Beside(yard.Hero));
        var area = near.ScreenArea!.Value;
        RestUnder(yard, farSite, far, farRest, area.Center - new Vector2(area.Width / 2f, 0f));
        Assert.True(far.ScreenArea!.Value.Overlaps(near.ScreenArea!.Value));
        Assert.Equal((1f, true), (nearGroup.Alpha, nearGroup.CatchesPointer));
        Assert.Equal((0f, false), (farGroup.Alpha, farGroup.CatchesPointer));

        StandUnder(yard, nearSite, Beside(yard.Hero) + new Vector2(Screen.Width / 2f, 0f));
        Assert.Equal((1f, true), (farGroup.Alpha, farGroup.CatchesPointer));
    }

    /// <summary>
    /// As the count of the wood he has just picked up over the button to hire beside him, or of the coins that a beaten
    /// brute dropped over the brute's hearts.
    /// </summary>
    [Theory]
    [InlineData("control")]
    [InlineData("health bar")]
    public void TheCountOfWhatHePicksUpFadesOverAControlOrAHealthBar_AndShowsAgainWhenItIsClear(string kind)
    {
        using var yard = new Yard();
        UIManager.GetModule<UIGame>()!.SceneObject.SetActive(false);
        yard.Hero.ShowCountPopup(Items.Wood, 1f);
        yard.Game.Frames(2);
        var popup = Scenes.FindFirst<CountIconPopup>()!;
        var (site, part) =
            kind == "control"
                ? Control("Hire") is var (at, bubble)
                    ? (at, bubble.Rect)
                    : default
                : Hanging(kind);

        void PickUp()
        {
            yard.Hero.ShowCountPopup(Items.Wood, 1f);
            yard.Game.Seconds(0.3f);
        }

        RestUnder(yard, site, part, part.AnchoredPosition, popup.rectTransform.ScreenCenter!.Value);
        PickUp();
        Assert.True(part.ScreenArea!.Value.Overlaps(popup.rectTransform.ScreenArea!.Value));
        Assert.Equal((0f, 1f), (popup._giveWay!.Alpha, part.Get<UiGroup>()!.Alpha));

        StandUnder(yard, site, Beside(yard.Hero) - new Vector2(Screen.Width / 4f, 0f));
        PickUp();
        Assert.False(part.ScreenArea!.Value.Overlaps(popup.rectTransform.ScreenArea!.Value));
        Assert.Equal(1f, popup._giveWay!.Alpha);
    }

    [Fact]
    public void ABubbleRaisedOffTheHerosFace_GivesWayToNoNeighbourOverWhereItRose()
    {
        using var yard = new Yard();
        UIManager.GetModule<UIGame>()!.SceneObject.SetActive(false);
        var (site, raised) = PriceBubble();
        var (neighbourSite, neighbour) = PriceBubble();
        var (rest, neighbourRest) = (raised.Rect.AnchoredPosition, neighbour.Rect.AnchoredPosition);
        var group = raised.Get<UiGroup>()!;

        var head = Pixel(yard.Position + Vector3.Up * 1.8f);
        RestUnder(yard, site, raised.Rect, rest, head);
        var area = raised.Rect.ScreenArea!.Value;
        Assert.InRange(area.Min.Y, head.Y - 1f, head.Y + 1f);

        // Such as the count of what he has just gathered, over the top of where it rose, clear of where it rests.
        RestUnder(
            yard,
            neighbourSite,
            neighbour.Rect,
            neighbourRest,
            new(area.Center.X, area.Max.Y + area.Height / 4f)
        );
        Assert.True(neighbour.Rect.ScreenArea!.Value.Overlaps(raised.Rect.ScreenArea!.Value));
        Assert.Equal((1f, true), (group.Alpha, group.CatchesPointer));
    }

    [Fact]
    public void ABubbleKeepsARoomFromTheHud_SoThatOneAtTheEdgeNeverCrowdsTheBackpackButton()
    {
        using var yard = new Yard();
        var backpack = ((UiRect)UIManager.instance.Transform.Find("Game/Backpack")!).ScreenArea!.Value;
        var (site, bubble) = PriceBubble();
        var (group, rest) = (bubble.Get<UiGroup>()!, bubble.Rect.AnchoredPosition);
        StandUnder(yard, site, Screen.Size / 2f);
        float halfWidth = bubble.Rect.ScreenArea!.Value.Width / 2f;

        RestUnder(yard, site, bubble.Rect, rest, new(backpack.Min.X - halfWidth - 10f, backpack.Center.Y));
        Assert.False(
            bubble.Rect.ScreenArea!.Value.Overlaps(backpack),
            $"{bubble.Rect.ScreenArea} {backpack} {Screen.Size}"
        );
        Assert.Equal(0f, group.Alpha);
        RestUnder(yard, site, bubble.Rect, rest, new(backpack.Min.X - halfWidth * 3f, backpack.Center.Y));
        Assert.Equal(1f, group.Alpha);
    }

    [Fact]
    public void OnAnUprightScreen_ABubbleWhoseTopReachesUnderTheLeftColumnDropsClearWhileItsSiteShows()
    {
        using var yard = new Yard();
        Screen.Resize(720, 1280);
        yard.Game.Seconds(0.5f);
        var left = ((UiRect)UIManager.instance.Transform.Find("Game/Top Left")!).ScreenArea!.Value;
        var (site, bubble) = PriceBubble();
        var (group, rest) = (bubble.Get<UiGroup>()!, bubble.Rect.AnchoredPosition);
        StandUnder(yard, site, Screen.Size / 2f);
        float height = bubble.Rect.ScreenArea!.Value.Height;

        // At rest its top third would lie under the level, the hearts and the task, as a station's offer does.
        RestUnder(yard, site, bubble.Rect, rest, new(left.Center.X, left.Min.Y - height / 6f));
        var area = bubble.Rect.ScreenArea!.Value;
        Assert.Equal((1f, true), (group.Alpha, group.CatchesPointer));
        Assert.True(area.Max.Y < left.Min.Y, $"{area} under {left}");
        Assert.True(area.Max.Y > left.Min.Y - height * 1.5f, $"{area} dropped far from {left}");

        // Its site under them, it has nothing to stand over and fades.
        StandUnder(yard, site, left.Center);
        Assert.Equal((0f, false), (group.Alpha, group.CatchesPointer));
    }

    [Theory]
    [InlineData("price")]
    [InlineData("regrowth ring")]
    [InlineData("resource health")]
    [InlineData("health strip")]
    [InlineData("pile count")]
    public void WhatHangsInTheWorldSlidesWhollyOnScreenAtAnEdge_ABubblesTailTowardsItsSiteOrGone_AndFadesWhollyOnceItsSiteIsFarOff(
        string kind
    )
    {
        using var yard = new Yard();
        UIManager.GetModule<UIGame>()!.SceneObject.SetActive(false);
        var (site, bubble) = Hanging(kind);
        var (tail, group, rest) = (
            (UiRect?)bubble.Transform.Find("Tail"),
            bubble.Get<UiGroup>()!,
            bubble.AnchoredPosition
        );
        StandUnder(yard, site, Beside(yard.Hero));
        var size = bubble.ScreenArea!.Value.Size;
        var screen = new Rect(Vector2.Zero, Screen.Size);

        // Where it would rest, it stands half over the side edges, and a quarter over the top one.
        foreach (
            var (at, away) in (ReadOnlySpan<(Vector2, Vector2)>)
                [
                    (new(0f, Screen.Height / 2f), -Vector2.UnitX),
                    (new(Screen.Width, Screen.Height / 2f), Vector2.UnitX),
                    (new(Screen.Width / 3f, Screen.Height - size.Y / 4f), Vector2.UnitY),
                ]
        )
        {
            var sitePixel = RestUnder(yard, site, bubble, rest, at);
            var area = bubble.ScreenArea!.Value;
            Assert.True(area.Intersection(screen) == area, $"{area} is cut off, its site at {at}");
            Assert.Equal((1f, true), (group.Alpha, group.CatchesPointer));
            // Slid down over its site, it has no tail to point with.
            Assert.Equal(tail is not null && away.Y == 0f, tail?.SceneObject.ActiveSelf ?? false);
            if (tail is not null && away.Y == 0f)
            {
                float tailX = tail.ScreenCenter!.Value.X;
                Assert.InRange(tailX, area.Min.X, area.Max.X);
                Assert.True(
                    away.X * (tailX - area.Center.X) >= 0f,
                    $"Its tail points away from its site at {at}"
                );
            }

            // Fading out, it is still whole.
            StandUnder(yard, site, sitePixel + away * size * 4f);
            Assert.Equal((0f, false), (group.Alpha, group.CatchesPointer));
            Assert.Equal(bubble.ScreenArea!.Value, bubble.ScreenArea!.Value.Intersection(screen));
        }

        StandUnder(yard, site, Beside(yard.Hero));
        Assert.Equal(rest, bubble.AnchoredPosition);
        Assert.Equal(
            (Vector2.Zero, true),
            (tail?.AnchoredPosition ?? Vector2.Zero, tail?.SceneObject.ActiveSelf ?? true)
        );

        // Switched on with its site far off, it does not show for a single frame.
        site.SetActive(false);
        StandUnder(yard, site, new Vector2(-size.X * 4f, Screen.Height / 2f));
        site.SetActive(true);
        yard.Game.Frames(1);
        Assert.Equal(0f, group.Alpha);
    }

    /// <summary>What each builder hangs over a site, shown: the site, and the part that keeps in view.</summary>
    private static (SceneObject Site, UiRect Part) Hanging(string kind)
    {
        switch (kind)
        {
            case "price":
                var (site, bubble) = PriceBubble();
                return (site, bubble.Rect);
            case "regrowth ring":
                var tree = new SceneObject("Grove").Plant(Mineables.Oak, default);
                var timer = tree._uiTimer!;
                timer.SetActive(true);
                return (tree.SceneObject, (UiRect)timer.Transform.Find("Ring")!);
            case "resource health":
                var popup = ResourcePopups.Template.Clone();
                popup._canvas.Enabled = true;
                popup._damagedState.SetActive(true);
                return (popup.SceneObject, (UiRect)popup._damagedState.Transform);
            case "pile count":
                var pile = Piles.Output(new SceneObject("Station"), default, Items.Wood);
                return (pile.SceneObject, (UiRect)pile.Transform.Find("Counter/Count")!);
            default:
                var character = new SceneObject("Character");
                var bar = HealthBars.Over(character.Transform, 2f, UiWorldHealthBar.HealthBarType.Strip);
                return (character, (UiRect)bar._smoothSlider.Transform);
        }
    }

    [Fact]
    public void HisHeartsStandOnTheBoatsButtonBesideHim_WhichStaysWhereItWasPut()
    {
        using var yard = new Yard();
        Scenes.FindFirst<Player_UiWorldHealthBar_Behaviour>()!.Enabled = false;
        var bar = yard.Hero._uiWorldHealthBar;
        var hearts = (UiRect)bar._parentHearts;
        bar.Show();
        yard.Game.Seconds(0.5f);
        var atRest = hearts.ScreenArea!.Value;

        // Over a boat alongside him, the button hangs where his hearts would be.
        var button = WorldButtons.For(Boats.ButtonName, Glyphs.Coin).Clone(RuntimeUI.GetParent());
        var face = button.GetInChildren<UiButton>()!.Rect;
        button.SetShow(true);
        button.SetPosition(yard.Position + Vector3.Up * 2.4f);
        yard.Game.Seconds(1f);
        var pressed = face.ScreenArea!.Value;
        Assert.True(atRest.Overlaps(pressed), $"{atRest} and {pressed} should meet");
        Assert.False(hearts.ScreenArea!.Value.Overlaps(pressed), $"{hearts.ScreenArea} under {pressed}");

        bar.Hide();
        yard.Game.Seconds(1f);
        Assert.True(
            Vector2.Distance(pressed.Center, face.ScreenArea!.Value.Center) < 1f,
            "the button stays put"
        );
    }

    [Fact]
    public void WhereTheGuideLineLeadsShowsThroughTheQuestBox_WhichComesBackWholeOnceItIsClear()
    {
        using var yard = new Yard();
        var region = (UiRect)UIManager.instance.Transform.Find("Game/Top Left/Quest")!;
        region.Find("Task")!.SceneObject.SetActive(true);
        var group = region.Get<UiGroup>()!;
        var led = new SceneObject("Led to");
        yard.Hero.PlayerTutorialArrow.SetNewTarget(led.Transform);

        StandUnder(yard, led, region.ScreenCenter!.Value);
        Assert.Equal((UIGame.OverHeroAlpha, true), (group.Alpha, group.CatchesPointer));
        StandUnder(yard, led, Beside(yard.Hero));
        Assert.Equal(1f, group.Alpha);
    }

    /// <summary>A bubble with a button over a site of its own.</summary>
    private static (SceneObject Site, UiPanel Bubble) Control(string name)
    {
        var site = new SceneObject(name);
        var bubble = Canvases.World(name, site.Transform).Bubble();
        bubble.Button(name, name);
        return (site, bubble);
    }

    private static (SceneObject Site, UiPanel Bubble) PriceBubble()
    {
        var site = new SceneObject("Site");
        return (site, Canvases.World("Price", site.Transform).PriceBubble(Glyphs.Coin, "3/5").Bubble);
    }

    /// <summary>Puts the site where the part, were it at rest, would be centred on that pixel; answers the site's pixel.</summary>
    /// <remarks>What hangs high over its site is further from it on screen near the edges: the second try makes up for that.</remarks>
    private static Vector2 RestUnder(Yard yard, SceneObject site, UiRect part, Vector2 rest, Vector2 pixel)
    {
        var sitePixel = pixel;
        for (var attempt = 0; attempt < 2; attempt++)
        {
            StandUnder(yard, site, sitePixel);
            var area = part.ScreenArea!.Value;
            var pixelsPerUnit =
                area.Size / part.Area.Size / new Vector2(part.LocalScale.X, part.LocalScale.Y);
            sitePixel += pixel - (area.Center + (rest - part.AnchoredPosition) * pixelsPerUnit);
        }
        StandUnder(yard, site, sitePixel);
        return sitePixel;
    }

    /// <summary>A pixel in the open, left of the hero, whom a bubble must not hide.</summary>
    private static Vector2 Beside(Player hero) =>
        Pixel(hero.Transform.Position) - new Vector2(Screen.Width / 6f, 0f);

    private static Vector2 Pixel(Vector3 world)
    {
        var viewport = Camera.Main!.WorldToViewportPoint(world);
        return new Vector2(viewport.X, viewport.Y) * Screen.Size;
    }

    /// <summary>Puts the site where the camera shows it at that pixel.</summary>
    private static void StandUnder(Yard yard, SceneObject site, Vector2 pixel)
    {
        var ray = Camera.Main!.ScreenPointToRay(pixel);
        site.Transform.Position = ray.Origin + ray.Direction * 20f;
        yard.Game.Seconds(0.5f);
    }
}
