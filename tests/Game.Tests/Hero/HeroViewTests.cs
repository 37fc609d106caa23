/*
 * Checks what the player shows while the game runs: the arm animation for dropped cubes, which of
 * his bodies is animated, and which resource the popup stands over. Each test builds its own Yard,
 * acts on it through an event, the stick or the backpack, lets game time pass and then reads the
 * view or the popup.
 */
using Cobbleholm.Content;
using static Client.Player;

namespace Cobbleholm.Game.Tests;

public class HeroViewTests
{
    [Fact]
    public void Dropped_cubes_keep_his_arms_tossing_until_a_moment_after_the_last_or_until_he_stops_walking()
    {
        using var yard = new Yard();
        var cubes = yard.Hero.Get<DiNode>()!.Get<SuperEvent>(DropCubeEventKey)!;
        var arms = yard.Hero.View.Get<Animator>()!;

        // The last raise is already 0.2 s old when the loop ends, so the check below comes 0.55 s
        // after it. The toss must therefore outlast 0.2 s and be over by 0.55 s.
        for (int cube = 0; cube < 5; cube++)
        {
            cubes.Raise();
            yard.Game.Seconds(0.2f);
            Assert.True(yard.Hero.IsDropCube());
        }
        yard.Game.Seconds(0.35f);
        Assert.False(yard.Hero.IsDropCube());

        cubes.Raise();
        yard.Game.Frames(2);
        // Two frames in, the layer may still be blending into the clip, so the next state is read
        // first and the current one only if there is none.
        Assert.Equal(
            "drop-cubes",
            arms.NextState(DropCubesAnimBehaviour.Layer) ?? arms.CurrentState(DropCubesAnimBehaviour.Layer)
        );
        // No frame runs between this call and the check, so the toss must end within the call
        // itself.
        yard.Hero.MovementActive(false);
        Assert.Equal(
            (false, DropCubesAnimBehaviour.RestAnimKey),
            (yard.Hero.IsDropCube(), arms.NextState(DropCubesAnimBehaviour.Layer))
        );
    }

    [Fact]
    public void Only_the_body_he_wears_is_animated_and_one_put_on_walks_at_once()
    {
        using var yard = new Yard();
        var view = yard.Hero.View;
        Quaternion LeftLeg(SceneObject body) => body.Transform.Find("Left leg")!.LocalRotation;
        var atRest = view._skinObjects.ConvertAll(LeftLeg);

        yard.Stick = Vector2.UnitY;
        yard.Game.Seconds(0.3f);
        // True means that the leg has not moved, so only body 0, the one worn, may differ.
        Assert.Equal(
            [false, true, true, true, true, true],
            view._skinObjects.Select((body, i) => LeftLeg(body) == atRest[i])
        );

        view.SetSelectedSkinId(3);
        yard.Game.Seconds(0.3f);
        Assert.NotEqual(atRest[3], LeftLeg(view._skinObjects[3]));
    }

    [Fact]
    public void The_popup_stands_over_the_nearest_resource_that_he_can_work()
    {
        MineResource ore = null!,
            rock = null!;
        using var yard = new Yard(island =>
        {
            ore = island.Plant(Mineables.GoldOre, At(0f, 1.6f));
            rock = island.Plant(Mineables.Rock, At(-2f, 0.6f));
        });
        var popup = Scenes.FindFirst<ResourcePopup>(includeInactive: true)!;

        // From the origin the ore is 1.6 away and the rock about 2.09, yet the rock wins until the
        // better pickaxe is in the backpack.
        yard.Game.Seconds(0.5f);
        Assert.True(popup.Transform.Position.IsNear(rock.popupHolder!.Position, 0.01f));

        yard.Backpack.Add(Gear.Pickaxes[1], 1);
        yard.Game.Seconds(0.5f);
        Assert.True(popup.Transform.Position.IsNear(ore.popupHolder!.Position, 0.01f));
    }

    private static Site At(float x, float z) => new(new Vector3(x, Yard.Ground, z) - MineableModel.Centre);
}
