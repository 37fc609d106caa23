namespace Client;

/// <summary>
/// The HUD layer, shown once the session runs. It keeps the bubbles in the world clear of its regions, of each
/// other and of the hero.
/// </summary>
public sealed class UIGame : UIScreen
{
    /// <summary>How much of a bubble shows while it stands over the hero: enough to read and use, and to see him through.</summary>
    public const float OverHeroAlpha = 0.35f;

    /// <summary>The room that a bubble leaves around a region of the HUD, in the screen canvas's units.</summary>
    private const float RegionGap = 16f;

    /// <summary>Pixels between what hangs over the hero and a bubble that stands on it, which he may walk under meanwhile.</summary>
    private const float StandingGap = 2f;

    /// <summary>The regions at the screen's edges and corners, which nothing in the world may slide under.</summary>
    [Setting]
    internal UiRect[] _regions = [];

    /// <summary>Whom no bubble may hide, from his feet up to <see cref="_heroHeight"/>.</summary>
    [Setting]
    internal Transform? _hero;

    [Setting]
    internal float _heroHeight;

    /// <summary>The bubbles switched on, where they were last placed.</summary>
    private readonly List<BubbleInView> _bubbles = [];

    /// <summary>Where each region lay on the screen in the frame <see cref="_regionAreasFrame"/>.</summary>
    /// <remarks>
    /// Every bubble asks after every region, some of them more than once, and the regions are laid out only after
    /// the bubbles have been placed: within one frame they stay where they are.
    /// </remarks>
    private Rect?[] _regionAreas = [];
    private int _regionAreasFrame = -1;

    /// <summary>The hero's figure on the screen, as last worked out, and from what.</summary>
    private HeroView _heroView;
    private Rect? _heroArea;

    internal void Track(BubbleInView bubble) => _bubbles.Add(bubble);

    internal void Forget(BubbleInView bubble) => _bubbles.Remove(bubble);

    /// <summary>
    /// How much of a bubble shows where it was placed. It gives way wholly to a region of the HUD, and to a bubble that
    /// it has slid over, which slid less far, so that one slid in from an edge never lies over its neighbour; where they
    /// would meet at rest too, they are placed so. A control gives way to another that it meets nearer to the hero,
    /// and a count to another count.
    /// Over the hero it turns see-through.
    /// </summary>
    internal float Visibility(BubbleInView bubble, Rect area, Rect rest, float slide)
    {
        if (Covers(area))
            return 0f;

        // The looks of one bubble, such as an offer and its badge, share a canvas and take turns.
        var canvas = bubble.Canvas;
        bool? isCount = null;
        foreach (var other in _bubbles)
        {
            if (other.Canvas == canvas || !other.IsShown || !other.Area.Overlaps(area))
                continue;
            if (other.Slide < slide && !other.Area.Overlaps(rest))
                return 0f;
            // A count at rest gives way to the control that it would cover, such as a station's open upgrade.
            isCount ??= IsCount(bubble);
            if (isCount.Value && !IsCount(other))
                return 0f;
            // Of two controls that meet, such as a warehouse's upgrade and its offer to hire, the one further from
            // him gives way: he deals with what he has walked up to, and the other comes back as he walks to it.
            // So does the further of two counts, such as a coral's regrowth ring over the coins of the stall beside it,
            // which would hide each other's figures.
            bool isAlike = isCount.Value ? IsCount(other) : IsControl(bubble) && IsControl(other);
            if (isAlike && IsFurtherFromHero(area, other.Area))
                return 0f;
        }
        return HeroArea(bubble) is { } hero && hero.Overlaps(area) ? OverHeroAlpha : 1f;
    }

    /// <summary>
    /// Whether a control or a health bar that shows lies over a screen area, such as that of the count of what he has
    /// just picked up, which gives way to them as a count at rest does.
    /// </summary>
    public bool IsUnderControl(Rect area) =>
        _bubbles.Exists(bubble =>
            bubble is { IsShown: true, Canvas.Enabled: true }
            && bubble.Area.Overlaps(area)
            && !IsCount(bubble)
        );

    private static bool IsControl(BubbleInView bubble) => bubble.GetInChildren<UiButton>() is not null;

    /// <summary>Whether the foot of an area lies further from the hero's feet on the screen than that of another.</summary>
    private bool IsFurtherFromHero(Rect area, Rect other)
    {
        if (_hero is null || !_hero.SceneObject.ActiveInHierarchy || Camera.Main is not { } camera)
            return false;
        var feet = camera.WorldToViewportPoint(_hero.Position);
        var at = new Vector2(feet.X, feet.Y) * Screen.Size;
        static Vector2 Foot(Rect area) => new(area.Center.X, area.Min.Y);
        return Vector2.Distance(Foot(area), at) > Vector2.Distance(Foot(other), at);
    }

    /// <summary>What only tells, with no button to tap; health bars are left out, as a fight wants them seen.</summary>
    private static bool IsCount(BubbleInView bubble) =>
        bubble.GetInChildren<UiButton>() is null && bubble.HealthBar is null;

    /// <summary>
    /// How many pixels a bubble rises to keep off the hero's face: one that hangs down over his head stands on top
    /// of it instead. One that would have to rise further than its own height stays, and shows him through. The
    /// health bar of another never covers his: it stands on his, however far it has to rise. His own stands on a
    /// control beside him (the world button of the ladder, the trolley or the boat), which neither covers his
    /// hearts nor moves from under the finger.
    /// </summary>
    internal float LiftOffHero(BubbleInView bubble, Rect area)
    {
        var lift = 0f;
        if (HeroArea(bubble) is { } hero && hero.Overlaps(area))
        {
            float offFace = hero.Max.Y - area.Min.Y;
            lift = offFace > 0f && offFace <= area.Height ? offFace : 0f;
        }
        // Another's health bar stands on his, as both show in a fight; a control stays where it can be reached.
        if (_hero is null || bubble.HealthBar is null)
            return lift;
        bool isHis = bubble.IsUnder(_hero);
        foreach (var other in _bubbles)
        {
            // A control beside him is any button but his own, such as the face of a world button.
            bool isBelow = isHis
                ? other.Get<UiButton>() is not null && !other.IsUnder(_hero)
                : other.IsUnder(_hero);
            var raised = new Rect(area.Min + Vector2.UnitY * lift, area.Size);
            if (isBelow && other.IsShown && other.Area.Overlaps(raised))
                lift = MathF.Max(lift, other.Area.Max.Y + StandingGap - area.Min.Y);
        }
        return lift;
    }

    /// <summary>Whether a bubble that shows lies over a screen area, such as that of a site's small labels.</summary>
    public bool IsUnderBubble(Rect area) =>
        _bubbles.Exists(bubble =>
            bubble is { IsShown: true, Canvas.Enabled: true } && bubble.Area.Overlaps(area)
        );

    /// <summary>
    /// Whether a screen area would lie under a region of the HUD that is showing, or so close beside it that a bubble
    /// slid to the screen's edge would crowd a button there.
    /// </summary>
    public bool Covers(Rect area)
    {
        if (!SceneObject.ActiveInHierarchy)
            return false;

        var gap = new Vector2(RegionGap * MathF.Min(Screen.Width, Screen.Height) / UiCanvas.ShorterSide);
        for (var i = 0; i < _regions.Length; i++)
        {
            if (
                RegionArea(i) is { Width: > 0f, Height: > 0f } covered
                && Rect.FromMinMax(covered.Min - gap, covered.Max + gap).Overlaps(area)
            )
                return true;
        }
        return false;
    }

    /// <summary>
    /// How many pixels a bubble drops to stand clear below the regions along the top of the screen, which on an upright
    /// screen leave no room beside them. It drops only while its site shows below them, so that it still stands over
    /// what it tells of; one whose site lies under them fades as under any region.
    /// </summary>
    internal float DropBelowTop(Rect area, Rect rest)
    {
        if (!SceneObject.ActiveInHierarchy)
            return 0f;

        float gap = RegionGap * MathF.Min(Screen.Width, Screen.Height) / UiCanvas.ShorterSide;
        float drop = 0f;
        // A drop below one region may bring it onto a longer one, such as the resource counters below the money.
        for (bool dropped = true; dropped; )
        {
            dropped = false;
            for (var i = 0; i < _regions.Length; i++)
            {
                if (
                    RegionArea(i) is { Width: > 0f, Height: > 0f } covered
                    && covered.Center.Y > Screen.Height / 2f
                    && rest.Min.Y < covered.Min.Y - gap
                    && Rect.FromMinMax(covered.Min - new Vector2(gap), covered.Max + new Vector2(gap))
                        .Overlaps(new Rect(area.Min - Vector2.UnitY * drop, area.Size))
                )
                {
                    // Only a further drop counts: one that merely meets the region's edge has cleared it.
                    float clear = area.Max.Y - (covered.Min.Y - gap);
                    dropped |= clear > drop;
                    drop = MathF.Max(drop, clear);
                }
            }
        }
        return drop;
    }

    /// <summary>The pixels that a region showing covers, found once a frame.</summary>
    private Rect? RegionArea(int index)
    {
        var region = _regions[index];
        if (!region.SceneObject.ActiveInHierarchy)
            return null;

        if (_regionAreasFrame != Time.FrameCount || _regionAreas.Length != _regions.Length)
        {
            if (_regionAreas.Length != _regions.Length)
                _regionAreas = new Rect?[_regions.Length];
            Array.Fill(_regionAreas, null);
            _regionAreasFrame = Time.FrameCount;
        }
        return _regionAreas[index] ??= region.ScreenArea;
    }

    /// <summary>The pixels that the hero's figure covers, unless the bubble is his own.</summary>
    private Rect? HeroArea(BubbleInView bubble)
    {
        if (_hero is null || !_hero.SceneObject.ActiveInHierarchy || bubble.IsUnder(_hero))
            return null;
        if (Camera.Main is not { } camera)
            return null;

        // Every bubble asks, some twice a frame: his figure is worked out again only once he or the view has moved.
        var view = new HeroView(
            camera,
            _hero.Position,
            _heroHeight,
            camera.Transform.Position,
            camera.Transform.Rotation,
            camera.PixelSize,
            (
                camera.FieldOfView,
                camera.MinHorizontalFieldOfView,
                camera.Orthographic,
                camera.OrthographicSize
            ),
            Screen.Size
        );
        if (view != _heroView)
            (_heroView, _heroArea) = (view, FigureArea(camera));
        return _heroArea;
    }

    private Rect? FigureArea(Camera camera)
    {
        var feet = camera.WorldToViewportPoint(_hero!.Position);
        var head = camera.WorldToViewportPoint(_hero.Position + Vector3.Up * _heroHeight);
        if (feet.Z <= 0f || head.Z <= 0f)
            return null;
        var (bottom, top) = (feet.Y * Screen.Height, head.Y * Screen.Height);
        float height = MathF.Abs(top - bottom);
        // His big head makes him about half as wide as he is tall.
        return new Rect(
            new Vector2(feet.X * Screen.Width - height / 4f, MathF.Min(bottom, top)),
            new Vector2(height / 2f, height)
        );
    }

    /// <summary>Everything that his figure on the screen follows from.</summary>
    private readonly record struct HeroView(
        Camera Camera,
        Vector3 Hero,
        float Height,
        Vector3 Eye,
        Quaternion Look,
        Vector2 Pixels,
        (float Field, float LeastAcross, bool IsFlat, float FlatSize) Lens,
        Vector2 Screen
    );
}
