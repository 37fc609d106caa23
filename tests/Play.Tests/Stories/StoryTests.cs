using Cobbleholm.Playtest;

namespace Cobbleholm.Play.Tests;

/// <summary>Every story in the book, played to its end.</summary>
/// <remarks>
/// The runner plays test classes side by side but a theory's rows one after another, so the book is played in four
/// quarters, a class each.
/// </remarks>
public static class StoryTests
{
    private const int Quarters = 4;

    private static void PlayToTheEnd(string name) => ChildProcess.Playtest(null, "story", name).Succeeded();

    /// <summary>Stories long enough to be played by a class of their own, which starts at once.</summary>
    private static readonly string[] OfTheirOwn = ["world"];

    private static TheoryData<string> Quarter(int quarter)
    {
        var book = StoryBook.All.Keys.Except(OfTheirOwn).ToList();
        return [.. book.Where((_, index) => index * Quarters / book.Count == quarter)];
    }

    [TakesMinutes(2)]
    public sealed class FirstQuarter
    {
        public static TheoryData<string> Stories => Quarter(0);

        [Theory]
        [MemberData(nameof(Stories))]
        public void TheStoryReachesItsEnd(string name) => PlayToTheEnd(name);
    }

    [TakesMinutes(3.5)]
    public sealed class SecondQuarter
    {
        public static TheoryData<string> Stories => Quarter(1);

        [Theory]
        [MemberData(nameof(Stories))]
        public void TheStoryReachesItsEnd(string name) => PlayToTheEnd(name);
    }

    [TakesMinutes(4)]
    public sealed class ThirdQuarter
    {
        public static TheoryData<string> Stories => Quarter(2);

        [Theory]
        [MemberData(nameof(Stories))]
        public void TheStoryReachesItsEnd(string name) => PlayToTheEnd(name);
    }

    [TakesMinutes(1)]
    public sealed class LastQuarter
    {
        public static TheoryData<string> Stories => Quarter(3);

        [Theory]
        [MemberData(nameof(Stories))]
        public void TheStoryReachesItsEnd(string name) => PlayToTheEnd(name);
    }
}
