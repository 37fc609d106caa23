/*
 * Builds the interactive controls as small trees of panels and labels under a given parent, and
 * returns the component that handles the input. Button and IconButton start from Face, add their
 * content and end in Clickable, while Switch and Slider share Knob. Parts are created from back to
 * front, and components that refer to other parts are added once those exist. The child names are
 * part of what callers may rely on.
 */
namespace Cobbleholm.Content;

/// <summary>Builders of buttons, switches, tabs, sliders and text fields.</summary>
public static class UiControls
{
    /// <summary>
    /// Both the depth of a button's lower lip and the extra space kept under its content, so that
    /// pictures and captions centre on the face above the lip.
    /// </summary>
    private const float Lip = 7f;
    private const float PressedScale = 0.92f;

    /// <summary>A chunky button that grows with its caption. Its icon is the child "Icon", its label "Caption".</summary>
    public static UiButton Button(
        this Component parent,
        string name,
        string caption,
        Color? color = null,
        Sprite? icon = null
    )
    {
        // The fixed height comes after AsRow, which fits the button around its children; the width
        // is left to follow the caption.
        var face = Face(parent, name, color ?? Palette.Go)
            .AsRow(10f, new Insets(24f, 0f, 24f, Lip))
            .High(UiStyle.ButtonHeight);
        // AsRow has added the fitter, so this cannot move ahead of it: the lookup would find
        // nothing and the assignment would throw. Short captions still get a button 160 wide.
        face.Get<UiFitter>()!.MinSize = new Vector2(160f, 0f);
        if (icon is not null)
            face.Icon(icon, 44f);
        // A pale face takes plain text and any other an outlined one. The fallback colour has to
        // match the one given to Face, or the test would judge a different colour.
        var label = UiStyle.IsPale(color ?? Palette.Go)
            ? face.Text(caption, 28f)
            : face.Outlined(caption, 28f);
        label.Named("Caption");
        return face.Clickable();
    }

    /// <summary>A chunky square button with a picture, the child "Icon".</summary>
    public static UiButton IconButton(
        this Component parent,
        string name,
        Sprite? icon,
        Color? color = null,
        float size = 76f
    )
    {
        var face = Face(parent, name, color ?? Palette.Action).Sized(size, size);
        // For a size of 76 the margin is 9.12, which gives 7.12 above and 14.12 below. The
        // difference is the lip, so the picture sits 3.5 above the square's middle. A null icon
        // still creates the child, ready for a later sprite.
        float margin = size * 0.12f;
        face.Icon(icon).Stretched(new Insets(margin, margin - 2f, margin, margin + Lip - 2f));
        return face.Clickable();
    }

    /// <summary>Makes any part a button that gives way under the finger.</summary>
    public static UiButton Clickable(this Component part) =>
        part.SceneObject.Add(new UiButton { PressedScale = PressedScale });

    /// <summary>A button's label.</summary>
    public static UiLabel Caption(this UiButton button) =>
        button.GetInChildren<UiLabel>(includeInactive: true)!;

    /// <summary>An on/off switch. Its two looks are the children "On" and "Off".</summary>
    public static UiToggle Switch(this Component parent, string name, bool isOn = true)
    {
        // Both looks are built in full, one over the other, and handed to the toggle as its marks,
        // so each can have its own colour and knob position.
        var root = parent.Node(name).Sized(92f, 50f);
        return root.SceneObject.Add(
            new UiToggle
            {
                OffMark = SwitchLook(root, "Off", UiStyle.Track, UiAnchor.Left),
                OnMark = SwitchLook(root, "On", Palette.Go, UiAnchor.Right),
                IsOn = isOn,
                PressedScale = PressedScale,
            }
        );
    }

    /// <summary>One of a group of tabs, lit while chosen. Build its icon or text under it.</summary>
    public static UiToggle Tab(this Component parent, string name, UiToggleGroup group, bool isOn = false)
    {
        // The well itself is the unlit look, so there is no OffMark. The lit plate is made first,
        // which puts the caller's icon or text in front of it.
        var back = parent.Well(name).Sized(96f, 64f);
        var lit = back.Plate("On", Palette.Action, back.Radius).Stretched();
        return back.SceneObject.Add(
            new UiToggle
            {
                Group = group,
                OnMark = lit.SceneObject,
                IsOn = isOn,
                PressedScale = PressedScale,
            }
        );
    }

    /// <summary>A bar with a knob that the player drags.</summary>
    public static UiSlider Slider(this Component parent, string name, float min = 0f, float max = 1f)
    {
        var root = parent.Node(name).Sized(280f, 44f);
        // The insets leave a track of 244 by 18, with room at both ends for the knob, which is 38
        // wide and stands out above and below.
        var track = root.Plate("Track", UiStyle.Track, UiPanel.Round)
            .Stretched(new Insets(18f, 13f, 18f, 13f));
        var fill = track.Plate("Fill", Palette.Level, UiPanel.Round).Stretched();
        var handle = Knob(track, 38f);
        (handle.BorderWidth, handle.BorderColor) = (4f, Palette.Level);
        // Initialisers run in the order written, so the range is set before Value, which starts at
        // its lower end.
        return root.SceneObject.Add(
            new UiSlider
            {
                Fill = fill,
                Handle = handle.Rect,
                Min = min,
                Max = max,
                Value = min,
            }
        );
    }

    public static UiTextField TextField(this Component parent, string name, string placeholder)
    {
        var box = parent.Plate(name, Color.White, 14f).Sized(320f, 52f);
        (box.BorderWidth, box.BorderColor) = (3f, UiStyle.Track);
        // Cuts off text that is longer than the box.
        box.SceneObject.Add<UiClip>();
        // Hint and label share these insets and the left alignment, so typed text appears exactly
        // where the hint stood.
        var inside = Insets.Symmetric(16f, 4f);
        var hint = box.Text(placeholder, color: UiStyle.MutedInk)
            .Named("Placeholder")
            .Stretched(inside)
            .Aligned(UiAnchor.Left);
        var label = box.Text("").Stretched(inside).Aligned(UiAnchor.Left);
        return box.SceneObject.Add(new UiTextField { Label = label, Placeholder = hint.SceneObject });
    }

    /// <summary>
    /// Sets no size, so each caller has to give one or fit the panel to its content.
    /// </summary>
    private static UiPanel Face(Component parent, string name, Color color)
    {
        var face = parent.Plate(name, color, 18f);
        (face.Lip, face.ShadowColor, face.ShadowOffset) = (Lip, UiStyle.Shadow, new Vector2(0f, -3f));
        return face;
    }

    /// <summary>
    /// The knob of 40 with 5 around it fills the switch's height of 50; change these numbers
    /// together.
    /// </summary>
    private static SceneObject SwitchLook(UiRect root, string name, Color color, Vector2 knobSide)
    {
        var track = root.Plate(name, color, UiPanel.Round).Stretched();
        Knob(track, 40f).Inside(knobSide, 5f);
        return track.SceneObject;
    }

    /// <summary>
    /// Leaves the knob unplaced: a switch pins it to one side, and a slider hands its rectangle to
    /// UiSlider as the handle.
    /// </summary>
    private static UiPanel Knob(UiPanel track, float size)
    {
        var knob = track.Plate("Knob", Color.White, UiPanel.Round).Sized(size, size);
        (knob.ShadowColor, knob.ShadowOffset, knob.ShadowBlur) = (UiStyle.Shadow, new Vector2(0f, -2f), 2f);
        return knob;
    }
}
