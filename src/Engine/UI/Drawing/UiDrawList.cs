/*
 * Build walks the tree under each shown canvas and turns it into quads for graphics and models for
 * renderers. Visit hands its state down by value, so what Inherit folds in at one object reaches
 * that object and its descendants but not its siblings. An object draws before its children, which
 * makes list order the paint order. Both spans look straight into the lists, so read them before
 * the next Build.
 */
using System.Runtime.InteropServices;

namespace Cobbleholm.Engine;

/// <summary>Everything that the canvases show, back to front. Only a window builds it, so a run without one pays nothing.</summary>
public sealed class UiDrawList
{
    private readonly List<UiQuad> _quads = [];
    private readonly List<Model> _models = [];

    /// <summary>A model inside a screen canvas, drawn after so many quads and before the rest.</summary>
    public readonly record struct Model(
        Renderer Renderer,
        Matrix4x4 WorldToClip,
        int QuadsBefore,
        float Alpha
    );

    /// <summary>What an object inherits from those above it. The clip is in the space of the rectangle that set it.</summary>
    private record struct Inherited(
        UiCanvas Canvas,
        Matrix4x4 WorldToClip,
        float Alpha,
        float Greyness,
        UiRect? Clipper,
        Rect Clip
    );

    public ReadOnlySpan<UiQuad> Quads => CollectionsMarshal.AsSpan(_quads);

    public ReadOnlySpan<Model> Models => CollectionsMarshal.AsSpan(_models);

    public void Build()
    {
        _quads.Clear();
        _models.Clear();
        foreach (var shown in UiSystem.Current.BackToFront())
            Visit(
                shown.Canvas.Transform,
                new Inherited(shown.Canvas, shown.WorldToClip, 1f, 0f, null, default)
            );
        // Last, so that tools drawn anew each frame lie over every canvas.
        _quads.AddRange(ImmediateGui.QuadList);
    }

    private static void Inherit(Component component, ref Inherited state)
    {
        switch (component)
        {
            // Zero alpha makes Visit stop, so a disabled canvas hides everything below it, nested
            // canvases included.
            case UiCanvas { Enabled: false }:
                state.Alpha = 0f;
                break;
            case UiGroup { Enabled: true } group:
                state.Alpha *= group.Alpha;
                break;
            case UiControl { Enabled: true } control:
                // An interactable control keeps the greyness from above, so it can't undo a parent
                // that is switched off.
                state.Greyness = control.Interactable ? state.Greyness : 1f;
                // Scales about the control's centre ahead of the projection, so descendants follow
                // while the rectangles themselves keep their layout.
                if (control.DrawnScale is not 1f and var scale)
                    state.WorldToClip =
                        Matrix4x4.CreateScale(scale, control.Rect.WorldCenter) * state.WorldToClip;
                break;
        }
    }

    private static Rect? ClipFor(UiRect rect, in Inherited state)
    {
        // Null means unclipped, whereas the empty rectangle below makes UiPainter drop every quad.
        if (state.Clipper is null)
            return null;
        if (!Matrix4x4.Invert(rect.WorldMatrix, out var toLocal))
            return default(Rect);

        var between = state.Clipper.WorldMatrix * toLocal;
        // The fourth corner follows from the other three, and a + b is also min + max, hence the
        // size. A quarter turn of a 10 by 4 clip gives a = (0, 0), b = (-4, 10), min = (-4, 0) and
        // size (4, 10). At other angles the result is the box around the turned clip.
        var (a, b) = (Vector2.Transform(state.Clip.Min, between), Vector2.Transform(state.Clip.Max, between));
        var c = Vector2.Transform(new Vector2(state.Clip.Min.X, state.Clip.Max.Y), between);
        var d = a + b - c;
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var size = a + b - min * 2f;
        return new Rect(min, size);
    }

    private void Visit(Transform node, Inherited state)
    {
        if (!node.SceneObject.ActiveSelf)
            return;

        // All components are folded in before any is drawn, so a group's alpha reaches graphics
        // listed ahead of it.
        Inherit(node, ref state);
        foreach (var component in node.SceneObject.OtherComponents)
            Inherit(component, ref state);
        if (state.Alpha <= 0f)
            return;

        if (node.Enabled)
            Draw(node, state);
        foreach (var component in node.SceneObject.OtherComponents)
        {
            if (component.Enabled)
                Draw(component, state);
        }

        // Set after drawing, so an object's own clip cuts its children only. Intersecting with the
        // outer clip means nesting can only narrow it.
        if (node.Get<UiClip>() is { Enabled: true, Rect: var rect })
        {
            state.Clip = ClipFor(rect, state) is { } outer ? outer.Intersection(rect.Area) : rect.Area;
            state.Clipper = rect;
        }
        foreach (var child in node.ChildSpan)
            Visit(child, state);
    }

    private void Draw(Component component, in Inherited state)
    {
        if (component is UiGraphic { Alpha: > 0f, Rect: var rect } graphic)
        {
            var toClip = rect.WorldMatrix * state.WorldToClip;
            graphic.Paint(new UiPainter(_quads, toClip, state.Alpha, state.Greyness, ClipFor(rect, state)));
        }
        else if (component is Renderer renderer && state.Canvas.Space == UiSpace.Screen)
        {
            // With 5 quads listed so far, the model goes after those 5 and under the rest.
            _models.Add(new Model(renderer, state.WorldToClip, _quads.Count, state.Alpha));
        }
    }
}
