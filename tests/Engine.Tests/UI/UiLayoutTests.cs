/*
 * Checks where rectangles end up: anchored to the window, moved between parents, and arranged by
 * stacks, grids and fitters. Tests build a tree under the fixture's canvas, change it, and run a
 * frame so that layout catches up before positions are compared; the grid test calls LayOutNow
 * instead. Expected values are worked out by hand from a 1280 by 720 canvas with its middle at
 * (640, 360).
 */
namespace Cobbleholm.Engine.Tests;

public sealed class UiLayoutTests : UiFixture
{
    [Theory]
    [InlineData(1920, 1080, false)]
    [InlineData(540, 960, true)]
    public void AnchoredRectanglesFollowTheWindow(int width, int height, bool withCamera)
    {
        // With a camera, the same rectangles must also project to the same pixels through their
        // world positions.
        if (withCamera)
            Canvas.Camera = new SceneObject("Camera").Add(new Camera { Orthographic = true });
        var corner = Add(new UiImage()).Rect.Pin(UiAnchor.TopRight, -20, -20);
        var sheet = Add(new UiImage()).Rect.Stretch(new Insets(Left: 40));

        Screen.Resize(width, height);
        Host.Frames();

        // The shorter side of the window sets the scale: 1080 / 720 = 1.5 and 540 / 720 = 0.75.
        float pixelsPerUnit = Math.Min(width, height) / 720f;
        // The centre lies 20 units of margin plus half of 100 from the corner, so 70 units, or 105
        // pixels at a scale of 1.5.
        Near(Screen.Size - new Vector2(70 * pixelsPerUnit), corner.ScreenCenter);
        Near(new(40 * pixelsPerUnit, 0), sheet.ScreenArea?.Min);
        Near(Screen.Size, sheet.ScreenArea?.Max);
        // A point 20 units in from the window's corner is the rectangle's own top right corner,
        // which Pin has made its local origin.
        Near(Vector2.Zero, corner.ScreenToLocal(Screen.Size - new Vector2(20 * pixelsPerUnit)));
        if (withCamera)
            Near(
                corner.ScreenCenter!.Value,
                Canvas.Camera!.WorldToScreenPoint(corner.WorldCenter).AsVector2()
            );
    }

    [Fact]
    public void AnchoredPositionAgreesWithMovesReparentingAndCloning()
    {
        var small = Add(new UiImage(), width: 200, height: 200);
        var rect = Add(new UiImage()).Rect.Pin(UiAnchor.TopLeft, 0.1f, -0.3f);
        Assert.Equal(new Vector2(0.1f, -0.3f), rect.AnchoredPosition);

        rect.Position += new Vector3(10, 0, 0);
        Near(new(10.1f, -0.3f), rect.AnchoredPosition);
        // A clone keeps its anchored position under the new parent. The top left of small is (540,
        // 460); adding (10.1, -0.3) and half the size, (50, -50), gives (600.1, 409.7).
        Near(new(600.1f, 409.7f), rect.Clone(small.Transform).ScreenCenter);

        var before = rect.ScreenCenter!.Value;
        // SetParent, unlike Clone, keeps the place on screen, so the anchored position has to
        // change instead.
        rect.SetParent(small.Transform);
        Near(before, rect.ScreenCenter);
    }

    /// <summary>The canvas found is kept until the tree changes: each is asked just before a change and just after.</summary>
    [Fact]
    public void TheCanvasThatShowsARectangleFollowsEveryChangeOfTheTree()
    {
        // This canvas is nested in the fixture's one. The outermost canvas is the one that shows a
        // rectangle, so inner is not the answer below.
        var inner = Add(new UiImage()).SceneObject.Add<UiCanvas>();
        var rect = Add(new UiImage(), inner).Rect;
        var (other, outer) = (UiRect.Create("Other").SceneObject.Add<UiCanvas>(), UiRect.Create("Outer"));
        other.Transform.SetParent(outer);

        Assert.Same(Canvas, rect.Canvas);
        rect.SetParent(other.Transform);
        Assert.Same(other, rect.Canvas);
        // Adding a canvas above other changes the answer for rect although rect itself has not
        // moved, so a kept result must be dropped here too.
        var outermost = outer.SceneObject.Add<UiCanvas>();
        Assert.Same(outermost, rect.Canvas);
        outermost.DestroyComponentNow();
        Assert.Same(other, rect.Canvas);
        rect.SetParent(null);
        Assert.Null(rect.Canvas);
        Assert.Same(Canvas, rect.Clone(inner.Transform).Canvas);
    }

    [Fact]
    public void AStackFitsItsActiveChildrenInSiblingOrder()
    {
        var column = Add(
            new UiStack
            {
                IsVertical = true,
                Spacing = 10,
                Padding = 5,
            }
        );
        column.SceneObject.Add<UiFitter>();
        var (first, second) = (
            Add(new UiImage(), column, 80, 20).Rect,
            Add(new UiImage(), column, 40, 30).Rect
        );
        // An ignored child must add nothing to the fitted size; its 500 would swamp the others.
        Add(new UiLayoutItem { Ignored = true }, column, 500, 500);
        Host.Frames();
        // Width is the widest child plus padding, 80 + 2 * 5 = 90. Height is 20 + 30 + 10 of
        // spacing + 2 * 5 = 70.
        Near(new(90, 70), column.Rect.Size);
        // The column's top is 35 above the middle; less 5 of padding and half of 20, that leaves
        // 20.
        Near(Middle + new Vector2(0, 20), first.ScreenCenter);

        second.SiblingIndex = 0;
        Host.Frames();
        Near(Middle + new Vector2(0, -20), first.ScreenCenter);

        first.SceneObject.SetActive(false);
        Host.Frames();
        // A lone child gets no spacing: 40 + 10 by 30 + 10.
        Near(new(50, 40), column.Rect.Size);

        // Children replaced in one frame give way at once, though they are destroyed only at its end.
        column.Transform.DestroyChildren();
        Add(new UiImage(), column, 60, 20);
        Host.Frames();
        Near(new(70, 30), column.Rect.Size);
    }

    [Fact]
    public void AGrowingLabelWrapsInTheRoomLeftAndItsRowFollows()
    {
        var row = Add(new UiStack(), width: 300);
        row.SceneObject.Add(new UiFitter { FitsWidth = false });
        Add(new UiImage(), row, 100, 10);
        var label = Add(new UiLabel { Text = "Wood", Wraps = true }, row);
        label.SceneObject.Add(new UiFitter { FitsWidth = false });
        label.SceneObject.Add(new UiLayoutItem { Grow = 1 });
        Host.Frames();
        // The row's height with a single line serves as the unit below, so the test does not
        // depend on the font's measures.
        float oneLine = row.Rect.Height;

        label.Text = "Carry the wood to the cabin";
        Host.Frames();

        // The row stays 300 wide because its fitter leaves width alone, so the growing label gets
        // 300 - 100 = 200 and wraps to two lines.
        Near(new(200, oneLine * 2), label.Rect.Size);
        Assert.Equal(oneLine * 2, row.Rect.Height, 0.01f);
    }

    [Fact]
    public void AGridTakesAsManyColumnsAsFit()
    {
        var grid = Add(
            new UiGrid
            {
                CellSize = new(50),
                Spacing = new(10),
                Alignment = UiAnchor.TopLeft,
            },
            width: 170
        );
        var cells = Enumerable.Range(0, 5).Select(_ => Add(new UiImage(), grid).Rect).ToArray();

        grid.Rect.LayOutNow();

        // Three cells and two gaps fill 3 * 50 + 2 * 10 = 170 exactly. The third cell is two steps
        // of 60 to the right, and the fifth falls in the second column of the second row.
        Near(new(120, 0), cells[2].ScreenCenter - cells[0].ScreenCenter);
        Near(new(60, -60), cells[4].ScreenCenter - cells[0].ScreenCenter);
    }
}
