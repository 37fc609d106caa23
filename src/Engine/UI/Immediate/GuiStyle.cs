namespace Cobbleholm.Engine;

/// <summary>How an immediate-mode control looks. Copy one to change it for some controls only.</summary>
public sealed record GuiStyle
{
    public float FontSize { get; init; } = 16f;

    public Color TextColor { get; init; } = Color.White;

    /// <summary>The box behind the control; fully transparent draws none.</summary>
    public Color Background { get; init; } = new(0f, 0f, 0f, 0f);

    /// <summary>The box behind a control under a press or with the keyboard.</summary>
    public Color ActiveBackground { get; init; } = new(0f, 0f, 0f, 0f);

    /// <summary>The <see cref="UiAnchor"/> point that the text gathers at.</summary>
    public Vector2 Alignment { get; init; } = UiAnchor.TopLeft;

    public float Padding { get; init; } = 4f;

    public float Radius { get; init; }

    public static GuiStyle Label { get; } = new();

    public static GuiStyle Box { get; } = new() { Background = new(0f, 0f, 0f, 0.55f), Radius = 4f };

    public static GuiStyle Button { get; } =
        new()
        {
            Background = new(0.28f, 0.3f, 0.36f, 0.95f),
            ActiveBackground = new(0.45f, 0.48f, 0.56f, 1f),
            Alignment = UiAnchor.Center,
            Padding = 6f,
            Radius = 4f,
        };

    public static GuiStyle TextField { get; } =
        new()
        {
            Background = new(0.08f, 0.08f, 0.1f, 0.9f),
            ActiveBackground = new(0.14f, 0.14f, 0.18f, 0.95f),
            Alignment = UiAnchor.Left,
            Radius = 3f,
        };
}
