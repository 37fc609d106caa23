namespace Cobbleholm.Engine;

/// <summary>A run's canvases, its pending layout and its pointer.</summary>
internal sealed class UiSystem : EngineSystem<UiSystem>
{
    private readonly List<UiCanvas> _canvases = [];
    private readonly List<Shown> _shown = [];

    /// <summary>A root canvas, with what decides its place in the drawing order.</summary>
    public readonly record struct Shown(UiCanvas Canvas, Matrix4x4 WorldToClip, float Depth, int Index);

    public PointerRouter Pointer { get; } = new();

    public UiLayout PendingLayout { get; } = new();

    public void Add(UiCanvas canvas) => _canvases.Add(canvas);

    public void Remove(UiCanvas canvas) => _canvases.Remove(canvas);

    /// <summary>The root canvases in view, in the order they are drawn. The list is reused.</summary>
    public List<Shown> BackToFront()
    {
        _shown.Clear();
        foreach (var canvas in _canvases)
        {
            if (!canvas.IsRoot || canvas.WorldToClip is not { } toClip)
                continue;

            var center = Vector4.Transform(canvas.Transform.Position, toClip);
            if (canvas.Space == UiSpace.Screen || IsNearView(center))
                _shown.Add(new Shown(canvas, toClip, center.W, _shown.Count));
        }
        _shown.Sort(static (a, b) => SortKey(a).CompareTo(SortKey(b)));
        return _shown;
    }

    protected internal override void HandleInput() => Pointer.Route();

    protected internal override void Layout()
    {
        foreach (var canvas in _canvases)
            canvas.FollowView();
        PendingLayout.RunRequested();
    }

    // The margin is generous because a canvas's children may reach far beyond its own rectangle.
    private static bool IsNearView(Vector4 clip) =>
        clip.W > 0.1f && MathF.Max(MathF.Abs(clip.X), MathF.Abs(clip.Y)) < clip.W * 2.5f;

    private static (bool, int, float, int) SortKey(Shown shown) =>
        (shown.Canvas.Space == UiSpace.Screen, shown.Canvas.Order, -shown.Depth, shown.Index);
}
