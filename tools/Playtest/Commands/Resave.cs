namespace Cobbleholm.Playtest;

/// <summary>Plays at random and saves after every frame, as minimising the window does, to be killed at any moment.</summary>
public static class Resave
{
    /// <summary>Written once the game has started from its save and begun saving.</summary>
    public const string Signal = "saving";

    internal static Story Story(float seconds) =>
        new Story().Step(
            "Save over and over",
            game =>
            {
                game.Framed += Minimise;
                Console.WriteLine(Signal);
                new Monkey(game, game.Options.Seed).Play(seconds);
                game.Framed -= Minimise;
            }
        );

    private static void Minimise()
    {
        Host.Current.SetPaused(true);
        Host.Current.SetPaused(false);
    }
}
