namespace Cobbleholm.Playtest;

/// <summary>
/// Keeps an eye on the world while something is played, and fails the story in the frame that it goes wrong; for
/// somebody or something just come into play, within half a second.
/// </summary>
internal static class Watch
{
    extension(Playthrough game)
    {
        /// <param name="goods">The ledger of the trade's goods to keep, when the caller tells of it afterwards.</param>
        public void Checking(Action play, Goods? goods = null)
        {
            goods ??= new Goods();
            void Check()
            {
                if ((Find() ?? goods.Check()) is { } fault)
                    throw new StoryFailure(fault);
            }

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

    private static string? Find() =>
        Strays.Find()
        ?? Strandings.Find()
        ?? Counts.FindNegative()
        ?? Flocks.Find()
        ?? Swimmers.Find()
        ?? Crowds.Find();
}
