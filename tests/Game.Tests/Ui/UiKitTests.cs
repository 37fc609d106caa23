/*
 * Checks a template row cloned into a scroll list and driven by scripted taps, and the pixels of
 * the glyph sprites, read straight from their textures. The test runner makes a new instance for
 * each test, so each gets its own game, which Dispose ends.
 */
using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

public sealed class UiKitTests : IDisposable
{
    private readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ARowClonedIntoAWindowsListIsLaidOutAndWorksOnItsOwn()
    {
        var script = new ScriptedInput();
        Input.Source = script;
        var template = Template.Build(() => UiRect.Create("Row").AsRow(padding: 10).Wide(0));
        template.Text("Music");
        template.Spacer();
        template.Switch("Switch", isOn: false);
        var screen = Canvases.Screen("UI", camera: Canvases.UiCamera());
        var list = screen.Window("Settings").Card.ScrollList("List").Sized(500, 200);
        var switches = Enumerable
            .Range(0, 6)
            .Select(_ => template.Clone(list.Content.Transform).GetInChildren<UiToggle>()!)
            .ToArray();
        // Rects have a screen area only once a frame has laid them out. The 10 is the row's right
        // padding. The sixth switch is outside the list's view, so it has no tap point until
        // Reveal scrolls to it.
        _game.Frames();
        Assert.Equal(list.Rect.ScreenArea!.Value.Max.X - 10, switches[0].Rect.ScreenArea!.Value.Max.X, 0.1f);
        Assert.Null(UiPointer.TapPoint(switches[^1].Rect));

        list.Reveal(switches[^1].Rect);
        script.Tap(UiPointer.TapPoint(switches[^1].Rect)!.Value);
        _game.Frames(2);

        Assert.Same(switches[^1], Assert.Single(switches, toggle => toggle.OnMark!.ActiveSelf));
    }

    [Fact]
    public void EveryGlyphShowsSomethingAndStaysInsideItsSquare()
    {
        foreach (
            var property in typeof(Glyphs)
                .GetProperties()
                .Where(property => property.PropertyType == typeof(Sprite))
        )
        {
            var picture = ((Sprite)property.GetValue(null)!).Texture;
            int last = picture.Width - 1;
            // The four edges of the picture. Both axes use the width, so glyphs must be square;
            // corners come up twice, which All does not mind.
            var rim = Enumerable
                .Range(0, picture.Width)
                .SelectMany(at => new (int X, int Y)[] { (at, 0), (at, last), (0, at), (last, at) });

            Assert.True(
                picture.Pixels.ToArray().Count(pixel => pixel.A == 255) > 2000,
                $"{property.Name} is nearly blank."
            );
            Assert.True(rim.All(at => picture.GetPixel(at.X, at.Y).A < 0.5f), $"{property.Name} is cut off.");
        }
    }
}
