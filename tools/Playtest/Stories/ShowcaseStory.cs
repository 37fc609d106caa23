/*
 * Builds a story as a list of steps, which act only when each is played with a Playthrough. The
 * same check runs before and after the restart, with no second opening between, so the showcase
 * must come back by itself.
 */
using Cobbleholm.Content;

namespace Cobbleholm.Playtest;

/// <summary>A developer opens the showcase from Meadow, finds it again after a restart, and goes back.</summary>
internal static class ShowcaseStory
{
    public static Story Tell() =>
        new Story()
            .ForDeveloper()
            .Step("Open the showcase from Meadow", game => game.OpenShowcase())
            .Step("He stands in the middle of the square", StandsInTheMiddle)
            .Restart()
            .Step("The showcase opens again after a restart", StandsInTheMiddle)
            .Step("Go back to Meadow", game => game.LeaveShowcase(MeadowScene.Name));

    private static void StandsInTheMiddle(Playthrough game)
    {
        game.Expect(Scenes.Active.Name == ShowcaseScene.Name, "the showcase to be open");
        // Height counts too: 0.8 to the side and 0.7 up is about 1.06, which fails.
        game.Expect(
            Vector3.Distance(game.Hero.Transform.Position, ShowcaseSites.Arrival) < 1f,
            "him to stand at the showcase's arrival"
        );
        game.Picture("the showcase");
    }
}
