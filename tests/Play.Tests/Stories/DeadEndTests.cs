namespace Cobbleholm.Play.Tests;

/// <summary>
/// Places where a player might be stuck, from which the quest line is followed to its end all the same. Each is a
/// class of its own, since each plays a long line and the classes run side by side.
/// </summary>
public static class DeadEndTests
{
    /// <summary>
    /// Left on the Mine's gallery beside the brute, he follows the Mine's line as a stranger: he turns to the brute as
    /// it strikes him, rides the trolley by its button and the stick, takes up again where he fell, and climbs out.
    /// </summary>
    [TakesMinutes(3)]
    public sealed class OnTheMinesGallery : IDisposable
    {
        private readonly string _saves = Directory.CreateTempSubdirectory("cobbleholm-").FullName;

        public void Dispose() => Directory.Delete(_saves, recursive: true);

        [Fact]
        public void TheMinesLineAndMeadowsAreFollowedToTheEnd()
        {
            // Down to the gallery, and the brute lured off and gone home to its post.
            ChildProcess.Playtest(null, "story", "mine", "--steps", "10", "--saves", _saves).Succeeded();

            ChildProcess.Playtest(null, "story", "onward", "--saves", _saves).Succeeded();
        }
    }

    /// <summary>
    /// Random play in the Harbour that wears his last pickaxe out and leaves him too little wood for another: when the
    /// line asks for iron ore, he taps the bubble over the locked vein, which shows him the workbench, gathers the
    /// price and makes one there.
    /// </summary>
    [TakesMinutes(6.5)]
    public sealed class WithoutAPickaxe() : AfterRandomPlay("harbour", seed: 2);

    /// <summary>
    /// Random play on a finished island that spends the wood which the line fetched for the sawmill: when the line
    /// asks him to load it, he comes to its pile with none, and fetches a load before he loads it.
    /// </summary>
    [TakesMinutes(6.5)]
    public sealed class WithNothingForTheSawmill() : AfterRandomPlay("finished", seed: 5);

    /// <summary>
    /// Random play in the Mine that leaves him short of the stone for Meadow's first assistant: at the hire spot, whose
    /// button stays grey, he reads the price on its bubble, mines what he lacks and comes back to hire him.
    /// </summary>
    [TakesMinutes(4.5)]
    public sealed class ShortOfTheAssistantsPrice() : AfterRandomPlay("mine", seed: 5);

    /// <summary>Ten game minutes of random play from a start, then the stranger follows every line on from there.</summary>
    public abstract class AfterRandomPlay(string from, int seed) : IDisposable
    {
        private readonly string _saves = Directory.CreateTempSubdirectory("cobbleholm-").FullName;

        public void Dispose() => Directory.Delete(_saves, recursive: true);

        [Fact]
        public void TheLineIsFollowedToTheEnd()
        {
            ChildProcess
                .Playtest(
                    null,
                    "monkey",
                    "--seed",
                    $"{seed}",
                    "--from",
                    from,
                    "--minutes",
                    "10",
                    "--saves",
                    _saves
                )
                .Succeeded();

            ChildProcess.Playtest(null, "story", "onward", "--saves", _saves).Succeeded();
        }
    }
}
