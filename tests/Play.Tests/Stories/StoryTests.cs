using Cobbleholm.Playtest;

namespace Cobbleholm.Play.Tests;

/// <summary>Every story in the book, played to its end.</summary>
/// <remarks>
/// The runner plays test classes side by side but a theory's rows one after another, so the book is played in two
/// halves, a class each.
/// </remarks>
public static class StoryTests
{
    private static void PlayToTheEnd(string name) => ChildProcess.Playtest(null, "story", name).Succeeded();

    /// <summary>Stories long enough to be played by a class of their own, which starts at once.</summary>
    private static readonly string[] OfTheirOwn = ["world"];

    private static TheoryData<string> Half(int half)
    {
        var book = StoryBook.All.Keys.Except(OfTheirOwn).ToList();
        return [.. book.Where((_, index) => index * 2 / book.Count == half)];
    }

    public sealed class FirstHalf
    {
        public static TheoryData<string> Stories => Half(0);

        [Theory]
        [MemberData(nameof(Stories))]
        public void TheStoryReachesItsEnd(string name) => PlayToTheEnd(name);
    }

    public sealed class SecondHalf
    {
        public static TheoryData<string> Stories => Half(1);

        [Theory]
        [MemberData(nameof(Stories))]
        public void TheStoryReachesItsEnd(string name) => PlayToTheEnd(name);
    }
}
