/*
 * Checks the rotation, damping, curve and random helpers against worked numbers, with a tolerance
 * where floats round. Only the random test needs a host, because the seed comes from the host's
 * options.
 */
namespace Cobbleholm.Engine.Tests;

public sealed class MathsTests
{
    [Fact]
    public void A_quarter_turn_of_yaw_takes_forward_to_right()
    {
        Assert.True((Quaternion.Euler(0, 90, 0) * Vector3.Forward).IsNear(Vector3.Right));
        Assert.Equal(90, Vector3.SignedAngle(Vector3.Forward, Vector3.Right, Vector3.Up), 3);
        // Equally down and left is a pitch of 45, and a yaw of -90 reads as 270.
        Assert.True(Quaternion.LookRotation(new(-1, -1, 0)).EulerAngles.IsNear(new(45, 270, 0), 1e-3f));
    }

    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(-40, 200, -170)]
    [InlineData(90, 30, 10)]
    [InlineData(-90, 120, 0)]
    [InlineData(135, 0, 0)]
    public void Euler_angles_read_back_as_the_same_rotation(float x, float y, float z)
    {
        var rotation = Quaternion.Euler(x, y, z);
        var angles = rotation.EulerAngles;

        // Rotations are compared, not angles: at a pitch of 90 or -90, yaw and roll turn about one
        // axis, so other angles may be equally right.
        Assert.InRange(Quaternion.Angle(rotation, Quaternion.Euler(angles)), 0, 0.01f);
        Assert.All([angles.X, angles.Y, angles.Z], angle => Assert.InRange(angle, 0, 360));
    }

    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(0, 1, 0)]
    [InlineData(1, 2, 3)]
    public void A_turn_between_opposite_directions_is_found(float x, float y, float z)
    {
        // Opposite vectors have a zero cross product, so the turn's axis must be found another
        // way.
        var from = new Vector3(x, y, z);
        Assert.True((Quaternion.FromTo(from, -from) * from).IsNear(-from, 1e-4f));
    }

    [Fact]
    public void Damping_takes_the_short_way_never_overshoots_and_bears_a_frame_without_time()
    {
        var (angle, velocity) = (350f, 0f);
        Assert.Equal(350, Maths.SmoothDampAngle(angle, 10, ref velocity, 0.1f, deltaTime: 0));
        for (var i = 0; i < 60; i++)
        {
            // The short way from 350 to 10 is 20 degrees upwards, so the angle runs on to 370
            // without wrapping.
            angle = Maths.SmoothDampAngle(angle, 10, ref velocity, 0.1f, 1f / 60);
            Assert.InRange(angle, 350, 370);
        }
        Assert.Equal(370, angle, 1);
    }

    /// <summary>
    /// 0.875 lies halfway between the keys at 0.75 and 1, so it gives 1.75, halfway from 2 to 1.5.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0.25f, 1)]
    [InlineData(0.875f, 1.75f)]
    [InlineData(2, 1.5f)]
    public void A_linear_curve_is_straight_between_its_keys_and_level_outside(float time, float value) =>
        Assert.Equal(value, Curve.Linear((0, 0), (0.5f, 2), (0.75f, 2), (1, 1.5f)).Evaluate(time), 4);

    [Fact]
    public void Random_integers_repeat_by_seed_and_bear_empty_and_reversed_ranges()
    {
        Assert.Equal(Draw(), Draw());

        static int[] Draw()
        {
            using var host = new TestHost(new HostOptions { Seed = 3 });
            Assert.Equal(4, Rand.Range(4, 4));
            // The first bound can be drawn and the second cannot, even reversed: 5 to 2 gives 5, 4
            // or 3.
            int[] drawn = [.. Enumerable.Range(0, 50).Select(_ => Rand.Range(5, 2))];
            Assert.Equal([3, 4, 5], drawn.Distinct().Order());
            return drawn;
        }
    }
}
