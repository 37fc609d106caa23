namespace Cobbleholm.Engine;

/// <summary>A transform with a rectangle, anchored in its parent's. x runs right and y up.</summary>
public sealed class UiRect : Transform
{
    [Setting]
    private Vector2 _anchorMin = UiAnchor.Center;

    [Setting]
    private Vector2 _anchorMax = UiAnchor.Center;

    [Setting]
    private Vector2 _pivot = UiAnchor.Center;

    [Setting]
    private Vector2 _extraSize = new(100f, 100f);

    [Setting]
    private Rect _area = new(-50f, -50f, 100f, 100f);

    [Setting]
    private Vector2 _anchorPoint;

    [Setting]
    private Vector2 _anchoredPosition;

    internal bool _awaitsLayout;

    /// <summary>The canvas that showed it when the tree was last of <see cref="_canvasRevision"/>.</summary>
    private UiCanvas? _canvas;
    private long _canvasRevision;

    /// <summary>The lower left anchor, as a share of the parent's rectangle.</summary>
    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Change(ref _anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Change(ref _anchorMax, value);
    }

    /// <summary>The point that the position places, and that scaling and turning keep still.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set => Change(ref _pivot, value);
    }

    /// <summary>How much larger the rectangle is than the span between its anchors.</summary>
    public Vector2 ExtraSize
    {
        get => _extraSize;
        set => Change(ref _extraSize, value);
    }

    public Vector2 Size
    {
        get => _area.Size;
        set => ExtraSize = value - ParentArea.Size * (_anchorMax - _anchorMin);
    }

    public float Width
    {
        get => _area.Width;
        set => SetLength(0, value);
    }

    public float Height
    {
        get => _area.Height;
        set => SetLength(1, value);
    }

    /// <summary>The rectangle in its own space, where the pivot is the origin.</summary>
    public Rect Area => _area;

    /// <summary>The pivot's offset from the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        // The stored value is exact, but stands only until the transform is moved some other way.
        get
        {
            var local = new Vector2(LocalPosition.X, LocalPosition.Y);
            return local == _anchorPoint + _anchoredPosition ? _anchoredPosition : local - _anchorPoint;
        }
        set
        {
            _anchoredPosition = value;
            LocalPosition = new Vector3(_anchorPoint + value, LocalPosition.Z);
        }
    }

    public Vector3 WorldCenter => TransformPoint(new Vector3(_area.Center, 0f));

    /// <summary>The outermost canvas on or above this object: the one that shows it.</summary>
    /// <remarks>Looked for up the whole tree again only once the tree has changed: many ask it every frame.</remarks>
    public UiCanvas? Canvas
    {
        get
        {
            var revision = SceneObject.TreeRevision;
            if (_canvasRevision != revision)
                (_canvas, _canvasRevision) = (UiCanvas.RootOf(this), revision);
            return _canvas;
        }
    }

    /// <summary>Where the middle is on screen, in pixels from the bottom left; null if no canvas shows it.</summary>
    public Vector2? ScreenCenter => Canvas?.WorldToScreen(WorldCenter);

    /// <summary>The screen pixels that the rectangle covers; null if no canvas shows it.</summary>
    public Rect? ScreenArea => ScreenAreaOn(Canvas);

    /// <summary>
    /// As <see cref="ScreenArea"/>, on the canvas that the caller has already found as <see cref="Canvas"/>, which
    /// is looked for up the whole tree.
    /// </summary>
    public Rect? ScreenAreaOn(UiCanvas? canvas)
    {
        // The canvas, its view and this rectangle's place are found once for all four corners.
        if (canvas?.WorldToClip is not { } toClip)
            return null;

        var toWorld = WorldMatrix;
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (
            var corner in (ReadOnlySpan<Vector2>)[Vector2.Zero, Vector2.UnitX, Vector2.UnitY, Vector2.One]
        )
        {
            var world = Vector3.Transform(new Vector3(_area.Min + _area.Size * corner, 0f), toWorld);
            if (UiCanvas.ToScreen(world, toClip) is not { } pixel)
                return null;
            (min, max) = (Vector2.Min(min, pixel), Vector2.Max(max, pixel));
        }
        return Rect.FromMinMax(min, max);
    }

    private Rect ParentArea => Parent is UiRect parent ? parent._area : default;

    /// <summary>Makes an object with a rectangle, on its parent's layer.</summary>
    public static UiRect Create(string name, Transform? parent = null)
    {
        var rect = new UiRect();
        new SceneObject(name, parent, rect).Layer = parent?.SceneObject.Layer ?? Layers.UI;
        return rect;
    }

    /// <summary>Puts anchors and pivot on one <see cref="UiAnchor"/> point, and offsets it from there.</summary>
    public UiRect Pin(Vector2 anchor, float x = 0f, float y = 0f)
    {
        (_extraSize, _anchorMin, _anchorMax, _pivot) = (Size, anchor, anchor, anchor);
        Refresh();
        AnchoredPosition = new Vector2(x, y);
        return this;
    }

    /// <summary>Makes the rectangle follow its parent's edges.</summary>
    public UiRect Stretch(Insets insets = default)
    {
        (_anchorMin, _anchorMax, _extraSize) = (Vector2.Zero, Vector2.One, -insets.Total);
        Refresh();
        AnchoredPosition = new Vector2(insets.Left, insets.Bottom) - insets.Total * _pivot;
        return this;
    }

    /// <summary>The point of this rectangle's own space under a screen pixel; null if there is none.</summary>
    public Vector2? ScreenToLocal(Vector2 pixel) =>
        Canvas?.RayThrough(pixel) is { } ray ? Intersect(ray) : null;

    /// <summary>Lays out this rectangle and all below it at once, instead of at the end of the frame.</summary>
    public void LayOutNow() => UiLayout.Run(this);

    /// <summary>Where a ray meets the rectangle's plane, in its own space.</summary>
    internal Vector2? Intersect(Ray ray)
    {
        var world = WorldMatrix;
        var right = Vector3.TransformNormal(Vector3.UnitX, world);
        var up = Vector3.TransformNormal(Vector3.UnitY, world);
        float facing = Vector3.Dot(Vector3.Cross(right, up), ray.Direction);
        if (facing == 0f)
            return null;

        var across = Vector3.Cross(ray.Direction, ray.Origin - world.Translation);
        return new Vector2(Vector3.Dot(across, up), -Vector3.Dot(across, right)) / facing;
    }

    internal void SetLength(int axis, float length)
    {
        var extra = _extraSize;
        extra[axis] = length - ParentArea.Size[axis] * (_anchorMax[axis] - _anchorMin[axis]);
        ExtraSize = extra;
    }

    /// <summary>Moves the left or bottom edge to a place in the parent's space.</summary>
    internal void SetStart(int axis, float start)
    {
        var position = AnchoredPosition;
        position[axis] = start - _area.Min[axis] - _anchorPoint[axis];
        AnchoredPosition = position;
    }

    private protected override void OnLinked() => Refresh();

    protected override void OnEnable() => UiLayout.Request(this);

    protected override void OnDisable() => UiLayout.Request(this);

    private void Change(ref Vector2 stored, Vector2 value)
    {
        if (stored == value)
            return;

        stored = value;
        Refresh();
    }

    private void Refresh()
    {
        var position = AnchoredPosition;
        var parent = ParentArea;
        var span = parent.Size * (_anchorMax - _anchorMin);
        _anchorPoint = parent.Min + parent.Size * _anchorMin + span * _pivot;
        AnchoredPosition = position;

        var size = span + _extraSize;
        var area = new Rect(-size * _pivot, size);
        if (area == _area)
            return;

        _area = area;
        UiLayout.Request(this);
        foreach (var child in Children)
            (child as UiRect)?.Refresh();
    }
}
