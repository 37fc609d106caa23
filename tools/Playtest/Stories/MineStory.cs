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
            .Step("He is still in the Mine", game => game.Expect(Scenes.Active.Name == MineScene.Name));

    /// <summary>From the Mine's hall up the shaft, out of the cave mouth.</summary>
    public static Story Up() =>
        new Story().Step(
            "Climb back up to the Quarry",
            game => Travel(game, MineShafts.OutOfTheMine, MeadowScene.Name, QuarrySites.FromTheMine)
        );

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
