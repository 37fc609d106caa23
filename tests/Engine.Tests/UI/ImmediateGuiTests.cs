/*
 * Runs ImmediateGui through frames of a test host with scripted touches and typing, then checks
 * what was drawn and returned. Two tests register Draw, which leaves its results in _pressed and
 * _text for the assertions; the layout test registers its own callback. Control areas are measured
 * down from the top of the screen and touches up from the bottom, so FromTop converts between
 * them.
 */
namespace Cobbleholm.Engine.Tests;

/// <summary>Controls drawn anew each frame: presses, typing, layout, and nothing at all without a callback.</summary>
public sealed class ImmediateGuiTests : UiFixture
{
    private static readonly Rect ButtonArea = new(100, 100, 200, 50);
    private static readonly Rect FieldArea = new(100, 200, 200, 40);

    private readonly List<string> _pressed = [];
    private string _text = "ab";

    [Fact]
    public void WithNoCallbackNothingIsDrawnOrCovered()
    {
        Host.Frames();
        Assert.Empty(ImmediateGui.Quads);
        Assert.False(ImmediateGui.Covers(FromTop(ButtonArea.Center)));
    }

    [Fact]
    public void AButtonIsPressedOnThePassThatATouchBeginsOnItEvenWithThePointerOffAndTimeStopped()
    {
        ImmediateGui.Add(Draw);
        UiPointer.Enabled = false;
        Time.Scale = 0f;

        Script.Tap(FromTop(ButtonArea.Center));
        Host.Frames(3);
        // This point is left of and above both areas, so it must add nothing. A single entry after
        // six frames also shows that one touch is not reported on later passes.
        Script.Tap(FromTop(new Vector2(50, 50)));
        Host.Frames(3);

        Assert.Equal(["pressed"], _pressed);
        Assert.True(ImmediateGui.Covers(FromTop(ButtonArea.Center)));
        Assert.Contains(ImmediateGui.Quads, quad => quad.Kind == UiQuadKind.Glyph);
    }

    [Fact]
    public void AFieldTakesTheKeyboardWhenTappedAndLetsGoOnATapElsewhere()
    {
        ImmediateGui.Add(Draw);
        // No field has the keyboard yet, so these letters must be dropped, not kept for the field
        // focused later.
        Script.Type("lost");
        Host.Frames();
        Assert.Equal("ab", _text);

        Script.Tap(FromTop(FieldArea.Center));
        Host.Frames(2);
        Assert.True(UiPointer.IsTyping);
        Script.Type("c");
        // Both inputs fall in one frame and must apply in order: "ab" becomes "abc", then "ab"
        // again. Erasing first would leave "ac".
        Script.PressKey(Keys.Backspace);
        Host.Frames();
        Script.Type("de");
        Host.Frames();
        Assert.Equal("abde", _text);

        Script.Tap(FromTop(new Vector2(600, 600)));
        Host.Frames(2);
        Assert.False(UiPointer.IsTyping);

        ImmediateGui.Remove(Draw);
        Host.Frames();
        Assert.Empty(ImmediateGui.Quads);
    }

    [Fact]
    public void LaidOutControlsFollowEachOtherDownAnAreaAndAlongARow()
    {
        var areas = new List<Vector2>();
        ImmediateGui.Add(() =>
        {
            ImmediateGui.BeginArea(new Rect(10, 20, 400, 400));
            ImmediateGui.Space(30);
            ImmediateGui.Label("one");
            ImmediateGui.BeginHorizontal();
            ImmediateGui.Label("two");
            ImmediateGui.Space(20);
            ImmediateGui.Button("three");
            ImmediateGui.EndHorizontal();
            ImmediateGui.Label("four");
            ImmediateGui.EndArea();
        });
        Host.Frames();

        var texts = ImmediateGui.Quads.Where(quad => quad.Kind == UiQuadKind.Glyph).ToList();
        // First relies on drawing order: 'o' is also in "two" and "four", but "one" is drawn
        // before them.
        float Top(char first) => Screen.Height - texts.First(quad => quad.Character == first).Shape.Max.Y;
        Assert.True(Top('o') > 30f);
        Assert.True(Top('t') > Top('o'));
        Assert.True(Top('f') > Top('t'));
        // Inside a row, Space must push sideways, so "three" starts more than 20 to the right of
        // "two".
        Assert.True(
            texts.First(quad => quad.Character == 'h').Shape.X
                > texts.First(quad => quad.Character == 'w').Shape.X + 20f
        );
    }

    private void Draw()
    {
        if (ImmediateGui.Button(ButtonArea, "Press"))
            _pressed.Add("pressed");
        _text = ImmediateGui.TextField(FieldArea, _text);
    }

    private static Vector2 FromTop(Vector2 point) => new(point.X, Screen.Height - point.Y);
}
