namespace Client;

/// <summary>Keeps a bubble, badge or bar in the world whole on the screen and out from under the HUD.</summary>
/// <remarks>
/// Near an edge it slides inside, and a bubble's tail slides along its bottom to keep pointing at what it tells of. One that
/// must slide further than its own size has lost sight of its site and fades, still whole, so that bubbles never gather
/// at an edge. One that would lie under a region of the HUD fades too: the corners leave no room to slide clear of them.
/// Only below the regions along the top, which an upright screen fills from side to side, it drops clear while its site shows.
/// So does one slid over a bubble that has slid less far, a count under a control, and of two controls or two counts
/// that meet the one further from the hero. One that hangs over the hero's head rises to stand on it
/// (<see cref="UIGame.LiftOffHero"/>); one lower down on him turns see-through (<see cref="UIGame.Visibility"/>).
/// </remarks>
public sealed class BubbleInView : Component
{
    private const float FadeSeconds = 0.15f;

    /// <summary>How far inside the screen's edges it keeps, in the screen canvas's units.</summary>
    private const float EdgeMargin = 12f;

    /// <summary>On the bubble's own object; it combines with any fade of the bubble's owner above it.</summary>
    [Setting]
    internal UiGroup _group = null!;

    /// <summary>Centred under the bubble's bottom when it stands over its site; a badge or a bar has none.</summary>
    [Setting]
    internal UiRect? _tail;

    /// <summary>Where the builder placed it, over its site.</summary>
    private Vector2 _rest;

    /// <summary>Just switched on: it takes its place and its look at once, before it is first drawn.</summary>
    private bool _isFresh;

    /// <summary>Pixels that it stands raised off the hero's face, eased so that it does not jump as he walks under it.</summary>
    private float _lift;
    private UIGame? _hud;
    private bool _isTracked;

    /// <summary>What it stands under, as the tree stood at <see cref="_treeRevision"/>: its health bar, if it is one, and whether it is the hero's.</summary>
    private UiWorldHealthBar? _healthBar;
    private (Transform? Hero, bool IsUnder) _hero;
    private long _treeRevision;

    private UIGame? Hud => _hud ??= UIManager.GetModule<UIGame>();

    private UiRect Rect => (UiRect)Transform;

    /// <summary>Where it was last placed, in pixels, and how far it slid from its rest to get there.</summary>
    internal Rect Area { get; private set; }

    internal float Slide { get; private set; }

    /// <summary>Placed and on its way in, on a canvas that is drawn, with nothing above it faded out.</summary>
    internal bool IsShown { get; private set; }

    internal UiCanvas? Canvas { get; private set; }

    /// <summary>The health bar on or above it, looked for again only once the tree has changed.</summary>
    internal UiWorldHealthBar? HealthBar
    {
        get
        {
            KeepUpWithTheTree();
            return _healthBar;
        }
    }

    /// <summary>Whether it stands under the hero, as one of his own bubbles does; asked of every bubble every frame.</summary>
    internal bool IsUnder(Transform hero)
    {
        KeepUpWithTheTree();
        if (!ReferenceEquals(_hero.Hero, hero))
            _hero = (hero, Transform.IsUnder(hero));
        return _hero.IsUnder;
    }

    private void KeepUpWithTheTree()
    {
        var revision = Cobbleholm.Engine.SceneObject.TreeRevision;
        if (_treeRevision == revision)
            return;
        (_healthBar, _hero, _treeRevision) = (GetInParents<UiWorldHealthBar>(), default, revision);
    }

    protected override void OnCreate() => _rest = Rect.AnchoredPosition;

    protected override void OnEnable() => _isFresh = true;

    protected override void OnDisable()
    {
        IsShown = false;
        if (_isTracked)
            Hud?.Forget(this);
        _isTracked = false;
    }

    protected override void OnLateFrame()
    {
        // Its size is laid out only after this, so a fresh bubble would be measured by its old one.
        if (_isFresh)
            Rect.LayOutNow();
        Canvas = Rect.Canvas;
        if (!_isTracked && Hud is { } tracker)
        {
            tracker.Track(this);
            _isTracked = true;
        }

        float alpha = 1f;
        var placed = SlideIntoView();
        if (placed is var (area, rest, isNear, slide))
        {
            (Area, Slide) = (area, slide);
            alpha = !isNear ? 0f : Hud?.Visibility(this, area, rest, Slide) ?? 1f;
        }
        bool isHidden = alpha == 0f;
        // One on a canvas switched off is not drawn, so it can lie over no other, as a tree's popup at rest does.
        IsShown = placed is not null && !isHidden && Canvas is { Enabled: true } && IsOwnerShown();
        _group.Alpha = _isFresh
            ? alpha
            : Maths.MoveTowards(_group.Alpha, alpha, Time.UnscaledDelta / FadeSeconds);
        _isFresh = false;
        // Hidden, it must not catch the touches meant for the world behind it.
        _group.CatchesPointer = !isHidden;
    }

    /// <summary>Whether no group above its own has faded it out.</summary>
    private bool IsOwnerShown()
    {
        for (var node = Transform.Parent; node is not null; node = node.Parent)
        {
            if (node.Get<UiGroup>() is { Enabled: true, Alpha: <= 0f })
                return false;
        }
        return true;
    }

    /// <summary>
    /// Moves it inside the screen; answers the pixels that it then covers, those that it would cover at rest, whether
    /// it is still near its site, and how far it slid away from there.
    /// </summary>
    /// <remarks>
    /// The rise off the hero's face is no slide: raised, a bubble still stands over its site, and gives way to no
    /// neighbour for it, such as the count of what he has just gathered, which would hide it and its button.
    /// </remarks>
    private (Rect Area, Rect AtRest, bool IsNear, float Slide)? SlideIntoView()
    {
        var rect = Rect;
        var scale = new Vector2(rect.LocalScale.X, rect.LocalScale.Y);
        if (
            rect.ScreenAreaOn(Canvas) is not { Width: > 0f, Height: > 0f } area
            || scale.X == 0f
            || scale.Y == 0f
        )
            return null;

        var pixelsPerUnit = area.Size / rect.Area.Size;
        var pixelsPerParentUnit = pixelsPerUnit / scale;
        var atRest = Moved(area, (_rest - rect.AnchoredPosition) * pixelsPerParentUnit);
        var shift = IntoScreen(atRest);
        shift.Y -= Hud?.DropBelowTop(Moved(atRest, shift), atRest) ?? 0f;
        float lift = Hud?.LiftOffHero(this, Moved(atRest, shift)) ?? 0f;
        _lift = _isFresh
            ? lift
            : Maths.MoveTowards(_lift, lift, atRest.Height * Time.UnscaledDelta / FadeSeconds);
        var raised = Vector2.UnitY * _lift;
        if (_lift > 0f)
            shift += IntoScreen(Moved(atRest, shift + raised)) + raised;
        rect.AnchoredPosition = _rest + shift / pixelsPerParentUnit;
        PointTail(-shift.X / pixelsPerUnit.X, -shift.Y / pixelsPerUnit.Y);
        // Raised off the hero, it still stands over its site; only a slide takes it away from there.
        var slid = shift - raised;
        bool isNear = MathF.Abs(slid.X) <= atRest.Width && MathF.Abs(slid.Y) <= atRest.Height;
        return (Moved(atRest, shift), atRest, isNear, slid.Length());
    }

    /// <summary>
    /// Puts the tail under the site, short of the bubble's rounded corners. Slid down further than the tail reaches,
    /// the bubble covers its site, and the tail, with nothing left to point at, goes.
    /// </summary>
    private void PointTail(float x, float down)
    {
        if (_tail is null)
            return;
        bool isPointing = down <= _tail.Area.Height * _tail.LocalScale.Y / 2f;
        if (_tail.SceneObject.ActiveSelf != isPointing)
            _tail.SceneObject.SetActive(isPointing);
        float reach = MathF.Max(0f, Rect.Area.Width / 2f - _tail.Area.Width * _tail.LocalScale.X);
        _tail.AnchoredPosition = new Vector2(Math.Clamp(x, -reach, reach), _tail.AnchoredPosition.Y);
    }

    /// <summary>The least move, in pixels, that brings an area inside the screen's margins; its top comes first.</summary>
    private static Vector2 IntoScreen(Rect area)
    {
        float margin = EdgeMargin * MathF.Min(Screen.Width, Screen.Height) / UiCanvas.ShorterSide;
        var (min, max) = (new Vector2(margin), Screen.Size - new Vector2(margin));
        return new Vector2(
            area.Min.X < min.X ? min.X - area.Min.X
                : area.Max.X > max.X ? max.X - area.Max.X
                : 0f,
            area.Max.Y > max.Y ? max.Y - area.Max.Y
                : area.Min.Y < min.Y ? min.Y - area.Min.Y
                : 0f
        );
    }

    private static Rect Moved(Rect area, Vector2 by) => new(area.Min + by, area.Size);
}
