namespace Cobbleholm.Content;

/// <summary>Builders of pictures, cards, pills, bubbles and bars.</summary>
public static class UiPanels
{
    /// <summary>How far a bubble's tail reaches below its body.</summary>
    public const float TailHeight = 14f;

    public static UiImage Icon(this Component parent, Sprite? sprite, float size = 48f) =>
        parent.Node("Icon").Sized(size, size).SceneObject.Add(new UiImage { Sprite = sprite });

    /// <summary>A flat rounded box.</summary>
    public static UiPanel Plate(
        this Component parent,
        string name,
        Color color,
        float radius = UiStyle.Radius
    ) => parent.Node(name).SceneObject.Add(new UiPanel { Color = color, Radius = radius });

    /// <summary>A cream panel with a soft shadow. It catches touches.</summary>
    public static UiPanel Card(this Component parent, string name = "Card")
    {
        var card = parent.Plate(name, Palette.Panel);
        (card.ShadowColor, card.CatchesPointer) = (UiStyle.Shadow, true);
        return card;
    }

    /// <summary>A slightly darker row or slot on a card.</summary>
    public static UiPanel Well(this Component parent, string name = "Well") =>
        parent.Plate(name, UiStyle.Well, radius: 14f);

    /// <summary>A dark pill, for counters over the world.</summary>
    public static UiPanel Pill(this Component parent, string name = "Pill") =>
        parent.Plate(name, UiStyle.Pill, UiPanel.Round).Sized(120f, 40f);

    /// <summary>A coloured disc with a dark rim: a level, a count or a notice.</summary>
    public static UiPanel Badge(this Component parent, string name, Color color, float size = 52f)
    {
        var badge = parent.Plate(name, color, UiPanel.Round).Sized(size, size);
        (badge.BorderWidth, badge.BorderColor) = (3f, Palette.Ink);
        return badge;
    }

    /// <summary>A dark pill with an icon over its left end and a number.</summary>
    public static (UiPanel Pill, UiImage Icon, UiLabel Count) Counter(
        this Component parent,
        string name,
        Sprite? icon,
        string count = "0",
        float width = 124f
    )
    {
        var pill = parent.Pill(name).Wide(width);
        return (
            pill,
            pill.Icon(icon, 52f).CenteredOn(UiAnchor.Left, x: 12f),
            pill.Outlined(count, 26f).Named("Count").Stretched(new Insets(Left: 40f, Right: 12f))
        );
    }

    /// <summary>Darkens its whole parent and stops touches from reaching anything behind.</summary>
    public static UiImage Dimmer(this Component parent) =>
        parent.Sheet("Dimmer").SceneObject.Add(new UiImage { Color = UiStyle.Dimmer, CatchesPointer = true });

    /// <summary>
    /// A centred card with a heading and a close button. It is a column: what is built under it follows the heading.
    /// Escape presses the close button too, and so does a click on the parent's <see cref="Dimmer"/> beside the card.
    /// </summary>
    public static (UiPanel Card, UiLabel Title, UiButton Close) Window(
        this Component parent,
        string title,
        float width = 560f
    )
    {
        const float padding = 28f;
        var card = parent
            .Card("Window")
            .AsColumn(16f, new Insets(padding, 22f, padding, padding + 6f))
            .Wide(width);
        (card.Radius, card.Lip, card.ShadowBlur) = (30f, 8f, 14f);
        var heading = card.Heading(title).Sized(width - 140f, 52f);
        var close = card.IconButton("Close", Glyphs.Close, Palette.Danger, 60f)
            .Floating()
            .CenteredOn(UiAnchor.TopRight, -18f, -18f);
        var closer = parent.SceneObject.Add(new UICloseButton { _button = close });
        if (parent.Transform.Find("Dimmer")?.Get<UiImage>() is { } dimmer)
            dimmer.SceneObject.Add(new UiButton()).Clicked.Wire(closer.Close);
        return (card, heading, close);
    }

    /// <summary>A cream bubble whose tail points at its parent's bottom middle. It is a row that fits what is built under it.</summary>
    public static UiPanel Bubble(this Component parent, string name = "Bubble")
    {
        var bubble = parent
            .Plate(name, Palette.Panel, 18f)
            .AsRow(8f, Insets.Symmetric(16f, 8f))
            .At(UiAnchor.Bottom, y: TailHeight);
        bubble.ShadowColor = UiStyle.Shadow;
        bubble.Get<UiFitter>()!.MinSize = new Vector2(64f, 54f);
        var tail = bubble
            .Icon(Glyphs.Tail, TailHeight * 2f + 4f)
            .Named("Tail")
            .Floating()
            .CenteredOn(UiAnchor.Bottom);
        tail.Color = Palette.Panel;
        return bubble.KeptInView(tail);
    }

    /// <summary>A bubble with an icon and an amount, such as "36/48".</summary>
    public static (UiPanel Bubble, UiImage Icon, UiLabel Amount) PriceBubble(
        this Component parent,
        Sprite? icon,
        string amount = "0"
    )
    {
        var bubble = parent.Bubble();
        return (bubble, bubble.Icon(icon, 44f), bubble.Text(amount, 28f).Named("Amount"));
    }

    /// <summary>A rounded progress bar from 0 to 1. Pass <see cref="UiStyle.Pill"/> as the track over the world.</summary>
    public static UiSlider Bar(
        this Component parent,
        string name,
        Color? fill = null,
        Color? track = null,
        float inset = 0f
    )
    {
        var back = parent.Plate(name, track ?? UiStyle.Track, UiPanel.Round).Sized(240f, 24f);
        var front = back.Plate("Fill", fill ?? Palette.Go, UiPanel.Round).Stretched(inset);
        return back.SceneObject.Add(new UiSlider { Fill = front, Value = 0f });
    }

    /// <summary>A ring that fills clockwise, on a dark track.</summary>
    public static (UiPanel Track, UiPanel Fill) Ring(
        this Component parent,
        string name,
        float size = 64f,
        Color? color = null
    )
    {
        var track = parent.Plate(name, UiStyle.Pill, UiPanel.Round).Sized(size, size);
        var ring = track.Plate("Fill", color ?? Palette.Go, UiPanel.Round).Stretched(size * 0.05f);
        (ring.IsHollow, ring.BorderWidth, ring.Fill) = (true, size * 0.14f, UiFill.Clockwise);
        return (track, ring);
    }

    /// <summary>A ring on a world canvas that fills with a value, and shows only while the value is under way.</summary>
    public static UiPanel ProgressRing(
        this UiCanvas canvas,
        string name,
        IProgressBarValue value,
        float size = 64f,
        Color? color = null
    )
    {
        var (track, fill) = canvas.Ring(name, size, color);
        canvas.SceneObject.Add(
            new ProgressBarObserver
            {
                _parent = track.SceneObject,
                _fillImage = fill,
                _hideType = ProgressBarObserver.HideType.HideIfZeroOrOne,
                _progressBarValue = value,
            }
        );
        return track;
    }
}
