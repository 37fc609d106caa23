/*
 * Checks how touches, the wheel and the keyboard reach buttons, toggles, sliders, scroll views and
 * text fields, and when they are kept from the game. Input is scripted through the fixture: Tap
 * and Drag queue their steps and run enough frames to play them out, while tests that look in the
 * middle of a gesture drive Script and Host themselves. Buttons made by the Button helper share
 * the _clicks counter.
 */
namespace Cobbleholm.Engine.Tests;

public sealed class UiPointerTests : UiFixture
{
    private int _clicks;

    [Fact]
    public void TheMouseIsATouchWithPhases()
    {
        // Scripted steps are played one per frame, so each call here matches one phase below.
        // Moving to the same point again gives the stationary frame.
        Script.Press(new(1, 1));
        Script.MoveTo(new(5, 1));
        Script.MoveTo(new(5, 1));
        Script.Release();

        foreach (
            var phase in new[]
            {
                TouchPhase.Began,
                TouchPhase.Moved,
                TouchPhase.Stationary,
                TouchPhase.Ended,
                TouchPhase.None,
            }
        )
        {
            Host.Frames();
            Assert.Equal(phase, Input.Touch.Phase);
        }
    }

    /// <summary>
    /// The flags say whether the button is clicked and whether the pointer counts as over the
    /// interface. A locked or covered button still keeps the touch from the game; in the last five
    /// cases the touch passes through.
    /// </summary>
    [Theory]
    [InlineData("invisible", true, true)]
    [InlineData("paused", true, true)]
    [InlineData("under a plain image", true, true)]
    [InlineData("under a catching image", false, true)]
    [InlineData("locked", false, true)]
    [InlineData("in a locked group", false, true)]
    [InlineData("in a group that lets touches through", false, false)]
    [InlineData("clipped away", false, false)]
    [InlineData("scaled to nothing", false, false)]
    [InlineData("on a disabled canvas", false, false)]
    [InlineData("with the pointer off", false, false)]
    public void WhenAButtonTakesAClick(string situation, bool clicks, bool overUi)
    {
        // The group is much smaller than its button: a tap 30 from the middle is inside the
        // button, which reaches 50, but outside the group, which reaches 5. That is what lets a
        // clip on the group cut the tap off.
        var group = Add(new UiGroup(), width: 10, height: 10);
        var button = Button(group);
        // The cases are delegates so that only the chosen change is made, and only once the group
        // and button exist.
        Action arrange = situation switch
        {
            "invisible" => () => group.Alpha = 0,
            "paused" => () => Time.Scale = 0,
            "under a plain image" => () => Add(new UiImage()),
            "under a catching image" => () => Add(new UiImage { CatchesPointer = true }),
            "locked" => () => button.Interactable = false,
            "in a locked group" => () => group.Interactable = false,
            "in a group that lets touches through" => () => group.CatchesPointer = false,
            "clipped away" => () => group.SceneObject.Add<UiClip>(),
            "scaled to nothing" => () => group.Transform.LocalScale = Vector3.Zero,
            "on a disabled canvas" => () => group.SceneObject.Add(new UiCanvas { Enabled = false }),
            _ => () => UiPointer.Enabled = false,
        };
        arrange();

        Tap(Middle + new Vector2(30, 30));

        Assert.Equal((clicks ? 1 : 0, overUi), (_clicks, Input.IsOverUi));
    }

    [Fact]
    public void AClickMustBeginAndEndOnTheButtonAndMayDestroyIt()
    {
        var button = Button();
        // The corner of the screen is well off the button, so one drag begins on it and the other
        // ends on it; neither may count.
        Drag(Middle, Vector2.Zero);
        Drag(Vector2.Zero, Middle);
        Assert.Equal(0, _clicks);

        // The counting listener was added first, so the click is counted before the button is
        // destroyed in the middle of its own event. The second tap then finds nothing.
        button.Clicked.AddListener(button.SceneObject.DestroyNow);
        Tap(Middle);
        Tap(Middle);
        Assert.Equal(1, _clicks);
    }

    [Fact]
    public void AWorldButtonIsTappedWhereItShowsUnlessTheScreenCoversIt()
    {
        var camera = new SceneObject("Camera").Add<Camera>();
        camera.Transform.SetPose(new(3, 10, -10), Quaternion.Euler(45, 0, 0));
        var sign = UiRect.Create("Sign");
        (sign.Position, sign.LocalScale) = (new(6, 1, 0), new(0.01f));
        var button = Button(sign.SceneObject.Add(new UiCanvas { Space = UiSpace.World, FacesCamera = true }));

        // The button sits in the middle of the sign, so its tap point must match the sign's
        // position as projected by the camera.
        Near(camera.WorldToScreenPoint(sign.Position).AsVector2(), UiPointer.TapPoint(button.Rect));
        Tap(UiPointer.TapPoint(button.Rect));
        // One pixel beyond the top right corner of the shown area must miss, which keeps the count
        // at 1.
        Tap(button.Rect.ScreenArea!.Value.Max + Vector2.One);
        Assert.Equal(1, _clicks);

        // This image fills the screen's canvas and catches touches, so no point of the world
        // button can be tapped.
        Add(new UiImage { CatchesPointer = true }).Rect.Stretch();
        Assert.Null(UiPointer.TapPoint(button.Rect));
    }

    [Fact]
    public void TogglesOfAGroupExcludeEachOtherAndReportOnlyThePlayer()
    {
        var group = Canvas.SceneObject.Add<UiToggleGroup>();
        var (left, right) = (Add(new UiToggle { Group = group }), Add(new UiToggle { Group = group }));
        // Both toggles start in the middle; moving the left one away leaves only the right one
        // under the taps.
        left.Rect.Pin(UiAnchor.Left);
        var changes = new List<string>();
        left.Changed.AddListener(isOn => changes.Add($"left {isOn}"));
        right.Changed.AddListener(isOn => changes.Add($"right {isOn}"));

        // A change made by code is not reported, so "left True" is missing from the list below.
        left.IsOn = true;
        Tap(Middle);
        // Tapping the toggle that is already on must neither turn it off nor report anything.
        Tap(Middle);

        Assert.Equal(["left False", "right True"], changes);
        Assert.Equal((false, true), (left.IsOn, right.IsOn));
    }

    [Fact]
    public void ASliderFollowsThePointerWithinItsRange()
    {
        var slider = Add(new UiSlider { Min = 10, Max = 20 }, width: 200);
        (slider.Fill, slider.Handle) = (Add(new UiImage(), slider), Add(new UiImage(), slider).Rect);

        Tap(Middle + new Vector2(50, 0));
        // The slider spans 540 to 740, so a tap at 690 is 0.75 of the way: 10 + 0.75 * 10 = 17.5.
        Assert.Equal(17.5f, slider.Value, 0.01f);
        Assert.Equal(0.75f, slider.Fill.FillAmount, 0.01f);
        Near(Middle + new Vector2(50, 0), slider.Handle.ScreenCenter);

        // The drag starts on the slider and ends far past its left end, so the value is held at
        // Min.
        Drag(Middle, Vector2.Zero);
        Assert.Equal(10, slider.Value);
    }

    [Fact]
    public void DraggingAListScrollsItInsteadOfClickingAndStopsAtTheEnds()
    {
        var view = Add(new UiScrollView(), height: 200);
        // The content is itself a button, so a drag wrongly taken for a click would show in
        // _clicks.
        view.Content = Button(view).Rect.Pin(UiAnchor.Top);
        view.Content.Height = 500;

        Script.Press(Middle);
        Script.MoveTo(Middle + new Vector2(0, 60));
        Host.Frames(2);
        Assert.Equal(60, view.Offset, 0.1f);
        Script.Release();
        Host.Seconds(2);
        // After release the list glides on by itself until it stops at the end: 500 of content
        // less 200 of view is 300.
        Assert.Equal((300, 0), (view.Offset, _clicks));

        view.Content.Height = 250;
        Host.Frames();
        // Shorter content pulls the offset back to its new limit, 250 - 200 = 50.
        Assert.Equal(50, view.Offset, 0.1f);

        Script.TurnWheel(5);
        Host.Frames();
        // The wheel has already brought the list back to 0, and a disabled view must ignore a drag
        // that would otherwise move it by 40.
        view.Enabled = false;
        Drag(Middle, Middle + new Vector2(0, 40));
        Assert.Equal(0, view.Offset, 0.1f);
    }

    [Fact]
    public void AFocusedFieldTakesTheKeyboardFromTheGame()
    {
        var field = Add(new UiTextField());
        field.Label = Add(new UiLabel(), field);
        Script.Stick = Vector2.One;
        Tap(Middle);

        Script.Type("лесq");
        Script.PressKey(Keys.Q);
        Host.Frames();
        // The stick is still pushed and Q was pressed, but neither may reach the game while the
        // field has the keyboard.
        Assert.Equal((Vector2.Zero, false), (Input.Stick, Input.WasPressed(Keys.Q)));
        Script.PressKey(Keys.Backspace);
        Tap(Middle);
        // Tapping away from the field gives the keyboard back, so the "x" typed next is not added.
        Tap(Vector2.Zero);
        Script.Type("x");
        Host.Frames();

        Assert.Equal("лес", field.Label.Text);
        // The stick works again, with its length limited to 1 although (1, 1) is about 1.41 long.
        Assert.Equal(1, Input.Stick.Length(), 0.001f);
    }

    private UiButton Button(Component? parent = null)
    {
        var button = Add(new UiButton(), parent);
        button.Clicked.AddListener(() => _clicks++);
        return button;
    }
}
