/*
 * Checks the line drawn on the ground from the hero to his target: when a config table switches it
 * off, how it goes round walls, and where it ends if the target is on another floor. Each test
 * sets a target, lets the game run so the line is redrawn, then reads the renderer's points, of
 * which the first is at the hero and the last at the line's end.
 */
using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

public sealed class GuideLineTests
{
    /// <summary>
    /// The game runs in Meadow, so the row naming Harbour must leave the line alone.
    /// </summary>
    [Theory]
    [InlineData("Meadow", true)]
    [InlineData("Harbour", false)]
    public void TheTableSwitchesTheLineOffForGoodAfterItsStepInItsWorld(string world, bool isSwitchedOff)
    {
        using var meadow = new Meadow(config =>
            config.arrowTutorialJson =
                $$"""{ "Main": { "disable on quest": { "disable": "True", "quest id": 0, "world name": "{{world}}" } } }"""
        );
        var line = meadow.Hero.PlayerTutorialArrow;
        meadow.Game.Until(() => line.target != null, within: 2);

        meadow.Hero.inventory.Add(Items.Wood, 12);
        meadow.Game.Seconds(1);
        Assert.Equal(isSwitchedOff, line.isDisable);

        meadow.Restart();
        // Fetched again because the restart builds a new hero with a new line.
        line = meadow.Hero.PlayerTutorialArrow;
        meadow.Game.Seconds(3);
        // Gives the line something to draw, so a hidden line means it is switched off and not
        // merely without a target.
        line.SetNewTarget(Scenes.FindFirst<VoxelStructure>()!.Transform);
        meadow.Game.Frames(2);
        Assert.Equal(isSwitchedOff, line.isDisable);
        Assert.Equal(!isSwitchedOff, line.LineRenderer.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void BehindAWallTheLineLeadsThroughTheWayIn(bool walled)
    {
        // A wall across his way north, with a door at its east end.
        using var yard = new Yard(island =>
        {
            if (!walled)
                return;
            // Two pieces from -10 to 3 and from 4 to 10 leave a door one unit wide between x = 3
            // and x = 4.
            foreach (var (from, to) in new[] { (-10f, 3f), (4f, 10f) })
            {
                var wall = island.Child("Wall", at: new((from + to) / 2f, Yard.Ground + 1.5f, 5f));
                wall.Layer = GameLayers.Static;
                wall.Add(new BoxCollider { Size = new(to - from, 3f, 1f) });
            }
        });
        var goal = new SceneObject("Goal");
        goal.Transform.Position = new(0f, Yard.Ground, 9f);
        var line = yard.Hero.PlayerTutorialArrow;
        line.SetNewTarget(goal.Transform);
        yard.Game.Seconds(0.5f);

        var points = line.LineRenderer.Points;
        Assert.Equal(goal.Transform.Position.XZ, points[^1].XZ);
        Assert.Equal(yard.Position.XZ, points[0].XZ);
        // Finds the one leg whose ends lie on different sides of the wall's middle at z = 5.
        // Single also fails a line that crosses it more than once.
        var crossing = Enumerable
            .Range(1, points.Count - 1)
            .Select(i => (points[i - 1], points[i]))
            .Single(leg => leg.Item1.Z <= 5f != leg.Item2.Z <= 5f);
        // The x at which that leg meets z = 5: from (2, 3) to (4, 7) the share is (5 - 3) / 4 =
        // 0.5, so x is 3. The ends differ in z, so the divisor is not zero.
        float crossedAt = float.Lerp(
            crossing.Item1.X,
            crossing.Item2.X,
            (5f - crossing.Item1.Z) / (crossing.Item2.Z - crossing.Item1.Z)
        );
        if (walled)
            Assert.InRange(crossedAt, 3.3f, 3.7f);
        else
            Assert.Equal(2, points.Count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OnAFloorThatNoWalkReachesTheLineEndsAtTheLadderThere(bool isPlaced)
    {
        // A cliff up to the next floor just north of him, and a ladder up it a few steps east.
        const float top = Yard.Ground + MineSites.LadderHeight;
        Ladder ladder = null!;
        using var yard = new Yard(island =>
        {
            Yard.Block(island, top: top, fromZ: 0.5f, toZ: Yard.Shore);
            ladder = MineLadders.Place(island.Child("Ladders"), [Site.At(3, 0)])[0];
        });
        if (isPlaced)
            ladder.Get<PlaceableItem>()!.PlaceItem(useHaptic: false);
        var goal = new SceneObject("Goal");
        goal.Transform.Position = new(-3f, top, 6f);
        var line = yard.Hero.PlayerTutorialArrow;
        line.SetNewTarget(goal.Transform);
        yard.Game.Seconds(0.5f);

        // Only a placed ladder counts as a way up; otherwise the line runs to the spot below the
        // target.
        var end = isPlaced ? ladder.GetLowerPoint() : goal.Transform.Position;
        Assert.Equal(end.XZ, line.LineRenderer.Points[^1].XZ);

        // Up on the floor, the line takes him on to the target itself.
        if (!isPlaced)
            return;
        // The target is cleared while he is moved up, then set again, so the last check reads a
        // line drawn from the upper floor.
        line.SetNewTarget(null);
        yard.Hero.Transform.Position = ladder._upperDestinationPoint.Position;
        yard.Game.Seconds(0.5f);
        line.SetNewTarget(goal.Transform);
        yard.Game.Seconds(0.5f);
        Assert.Equal(goal.Transform.Position.XZ, line.LineRenderer.Points[^1].XZ);
    }
}
