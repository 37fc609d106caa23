using Cobbleholm.Content;

namespace Cobbleholm.Playtest;

/// <summary>From the Quarry down into the Mine, across its floors, and back up to the Quarry.</summary>
internal static class MineStory
{
    public static Story Tell() => Down().Then(Up());

    /// <summary>From a new game to the foot of the Mine's shaft, by way of the Quarry's cave mouth.</summary>
    public static Story Down() =>
        new Story()
            .Step("Build the cabin", game => game.Build(game.Building(Cabin.Name)))
            .Step("Pay for the Quarry", game => game.Open(Lands.Quarry))
            .Restart()
            .Step(
                "Go down into the Mine",
                game => Travel(game, MineShafts.IntoTheMine, MineScene.Name, MineSites.Arrival)
            )
            .Restart()
            .Step("He is still in the Mine", game => game.Expect(Scenes.Active.Name == MineScene.Name))
            .Step("Buy the ladder down to the gallery", game => game.Buy(game.Item(HallLadder)))
            .Step("Climb down to the gallery", game => Climb(game, HallLadder, MineSites.MiddleLevel))
            .Restart()
            .Step("Buy the ladder down to the deep floor", game => game.Buy(game.Item(DeepLadder)))
            .Step("Climb down to the deep floor", game => Climb(game, DeepLadder, MineSites.LowerLevel))
            .Step("Dig through the wall to the silver", DigToTheSilver)
            .Step("Step into the lava and come back", IntoTheLava)
            .Restart()
            .Step("Climb up to the gallery", game => Climb(game, DeepLadder, MineSites.MiddleLevel))
            .Step("Climb up to the hall", game => Climb(game, HallLadder, MineSites.UpperLevel));

    /// <summary>The ladder between the gallery and the hall.</summary>
    private const string HallLadder = "Ladder 2";

    /// <summary>The ladder between the deep floor and the gallery.</summary>
    private const string DeepLadder = "Ladder 1";

    /// <summary>From the Mine's hall up the shaft, out of the cave mouth.</summary>
    public static Story Up() =>
        new Story().Step(
            "Climb back up to the Quarry",
            game => Travel(game, MineShafts.OutOfTheMine, MeadowScene.Name, QuarrySites.FromTheMine)
        );

    private static void Climb(Playthrough game, string ladder, int to)
    {
        game.Expect(game.Item(ladder).IsPlaced, "the ladder to stand");
        var ends = game.Item(ladder).Get<Ladder>()!;
        // Up from the foot, or down from the floor above, a step in from the cliff's edge.
        var end =
            to > game.Hero.Transform.Position.Y
                ? ends.GetLowerPoint()
                : ends.GetUpperPoint() + ends.Transform.Forward;
        game.WalkTo(end, near: 0.6f);
        game.Tap(MineLadders.ButtonName);
        game.Until(() => game.Hero.isClimbing, within: 2, "him to climb");
        game.Until(() => game.Hero.GetState() == Player.State.Movement, within: 5, "him to step off");
        game.Wait(0.5f);
        game.Expect(MathF.Abs(game.Hero.Transform.Position.Y - to) < 0.2f, $"him to stand at height {to}");
        game.Picture($"off the ladder at height {to}");
    }

    /// <summary>Digs a way into the west dig wall from the south, and mines the silver inside.</summary>
    private static void DigToTheSilver(Playthrough game)
    {
        var wall = MineSites.DigWalls[1];
        var front = new Vector3(wall.X + wall.Width / 2f, MineSites.LowerLevel, wall.Z - 0.7f);
        game.WalkTo(front);
        game.Face(front + Vector3.Forward * 3f);
        game.Wait(0.5f);
        game.Picture("digging into the wall");
        game.Until(() => game.Hero.GetState() == Player.State.Movement, within: 15, "the wall to give way");
        game.Gather(Items.SilverOre, 1);
        game.Picture("silver from the deep floor");
    }

    /// <summary>Walks into the lava pit, dies, and starts again on the deep floor with all that he carried.</summary>
    private static void IntoTheLava(Playthrough game)
    {
        int wood = game.Held(Items.Wood);
        game.WalkTo(MineSites.LavaPit.Centre, orUntil: () => game.Hero.IsDead);
        game.Until(() => game.Hero.IsDead, within: 5, "the lava to kill him");
        game.Picture("in the lava");
        game.Until(() => !game.Hero.IsDead && game.IsPlayable, within: 15, "him to come back");
        game.Wait(1f);
        game.Expect(Scenes.Active.Name == MineScene.Name, "him to be in the Mine");
        game.Expect(
            MathF.Abs(game.Hero.Transform.Position.Y - MineSites.LowerLevel) < 0.2f,
            "him on the deep floor"
        );
        game.Expect(game.Held(Items.Wood) == wood, "him to keep his wood");
        game.Picture("back from the lava");
    }

    /// <summary>Stands in the way out of this scene that leads to that arrival, and waits until the next can be played.</summary>
    private static void Travel(Playthrough game, string arrival, string to, Site at)
    {
        var way = Scenes
            .Active.FindAll<LevelTransitionTrigger>(includeInactive: true)
            .Single(trigger => trigger._enterData.enterName == arrival);
        game.WalkTo(way.Transform.Position - way.Transform.Forward * 3f);
        game.Picture($"on the way to the {to}");
        game.WalkTo(way.Transform.Position);
        game.Until(() => Scenes.Active.Name == to && game.IsPlayable, within: 15, $"the {to}");
        game.Wait(1f);
        game.Expect(
            Vector3.Distance(game.Hero.Transform.Position, at) < 0.5f,
            $"him to stand at the {to}'s arrival"
        );
        game.Picture($"arrived in the {to}");
    }
}
