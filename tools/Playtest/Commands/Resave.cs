namespace Cobbleholm.Playtest;

/// <summary>Saves after every frame, as minimising the window does, to be killed at any moment.</summary>
/// <remarks>
/// It plays at random, or, travelling, takes the developer panel's "Next scene" again and again: then nearly every
/// frame saves in the middle of a scene change.
/// </remarks>
public static class Resave
{
    /// <summary>Written once the game has started from its save and begun saving.</summary>
    public const string Signal = "saving";

    /// <summary>Written with the scene's name as each scene change ends.</summary>
    public const string Arrived = "arrived in";

    /// <summary>A scene change that takes longer than this fails: a start killed in one must still be whole.</summary>
    private const float ChangeSeconds = 30f;

    internal static Story Story(float seconds, bool travelling)
    {
        var story = new Story().Step(
            travelling ? "Change scene over and over, saving" : "Save over and over",
            game =>
            {
                if (travelling)
                {
                    Travel(game, seconds);
                    return;
                }
                game.Framed += Minimise;
                Console.WriteLine(Signal);
                new Monkey(game, game.Options.Seed).Play(seconds);
                game.Framed -= Minimise;
            }
        );
        return travelling ? story.ForDeveloper() : story;
    }

    /// <summary>
    /// Saves from the tap on "Next scene" until the next scene can be played. Between changes it does not, for the
    /// window that minimising brings up would lie over the panel.
    /// </summary>
    private static void Travel(Playthrough game, float seconds)
    {
        var signalled = false;
        for (var end = Time.UnscaledNow + seconds; Time.UnscaledNow < end; )
        {
            var from = Scenes.Active.Name;
            game.TapPanel("Next scene");
            game.Framed += Minimise;
            if (!signalled)
                Console.WriteLine(Signal);
            signalled = true;
            game.Until(
                () => Scenes.Active.Name != from && game.IsPlayable,
                ChangeSeconds,
                $"the scene after {from}"
            );
            game.Framed -= Minimise;
            Console.WriteLine($"{Arrived} {Scenes.Active.Name}");
        }
    }

    private static void Minimise()
    {
        Host.Current.SetPaused(true);
        Host.Current.SetPaused(false);
    }
}
