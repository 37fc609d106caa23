namespace Cobbleholm.Playtest;

/// <summary>
/// Keeps an eye on the world while something is played, and fails the story in the frame that it goes wrong; for
/// somebody or something just come into play, within half a second.
/// </summary>
internal static class Watch
{
    extension(Playthrough game)
    {
        public void Checking(Action play)
        {
            game.Framed += Check;
            try
            {
                play();
            }
            finally
            {
                game.Framed -= Check;
            }
        }
    }

    private static void Check()
    {
        if (
            (
                Strays.Find()
                ?? Strandings.Find()
                ?? Counts.FindNegative()
                ?? Flocks.Find()
                ?? Swimmers.Find()
                ?? Crowds.Find()
            ) is
            { } fault
        )
            throw new StoryFailure(fault);
    }
}
