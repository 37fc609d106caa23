/*
 * Checks that a price bubble fades and stops catching the pointer while its site lies behind the
 * menu buttons.
 */
using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

public sealed class HudClearanceTests
{
    [Fact]
    public void ABubbleInTheWorldFadesWhileItWouldLieUnderTheHud_AndTakesNoTouchesThen()
    {
        using var yard = new Yard();
        var menu = (UiRect)UIManager.instance.Transform.Find("Game/Menu Buttons")!;
        var site = new SceneObject("Site");
        var bubble = Canvases.World("Price", site.Transform).PriceBubble(Glyphs.Coin, "3/5").Bubble;
        var group = bubble.Get<UiGroup>()!;
        // Any point on the camera's ray through a pixel is seen at that pixel; the half second
        // lets the fade finish.
        void StandUnder(Vector2 pixel)
        {
            var ray = Camera.Main!.ScreenPointToRay(pixel);
            site.Transform.Position = ray.Origin + ray.Direction * 20f;
            yard.Game.Seconds(0.5f);
        }

        StandUnder(Screen.Size / 2f);
        Assert.Equal((1f, true), (group.Alpha, group.CatchesPointer));
        StandUnder(menu.ScreenCenter!.Value);
        Assert.Equal((0f, false), (group.Alpha, group.CatchesPointer));

        // The site has not moved from behind the menu, so only switching the HUD off can bring the
        // bubble back.
        UIManager.GetModule<UIGame>()!.SceneObject.SetActive(false);
        yard.Game.Seconds(0.5f);
        Assert.Equal(1f, group.Alpha);
    }
}
