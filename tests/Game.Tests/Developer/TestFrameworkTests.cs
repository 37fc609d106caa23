/*
 * Checks the in-game assertion helper through what it logs. The first test mixes passing and
 * failing assertions and reads the messages and the summary back. The second starts the real game
 * at the meadow, runs the zone checks there and looks for a passing summary from each.
 */
using System.Runtime.CompilerServices;
using Client.EditorTests;
using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

/// <summary>The in-game assertions and the checks of the zones' resource arithmetic that a developer runs by hand.</summary>
public sealed class TestFrameworkTests
{
    /// <summary>
    /// The expected summary contains this method's own name as the caller of PrintResult, so the
    /// method must stay a separate call at run time.
    /// </summary>
    [Fact]
    [MethodImpl(MethodImplOptions.NoInlining)]
    public void ASummaryCountsFailuresAndPassesNamesItsCallerAndStartsAfresh()
    {
        using var game = new TestGame();
        TestFramework.ShouldBe(1, 1);
        TestFramework.ShouldBe("a", "b");
        TestFramework.ShouldBe(30f / 100f, 0.3f);
        TestFramework.ShouldBe(0.3f, 0.31f);
        TestFramework.ShouldBe(true, true);
        TestFramework.PrintResult();

        // Two of the five assertions fail, and the failing summary is itself an error, which makes
        // three. Taking them also claims them; left unclaimed, they would fail the test when the
        // game is disposed.
        var errors = game.TakeErrors();
        Assert.Equal(3, errors.Length);
        Assert.Equal("Ожидалось, что значение String будет b, но оно равно a", errors[0].Message);
        Assert.Equal("Ожидалось, что значение float будет 0.31, но оно равно 0.3", errors[1].Message);
        Assert.Equal(
            $"Тест '{nameof(TestFrameworkTests)}/{nameof(ASummaryCountsFailuresAndPassesNamesItsCallerAndStartsAfresh)}' не пройден.\nКол-во ошибок: 2.\nКол-во успешных утверждений: 3.",
            errors[2].Message
        );

        // The count of 0 shows that printing cleared the earlier tallies.
        TestFramework.PrintResult("again");
        Assert.Equal("Тест 'again' пройден.\nКол-во успешных утверждений: 0.", game.Logged[^1].Message);
    }

    [Fact]
    public void OnMeadowTheZoneChecksPass()
    {
        using var game = TestGame.InScene(MeadowScene.Name, developer: true);
        game.Seconds(1f);
        Scenes.FindFirst<ConstructionZoneTests>()!.RunAll();

        var summaries = game
            .Logged.Where(entry => entry.Message.StartsWith("Тест", StringComparison.Ordinal))
            .ToList();
        // Only the first line of each summary is compared, so the number of assertions may change
        // but not the order of the checks.
        Assert.Equal(
            [
                "Тест 'ConstructionZoneTests/PercentTest' пройден.",
                "Тест 'ConstructionZoneTests/GetPhysicalResourcesToBuild_Test' пройден.",
                "Тест 'ConstructionZoneTests/ApplyRomoteRequiredResources_Test' пройден.",
            ],
            summaries.Select(entry => entry.Message.Split('\n')[0])
        );
    }
}
