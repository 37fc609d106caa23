namespace Cobbleholm.Content;

/// <summary>Builders of labels. A label is as large as its text until it is given a size; then it shrinks to fit.</summary>
public static class UiTexts
{
    private const float SmallestShare = 0.55f;
    private const float OutlineShare = 0.09f;

    /// <summary>Dark text, for cream cards.</summary>
    public static UiLabel Text(
        this Component parent,
        string text,
        float size = UiStyle.BodyText,
        Color? color = null
    )
    {
        var holder = parent.Node("Text").SceneObject;
        holder.Add<UiFitter>();
        return holder.Add(
            new UiLabel
            {
                Text = text,
                FontSize = size,
                MinFontSize = size * SmallestShare,
                Color = color ?? Palette.Ink,
            }
        );
    }

    public static UiLabel Heading(this Component parent, string text) =>
        parent.Text(text, UiStyle.HeadingText).Named("Heading");

    /// <summary>Text that wraps at a width and is as high as its lines.</summary>
    public static UiLabel Paragraph(
        this Component parent,
        string text,
        float width,
        float size = UiStyle.BodyText
    )
    {
        var label = parent.Text(text, size).Wide(width);
        label.Wraps = true;
        return label;
    }

    /// <summary>White text with a dark outline, which reads on anything: numbers, captions, words over the world.</summary>
    public static UiLabel Outlined(
        this Component parent,
        string text,
        float size = UiStyle.LargeText,
        Color? color = null
    )
    {
        var label = parent.Text(text, size, color ?? Color.White);
        (label.OutlineWidth, label.OutlineColor) = (OutlineShare, Palette.Ink);
        return label;
    }
}
