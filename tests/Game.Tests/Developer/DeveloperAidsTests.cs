/*
 * Checks each aid in a small game built for the one test, without the authored scenes. A delegate
 * passed to TestGame puts the components into the scene; the test then finds them through Scenes
 * or a static instance and drives them by direct calls or by running frames. The timing line is a
 * plain function and is checked without a game.
 */
using Client.DebugNs;

namespace Cobbleholm.Game.Tests;

/// <summary>The small developer aids on their own: console, frame counter, lamps, event log, timing log and text finder.</summary>
public sealed class DeveloperAidsTests
{
    [Fact]
    public void TheConsoleKeepsTheNewestFirstAndCutsWhatGrowsPastItsRoom()
    {
        using var game = new TestGame(_ => new SceneObject("Console").Add(new UIConsole()));
        // Kept is static, so text from before this point would stay in it; emptying it makes the
        // lengths below predictable.
        UIConsole.Kept = "";
        Log.Info("first");
        Log.Info(new string('x', 4990));
        Assert.StartsWith("x", UIConsole.Kept);

        // With a line break between them the three messages would come to 5003 characters (6 + 1 +
        // 4990 + 1 + 5). The newest stands first and must survive, so the cut falls on the oldest
        // end.
        Log.Info("newest");
        Assert.Equal(UIConsole.CutLength, UIConsole.Kept.Length);
        Assert.StartsWith("newest\nxxx", UIConsole.Kept);
        Assert.Equal("newest", Scenes.FindFirst<UIConsole>()!.LastMessage);
    }

    [Fact]
    public void TheFrameCounterShowsTheRateTwiceASecond()
    {
        using var game = new TestGame(_ => new SceneObject("Counter").Add(new UIFpsCounter()));
        var counter = Scenes.FindFirst<UIFpsCounter>()!;
        // At 60 frames a second 20 frames are a third of a second, too early for a first figure.
        // Ten more make 30 frames, which is the half second.
        game.Frames(20);
        Assert.Equal("", counter.Text);

        game.Frames(10);
        Assert.Equal("60.00FPS", counter.Text);
        // Glyph quads show that the text was also drawn, not only set.
        Assert.Contains(ImmediateGui.Quads, quad => quad.Kind == UiQuadKind.Glyph);
    }

    [Fact]
    public void EachPressLightsOneLampMoreAndAfterTheLastAllGoOut()
    {
        using var game = new TestGame(_ =>
        {
            var lamps = Enumerable.Range(1, 3).Select(i => new SceneObject($"Lamp {i}")).ToArray();
            foreach (var lamp in lamps)
                lamp.SetActive(false);
            new SceneObject("Lights").Add(new LightingDebug { _pointLights = lamps });
        });
        var lights = Scenes.FindFirst<LightingDebug>()!;

        var lit = new List<int>();
        // Three presses light the three lamps, the fourth puts them all out and the fifth starts
        // again with one. FindAll without includeInactive passes over unlit lamps, and the
        // "Lights" object does not match the prefix "Lamp".
        for (int press = 0; press < 5; press++)
        {
            lights.AddPointLight();
            lit.Add(
                Scenes.FindAll<Transform>().Count(t => t.Name.StartsWith("Lamp", StringComparison.Ordinal))
            );
        }
        Assert.Equal([1, 2, 3, 0, 1], lit);
    }

    [Fact]
    public void TheEventLogShowsTheLastEventAndKeepsAllAfterAnEmptyLine()
    {
        using var game = new TestGame(
            _ =>
            {
                // The label is made first because the event log needs it as its _textLogs.
                var label = UiRect.Create("Last").SceneObject.Add(new UiLabel());
                label.SceneObject.Add(new UIDebugEventLogs { _textLogs = label });
                new SceneObject("Full log").Add(new AnalyticsLogsData());
            },
            developer: true
        );
        UIDebugEventLogs.Show("<color=yellow>one</color>");
        UIDebugEventLogs.Show("two");

        // The label holds only the latest event, while the full log gathers them with markup kept.
        // Each event follows a line break there, hence the empty first line.
        Assert.Equal("two", Scenes.FindFirst<UIDebugEventLogs>()!._textLogs!.Text);
        Assert.Equal("\n<color=yellow>one</color>\ntwo", AnalyticsLogsData.instance!.Data);
    }

    [Fact]
    public void WithoutTheDeveloperFlagTheEventLogHidesAndShowsNothing()
    {
        using var game = new TestGame(_ => new SceneObject("Event log").Add(new UIDebugEventLogs()));
        // Without the flag the component switches its own object off, so a search that leaves out
        // inactive objects would not find it.
        var log = Scenes.FindFirst<UIDebugEventLogs>(includeInactive: true)!;
        Assert.False(log.SceneObject.ActiveSelf);
        log.DisplayEvent("nothing");
        Assert.DoesNotContain(game.Logged, entry => entry.Message == "nothing");
    }

    /// <summary>
    /// Each part is a remainder and not a total: 62.5 s is one minute, 2 s and 500 ms. Parts that
    /// are zero are still written.
    /// </summary>
    [Theory]
    [InlineData(62.5, "1m:2s:500ms")]
    [InlineData(0.25, "0m:0s:250ms")]
    public void TheTimingLineSplitsTheChangeIntoMinutesSecondsAndMilliseconds(double seconds, string parts) =>
        Assert.Equal(
            $"Переход из сцены A в сцену B длился {parts}.",
            SceneLoadTimeTracker.Line("A", "B", TimeSpan.FromSeconds(seconds))
        );

    [Fact]
    public void TheFirstSceneLogsNoTimingAndASecondTrackerIsADuplicate()
    {
        using var game = new TestGame(_ =>
        {
            new SceneObject("Tracker").Add(new SceneLoadTimeTracker());
            new SceneObject("Another").Add(new SceneLoadTimeTracker());
        });
        game.Frames(3);

        // Exactly one error is allowed, the one for the second tracker. The first scene has no
        // scene before it, so no line beginning like the one from SceneLoadTimeTracker.Line may
        // appear.
        var error = Assert.Single(game.TakeErrors());
        Assert.Equal("дубликат", error.Message);
        Assert.DoesNotContain(
            game.Logged,
            entry => entry.Message.StartsWith("Переход", StringComparison.Ordinal)
        );
    }

    [Fact]
    public void TheFinderListsEachUntranslatedTextOnceAndLeavesTheRestAlone()
    {
        // Each label stands for one case: a repeated text, a number, an x with a number, a text
        // with a LocalizationModule, and a text under the canvas of UIDebug. Only "Chop a tree"
        // should be listed.
        using var game = new TestGame(_ =>
        {
            var ui = UiRect.Create("UI");
            ui.SceneObject.Add(new UIManager());
            Label(ui, "Chop a tree");
            Label(ui, "Chop a tree");
            Label(ui, "12");
            Label(ui, "x2");
            var translated = UiRect.Create("Translated", ui);
            Label(translated, "Kept").SceneObject.Add(new LocalizationModule());
            translated.SceneObject.SetActive(false);
            var panel = UiRect.Create("Panel", ui);
            panel.SceneObject.Add(new UIDebug { canvas = panel.SceneObject.Add(new UiGroup()) });
            Label(panel, "Hide AD");
            panel.SceneObject.SetActive(false);
            ui.SceneObject.Child("Finder").Add(new FindLocalizationText());
        });
        var finder = FindLocalizationText.Instance!;
        finder.Find();
        // The second search must not add the same text again.
        finder.Find();

        Assert.Equal(["Chop a tree"], finder.UiTexts.Select(found => found.text));
        Assert.Empty(finder.WorldTexts);
        finder.Clear();
        Assert.Empty(finder.UiTexts);
    }

    /// <summary>
    /// Returns the label so that a caller can add a component beside it, as the translated case
    /// does.
    /// </summary>
    private static UiLabel Label(UiRect parent, string text) =>
        UiRect.Create("Label", parent).SceneObject.Add(new UiLabel { Text = text });
}
