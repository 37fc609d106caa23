/*
 * Walks the player about the Yard with the stick and checks his speed, his hops over steps, his
 * way round walls, his swimming and his waiting. Obstacles are added by the Yard's builder before
 * he moves, mostly to the north, where the stick's UnitY takes him. The tests then step the game
 * for a set time, or until a condition holds within a limit, and compare position, velocity and
 * state. Expected speeds are read from the motor at rest rather than written as numbers.
 */
using Cobbleholm.Content;
using static Client.Player;

namespace Cobbleholm.Game.Tests;

public class WalkingTests
{
    [Fact]
    public void He_walks_at_once_sprints_until_he_is_spent_and_stops_dead()
    {
        // Carries the ground on past the shore, so that the long sprint does not end in the water.
        using var yard = new Yard(island => Yard.Block(island, Yard.Ground, Yard.Shore, Sea.Reach));
        var motor = yard.Hero.MovementModule;
        float walk = motor.CurrentSpeed;

        yard.Stick = Vector2.UnitY;
        yard.Game.Frames(4);
        Assert.Equal(walk, motor.GetVelocity().Z, 0.05f);

        // No button is pressed: holding the stick is enough to bring on the sprint.
        yard.Game.Seconds(2);
        Assert.Equal(walk * yard.Hero._sprintSpeedFactor, motor.GetVelocity().Z, 0.05f);

        // The sprint ends by itself while the stick is still held, and he must drop to his walking
        // speed, not stop.
        yard.Game.Until(() => !yard.Hero.SprintActive, within: 11);
        yard.Game.Frames(3);
        Assert.Equal(walk, motor.GetVelocity().Z, 0.05f);

        yard.Stick = Vector2.Zero;
        float stoppedAt = yard.Position.Z;
        yard.Game.Seconds(2.1f);
        Assert.InRange(yard.Position.Z - stoppedAt, 0f, 0.35f);
        // The 2.1 s of standing still must also refill his endurance completely.
        Assert.Equal(1f, yard.Hero._endurance.GetFillAmount());
    }

    /// <summary>
    /// At 0.41 he starts almost against the step, with no run-up. Heights of 0.5 and 1 are hopped
    /// and 2 is not, and the NoJump layer refuses even a height of 1.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 3f, GameLayers.Static, true)]
    [InlineData(0.5f, 0.41f, GameLayers.Static, true)]
    [InlineData(1f, 3f, GameLayers.Static, true)]
    [InlineData(1f, 0.41f, GameLayers.Static, true)]
    [InlineData(2f, 3f, GameLayers.Static, false)]
    [InlineData(1f, 3f, GameLayers.NoJump, false)]
    public void He_hops_steps_but_not_walls(float height, float distance, int layer, bool climbs)
    {
        using var yard = new Yard(island =>
            Yard.Block(island, Yard.Ground + height, distance, Yard.Shore, layer)
        );
        float walk = yard.Hero.MovementModule.CurrentSpeed;

        yard.Stick = Vector2.UnitY;
        yard.Game.Seconds(1.8f);

        Assert.Equal(Yard.Ground + (climbs ? height : 0f), yard.Position.Y, 0.05f);
        Assert.Equal(climbs, yard.Position.Z > distance + 1f);
        // Climbed or not, he must end in his normal state and at his normal speed, with nothing
        // left over from the hop.
        Assert.Equal((State.Movement, walk), (yard.Hero.GetState(), yard.Hero.MovementModule.CurrentSpeed));
    }

    /// <summary>
    /// Turned by 45 degrees, the 0.84 wide crate reaches about 0.59 from its centre, so its near
    /// corner lies at z 0.91 instead of 1.08. The cases vary the turn, the sideways offset and the
    /// moment of release.
    /// </summary>
    [Theory]
    [InlineData(45f, 0.45f, 0.4f)]
    [InlineData(45f, -0.3f, 0.6f)]
    [InlineData(30f, 0.45f, 0.6f)]
    public void Hopping_onto_the_edge_of_a_crate_set_askew_he_lands(float degrees, float aside, float seconds)
    {
        using var yard = new Yard(island =>
        {
            var crate = island.Child("Crate", at: new(aside, Yard.Ground + 0.44f, 1.5f));
            crate.Transform.Rotation = Quaternion.Euler(0f, degrees, 0f);
            crate.Layer = GameLayers.Static;
            crate.Add(new BoxCollider { Size = new(0.84f, 0.88f, 0.84f) });
        });

        yard.Stick = Vector2.UnitY;
        yard.Game.Seconds(seconds);
        // Letting go this early takes away his push while he is at the crate's edge, and he still
        // has to come back to Movement within a second rather than hang there.
        yard.Stick = Vector2.Zero;
        yard.Until(State.Movement, within: 1);
    }

    /// <summary>
    /// A width of 12 is a wall and 1 a post, which spans x from -0.2 to 0.8 when square to him and
    /// so stands in his path at 0. NaN as the time means that he must not get past.
    /// </summary>
    [Theory]
    [InlineData(60f, 12f, false, 2f)]
    [InlineData(20f, 12f, false, 3f)]
    [InlineData(20f, 12f, true, 3f)]
    [InlineData(0f, 1f, false, 1.6f)]
    [InlineData(7f, 1f, false, 1.5f)]
    [InlineData(0f, 1f, true, 1.6f)]
    [InlineData(0f, 12f, false, float.NaN)]
    public void Walking_into_a_wall_he_goes_along_it_and_round_its_corner_unless_head_on(
        float degreesOffHeadOn,
        float width,
        bool isBuilt,
        float passedWithin
    )
    {
        // Across his way north, a little off his line: a post is in his way by less than his width. A built
        // wall is a mesh, as a building's blocks are.
        using var yard = new Yard(island =>
        {
            var wall = island.Child("Wall", at: new(0.3f, Yard.Ground + 1.5f, 3f));
            wall.Transform.Rotation = Quaternion.Euler(0f, degreesOffHeadOn, 0f);
            wall.Layer = GameLayers.Static;
            if (isBuilt)
            {
                var mesh = new Mesh();
                // Lays unit boxes side by side, centred on the wall: a width of 12 gives centres
                // from -5.5 to 5.5, and a width of 1 a single box at 0.
                for (float x = -width / 2f; x < width / 2f; x++)
                    mesh.AddBox(new(x + 0.5f, 0f, 0f), new(1f, 3f, 1f), Color.White);
                wall.Add(new MeshCollider { Mesh = mesh });
            }
            else
                wall.Add(new BoxCollider { Size = new(width, 3f, 1f) });
        });

        yard.Stick = Vector2.UnitY;
        // NaN is not equal even to itself, so a plain comparison would not find this case.
        if (float.IsNaN(passedWithin))
        {
            yard.Game.Seconds(2f);
            // The wall's near face is at 2.5, half its thickness before z 3, and his centre halts
            // 0.4 short of it.
            Assert.True(yard.Position.IsNear(new(0f, Yard.Ground, 2.1f), 0.05f), $"{yard.Position}");
        }
        else
            yard.Game.Until(() => yard.Position.Z > 6.5f, within: passedWithin);
    }

    [Fact]
    public void He_swims_at_the_surface_rests_by_the_bank_and_climbs_out_as_he_was()
    {
        using var yard = new Yard();
        var capsule = yard.Hero.Get<CapsuleCollider>()!;
        // Taken on land and compared again at the end, so that whatever swimming changes in his
        // shape or speed must be put back.
        var onLand = (capsule.Height, capsule.Radius, capsule.Center, yard.Hero.MovementModule.CurrentSpeed);

        yard.Stick = Vector2.UnitY;
        yard.Until(State.Swimming, within: 6);
        // Checked on each frame, since a brief leap out of the water would be missed by one look
        // at the end.
        for (int frame = 0; frame < 60; frame++)
        {
            yard.Game.Frames();
            Assert.True(yard.Hero.InWater());
        }
        Assert.Equal(0f, yard.Hero.GetWaterPositionY(), 0.001f);

        yard.Stick = Vector2.Zero;
        yard.Game.Frames(2);
        // Placed 0.8 off the bank and facing it with the stick at rest, he must stay afloat: only
        // pushing towards the bank makes him climb.
        yard.Hero.MovementModule.SetRotation(Quaternion.Euler(0f, 180f, 0f));
        yard.Hero.MovementModule.SetPosition(yard.Position.WithZ(Yard.Shore + 0.8f));
        yard.Game.Seconds(0.3f);
        Assert.True(yard.Hero.InWater());

        yard.Stick = -Vector2.UnitY;
        // Both conditions are needed: he must be well inland and also walking again.
        yard.Game.Until(
            () => yard.Position.Z < Yard.Shore - 2f && yard.Hero.GetState() == State.Movement,
            within: 3
        );
        Assert.Equal(Yard.Ground, yard.Position.Y, 0.05f);
        Assert.Equal(
            onLand,
            (capsule.Height, capsule.Radius, capsule.Center, yard.Hero.MovementModule.CurrentSpeed)
        );
    }

    [Fact]
    public void Under_a_ledge_at_the_waterline_he_swims_against_the_bank_rather_than_leap_and_swims_out()
    {
        // The ledge fills heights 0 to 1 and z from 20 to 24, so its underside is at the waterline
        // and its top is level with the island. He can therefore walk out over it and drop in
        // beyond.
        using var yard = new Yard(island =>
            island
                .Child("Ledge", at: new(0f, 0.5f, Yard.Shore + 2f))
                .Add(new BoxCollider { Size = new(Yard.Shore * 2f, 1f, 4f) })
        );
        yard.Stick = Vector2.UnitY;
        yard.Game.Until(() => yard.Hero.InWater() && yard.Position.Z > Yard.Shore + 6f, within: 8);
        // Puts him under the middle of the ledge, at z 22 and at the height he was swimming at,
        // turned to the bank.
        yard.Hero.MovementModule.SetPosition(yard.Position.WithZ(Yard.Shore + 2f));
        yard.Hero.MovementModule.SetRotation(Quaternion.Euler(0f, 180f, 0f));

        yard.Stick = -Vector2.UnitY;
        for (int frame = 0; frame < 90; frame++)
        {
            yard.Game.Frames();
            Assert.True(yard.Hero.InWater(), $"{yard.Hero.GetState()} at {yard.Position}");
        }

        yard.Stick = Vector2.UnitY;
        // The ledge ends at 24, so past 25 he is clear of it, and he must still be swimming.
        yard.Game.Until(() => yard.Position.Z > Yard.Shore + 5f && yard.Hero.InWater(), within: 3);
    }

    [Fact]
    public void Made_to_wait_he_ignores_the_stick_until_he_is_let_go()
    {
        using var yard = new Yard();
        yard.Stick = Vector2.UnitX;
        yard.Game.Seconds(0.5f);

        yard.Hero.MovementActive(false);
        // Gives him a moment to come to rest before the place is noted that he must then keep for
        // a second.
        yard.Game.Seconds(0.1f);
        var held = yard.Position;
        yard.Game.Seconds(1);
        Assert.True(yard.Position.IsNear(held, 0.01f));

        // The stick has been held over all this time, so he must set off again without a new push.
        yard.Hero.MovementActive(true);
        yard.Game.Until(() => yard.Position.X > held.X + 2f, within: 1);
    }
}
