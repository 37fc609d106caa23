namespace Cobbleholm.Content;

/// <summary>The fishing HUD at the bottom middle: the catch circle, the bar of the fish coming in, and a button to stop.</summary>
/// <remarks>
/// It stacks with the other actions, so the endurance bar that may still show stays clear of it, and it is low enough
/// on a landscape screen to leave him and his line in sight.
/// </remarks>
internal static class FishingScreen
{
    private const float CircleSize = 184f;
    private const float BarHeight = 28f;
    private const float ExitSize = 60f;
    private const float ZoneRadius = CircleSize / 2f - 16f;

    /// <summary>Half the degrees of the arc of one zone segment.</summary>
    private const float HalfArc = 8f;

    public static void AddTo(GameScene scene)
    {
        var root = scene
            .Ui.Hud.Actions.Node("Fishing")
            .Sized(CircleSize + 2f * ExitSize + 20f, CircleSize + BarHeight + 14f);
        var screen = root.AsModule(
            new UIFishing
            {
                _gradient = new Gradient((0f, Palette.Go), (0.5f, Palette.Action), (1f, Palette.Danger)),
                _catchCircle = Circle(root),
            }
        );
        screen.sliderProgress = root.Bar("Progress", Palette.Go, UiStyle.Pill, inset: 4f)
            .Sized(CircleSize + 60f, BarHeight)
            .CenteredOn(UiAnchor.Bottom, y: BarHeight / 2f);
        screen.textTimer = root.Outlined("", UiStyle.SmallText)
            .CenteredOn(UiAnchor.Bottom, y: BarHeight / 2f);
        var exit = root.IconButton("Exit", Glyphs.Close, Palette.Danger, ExitSize)
            .CenteredOn(UiAnchor.TopRight, -ExitSize / 2f, -ExitSize / 2f)
            .WithClickSound();
        exit.Clicked.Wire(screen.ExitButton_OnClick);
        screen._exitButtonObject = exit.SceneObject;
        scene.Register(screen);
        root.SceneObject.SetActive(false);
    }

    private static CatchCircle Circle(UiRect root)
    {
        var circle = root.Node("Catch circle")
            .Sized(CircleSize, CircleSize)
            .CenteredOn(UiAnchor.Top, y: -CircleSize / 2f);
        var disc = circle.Plate("Disc", UiStyle.Pill.WithAlpha(0.55f), UiPanel.Round).Stretched();
        var ring = circle.Plate("Ring", Palette.Panel, UiPanel.Round).Stretched(10f);
        (ring.IsHollow, ring.BorderWidth) = (true, 12f);
        var fish = circle.Icon(null, 80f).CenteredOn(UiAnchor.Center);
        var zones = circle
            .Node("Zones")
            .Stretched()
            .SceneObject.Add(
                new ZoneParent
                {
                    _zonePrefab = Zone(circle),
                    _rotateStep = HalfArc * 2f,
                    _spawnStep = 36f,
                }
            );
        var arrow = circle.Node("Arrow").Stretched();
        var pointer = arrow.Icon(Glyphs.Arrow, 40f).CenteredOn(UiAnchor.Top, y: -24f);
        return circle.SceneObject.Add(
            new CatchCircle
            {
                _arrow = arrow,
                _zones = zones,
                _arrowSprite = pointer,
                _sliderSprite = ring,
                _successColor = Palette.Go,
                _failColor = Palette.Danger,
                _rotationSpeed = 200f,
                _fishImage = fish,
                _maxZones = 5,
                _zoneRangeMin = 1,
                _zoneRangeMax = 3,
            }
        );
    }

    /// <summary>One segment: a green block on the ring, straight up from the centre before it is turned into place.</summary>
    private static CatchZone Zone(UiRect circle)
    {
        var segment = circle.Node("Zone").Stretched();
        var (sine, cosine) = MathF.SinCos(HalfArc * Maths.DegToRad);
        var block = segment
            .Plate("Block", Palette.Go, 6f)
            .Sized(2f * ZoneRadius * sine + 4f, 24f)
            .CenteredOn(UiAnchor.Center, y: ZoneRadius * cosine);
        block.BorderWidth = 3f;
        block.BorderColor = Palette.Ink;
        var zone = segment.SceneObject.Add(
            new CatchZone
            {
                min = segment
                    .Node("Min")
                    .CenteredOn(UiAnchor.Center, -ZoneRadius * sine, ZoneRadius * cosine),
                max = segment.Node("Max").CenteredOn(UiAnchor.Center, ZoneRadius * sine, ZoneRadius * cosine),
                _canvas = segment.FadeGroup(),
            }
        );
        segment.SceneObject.SetActive(false);
        return zone;
    }
}
