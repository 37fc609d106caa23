using Client.Tweens;

namespace Cobbleholm.Content;

/// <summary>How dropped things move.</summary>
public static class Flights
{
    /// <summary>A high arc and a small hop to the ground; then a dash to the player that gathers speed.</summary>
    public static PickUpVoxel_JumpToGround_FlyToPlayer PickUp =>
        Assets.Once(
            "Flights/Pick-up",
            () =>
                new PickUpVoxel_JumpToGround_FlyToPlayer
                {
                    _jumpHeightCurve = new Curve([
                        .. Arc(0f, 0.68f, height: 1.9f),
                        .. Arc(0.68f, 1f, height: 0.4f),
                    ]),
                    _jumpScaleCurve = Curve.Eased((0f, 0.5f), (0.25f, 1.15f), (0.68f, 0.95f), (1f, 1f)),
                    _flyScaelCurve = Curve.Eased((0f, 1f), (0.3f, 1.1f), (1f, 0.4f)),
                    _flyToPlayerCurve = new Curve(
                        new CurveKey(0f, 0f, OutSlope: 0.3f),
                        new CurveKey(1f, 1f, InSlope: 1.7f)
                    ),
                    _fltToPlayerWithRotation = Curve.Eased((0f, 0f), (1f, 1f)),
                }
        );

    /// <summary>A parabola that leaves the ground and meets it again.</summary>
    private static CurveKey[] Arc(float from, float to, float height)
    {
        var slope = 4f * height / (to - from);
        return [new(from, 0f, OutSlope: slope), new(to, 0f, InSlope: -slope)];
    }
}
