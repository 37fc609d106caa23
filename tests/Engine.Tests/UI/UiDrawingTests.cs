/*
 * Checks the quads and models that a UiDrawList gathers from a small tree of controls, and the
 * text measurements of labels. Tests build the tree with the fixture's Add, which makes objects
 * 100 by 100 unless told otherwise, then call Drawn to rebuild _list and copy its quads. The last
 * test uses Play instead, to run whole frames and measure what they allocate.
 */
namespace Cobbleholm.Engine.Tests;

public sealed class UiDrawingTests : UiFixture
{
    private readonly UiDrawList _list = new();

    /// <summary>
    /// The last column has one letter per shown character. Closing the inner tag returns to red, an
    /// unclosed tag runs to the end, a stray closing tag vanishes, and a tag with an unknown colour
    /// stays as plain text.
    /// </summary>
    [Theory]
    [InlineData("a<color=#ff0000>b<color=#0000ff>c</color>d</color>e", "abcde", "wrbrw")]
    [InlineData("a<color=#FF0000>bc", "abc", "wrr")]
    [InlineData("1<2</color><color=x>", "1<2<color=x>", "wwwwwwwwwwww")]
    [InlineData("Лес", "Лес", "www")]
    public void TagsColourTheTextAndAreNotShown(string text, string plain, string colours)
    {
        var label = Add(new UiLabel { Text = text });

        var quads = Drawn();

        Assert.Equal(plain, label.PlainText);
        Assert.Equal(plain, string.Concat(quads.Select(quad => quad.Character)));
        Assert.Equal(
            colours,
            string.Concat(
                quads.Select(quad =>
                    quad.Color == Color.Red ? 'r'
                    : quad.Color == Color.Blue ? 'b'
                    : 'w'
                )
            )
        );
    }

    [Fact]
    public void ALabelShrinksToFitButNotBelowItsLeastSize()
    {
        var label = Add(
            new UiLabel
            {
                Text = "Lighthouse",
                FontSize = 40,
                MinFontSize = 10,
                Wraps = true,
            }
        );
        Assert.InRange(label.TextSize.X, 90, 100.5f);
        // A single word cannot be wrapped, so only a smaller font brings it within the width of
        // 100.
        Assert.InRange(label.ShownFontSize, 15, 20);

        // Thirty words do not fit even at size 10, so shrinking stops there and the label reports
        // the overflow.
        label.Text = string.Join(' ', Enumerable.Repeat("Lighthouse", 30));
        Assert.Equal((10, true), (label.ShownFontSize, label.Overflows));
    }

    [Fact]
    public void GroupsFadeAndClipsCutWhatIsBelowThem()
    {
        var outer = Add(new UiGroup { Alpha = 0.5f });
        outer.SceneObject.Add<UiClip>();
        var inner = Add(new UiGroup { Alpha = 0.5f }, outer);
        inner.Transform.LocalScale = new(2);
        Add(new UiImage(), inner).Rect.AnchoredPosition = new(60, 0);
        Add(new UiImage(), inner).Rect.AnchoredPosition = new(200, 0);

        // The second image sits at 200 * 2 = 400 and spans 300 to 500, wholly outside the clip's
        // -50 to 50, so it yields no quad.
        var quad = Assert.Single(Drawn());

        // Nested groups multiply: 0.5 * 0.5 = 0.25.
        Assert.Equal(0.25f, quad.Color.A);
        Near(new(-52, -25), quad.Area.Min);
        // Areas are in the image's own units. The clip's edge at 50 becomes (50 - 120) / 2 = -35
        // across, and 50 / 2 = 25 up.
        Near(new(-35, 25), quad.Area.Max);
    }

    [Fact]
    public void AnImageKeepsItsAspectAndFillsWithinIt()
    {
        Add(
            new UiImage
            {
                Sprite = new(new Texture(20, 10)),
                Fill = UiFill.Upward,
                FillAmount = 0.2f,
            }
        );

        // A 2 to 1 sprite in a 100 by 100 rectangle shows as 100 by 50, from -25 to 25. Filling a
        // fifth of it upward leaves the lowest 10.
        Assert.Equal(new Rect(-50, -25, 100, 10), Assert.Single(Drawn()).Area);
    }

    [Fact]
    public void ACoveringImageOverflowsItsRectangleAndIsCutToIt()
    {
        Add(new UiImage { Sprite = new(new Texture(20, 10)), Covers = true });

        var quad = Assert.Single(Drawn());
        // Covering scales the sprite until its shorter side fills 100, so the width becomes 200.
        // Shape keeps that full size, while Area is the part left after cutting.
        Assert.Equal(new Rect(-100, -50, 200, 100), quad.Shape);
        Assert.Equal(new Rect(-50, -50, 100, 100), quad.Area);
    }

    [Fact]
    public void AModelIsDrawnBetweenItsSiblings()
    {
        Add(new UiImage());
        Add(new MeshRenderer());
        Add(new UiImage());

        Assert.Equal(2, Drawn().Length);
        // Models is filled by the Build inside Drawn, so this must come after it. One quad before
        // the model puts it between the two images.
        Assert.Equal(1, Assert.Single(_list.Models.ToArray()).QuadsBefore);
    }

    [Fact]
    public void AnIdleFrameNeitherAllocatesNorLaysOut()
    {
        var row = Add(new UiStack());
        var label = Add(new UiLabel { Text = "<color=red>12</color>/48", OutlineWidth = 0.1f }, row);
        label.SceneObject.Add<UiFitter>();
        Add(new UiPanel { Lip = 4 }, row).SceneObject.Add<UiButton>();
        UiRect.Create("Second").SceneObject.Add<UiCanvas>();
        // Frames played before counting let first-time work, such as the initial layout, finish
        // outside the measurement.
        Play(5);
        // The row would move the label back if it laid out again, so finding it still at (7, 7)
        // shows that no layout ran.
        label.Rect.AnchoredPosition = new(7, 7);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Play(20);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(new Vector2(7, 7), label.Rect.AnchoredPosition);
    }

    /// <summary>
    /// Building the list and reading IsOverUi in the loop brings drawing and hit testing into the
    /// allocation count, not just the frame itself.
    /// </summary>
    private void Play(int frames)
    {
        for (int frame = 0; frame < frames; frame++)
        {
            Host.Frames();
            _list.Build();
            _ = Input.IsOverUi;
        }
    }

    private UiQuad[] Drawn()
    {
        _list.Build();
        return _list.Quads.ToArray();
    }
}
