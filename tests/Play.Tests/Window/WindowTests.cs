using Client;

namespace Cobbleholm.Play.Tests;

/// <summary>The real program, in a real window, under a real pointer.</summary>
[TakesMinutes(2)]
public sealed class WindowTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    private readonly string _folder = Directory.CreateTempSubdirectory("cobbleholm-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [LinuxTheory]
    [InlineData("1280x720", "TERM")]
    [InlineData("540x960", "INT")]
    public void TheIslandShowsAClickSwitchesTheMusicOffAndASignalSavesIt(string size, string signal)
    {
        // A returning player: a new one sees the film first, and the switch is not there to click.
        new PreferenceFile(_folder).TryWrite(new() { [Player_Intro_Cutscene.cutsceneSaveKey] = 1 });
        using var screen = new VirtualScreen(size);
        var settings = Locate(screen, size, "Settings");
        var music = Locate(screen, size, "Music/Switch", "tap:Settings");
        using var game = ChildProcess.Game(screen.Display, "--saves", _folder, "--size", size);
        WaitForTheIsland(screen, _folder);

        OpenSettings(screen, settings, music);
        screen.Click(music.X, music.Y);
        WaitUntil("the switch turns off", () => !ShowsSwitchOn(screen, music));

        Assert.Empty(game.Signal(signal).Succeeded().Errors);
        var saved = new PreferenceFile(_folder).Load();
        Assert.Equal(0, saved["music"]);
        Assert.Contains("default", saved.Keys);
    }

    [LinuxTheory]
    [InlineData("1280x720", "preferences.json is a folder")]
    [InlineData("540x960", "preferences.json is a folder")]
    [InlineData("640x360", "the disk is full")]
    public void AFolderThatCannotBeWrittenIsOneLineAndANoticeInTheWindow_AndTheGameStillPlays(
        string size,
        string problem
    )
    {
        ReturningPlayer(PreferenceFile.Name + ".backup");
        if (problem == "the disk is full")
        {
            // Room for an empty file, none for the save; the first save would be minutes away.
            ReturningPlayer(PreferenceFile.Name);
            File.CreateSymbolicLink(Path.Combine(_folder, PreferenceFile.Name + ".new"), "/dev/full");
        }
        else
            Directory.CreateDirectory(Path.Combine(_folder, PreferenceFile.Name));
        using var screen = new VirtualScreen(size);
        using var game = ChildProcess.Game(screen.Display, "--saves", _folder, "--size", size);

        WaitForTheIsland(screen, _folder);
        WaitUntil("the notice shows", () => ShowsANotice(screen));

        var line = Assert.Single(game.Signal("TERM").Succeeded().Errors);
        Assert.Contains("cannot be saved", line);
        Assert.Contains(problem, line);
    }

    [LinuxTheory]
    [InlineData("a damaged save")]
    [InlineData("a folder in the way")]
    public void ReportingOnAFullDiskNeverEndsTheGame(string damage)
    {
        ReturningPlayer(PreferenceFile.Name + ".backup");
        var saved = Path.Combine(_folder, PreferenceFile.Name);
        if (damage == "a damaged save")
            File.WriteAllText(saved, "{\"ints\": {\"Coins_va");
        else
            Directory.CreateDirectory(saved);
        using var screen = new VirtualScreen("640x360");
        using var game = ChildProcess.GameWritingErrorsTo("/dev/full", screen.Display, "--saves", _folder);

        WaitForTheIsland(screen, _folder);

        game.Signal("TERM").Succeeded();
        Assert.Contains(
            damage == "a damaged save" ? "set aside" : "cannot be saved",
            File.ReadAllText(Path.Combine(_folder, LogFile.Name))
        );
        if (damage == "a damaged save")
            Assert.Contains("default", new PreferenceFile(_folder).Load().Keys);
    }

    [LinuxTheory]
    [InlineData("windowkill")]
    [InlineData("windowclose")]
    public void LosingTheDisplayOrTheWindowSavesFirst(string loss)
    {
        ReturningPlayer(PreferenceFile.Name);
        using var screen = new VirtualScreen("640x360");
        using var game = ChildProcess.Game(screen.Display, "--saves", _folder, "--size", "640x360");
        WaitForTheIsland(screen, _folder);

        new ChildProcess("xdotool", screen.Display, "search", "--name", "Cobbleholm", loss)
            .Finish()
            .Succeeded();

        var run = game.Finish();
        Assert.Equal(1, run.ExitCode);
        Assert.Contains("saves and ends", Assert.Single(run.Errors));
        Assert.Contains("default", new PreferenceFile(_folder).Load().Keys);
    }

    [LinuxTheory]
    [InlineData("\"fast\"", "'fast'")]
    [InlineData("-5.5", "'-5.5'")]
    public void BalancingValuesThatCannotBeUsedAreLoggedAndTheShippedOnesKept(string walkSpeed, string told)
    {
        ReturningPlayer(PreferenceFile.Name);
        var config = Path.Combine(_folder, "config.json");
        File.WriteAllText(
            config,
            $$"""{ "targetFPS": 1, "playerJson": { "Movement": { "Walk Speed": { "Value": {{walkSpeed}} } } } }"""
        );
        using var screen = new VirtualScreen("640x360");
        using var game = ChildProcess.Game(
            screen.Display,
            "--saves",
            _folder,
            "--size",
            "640x360",
            "--config",
            config
        );
        WaitForTheIsland(screen, _folder);

        Assert.Empty(game.Signal("TERM").Succeeded().Errors);
        var log = File.ReadAllText(Path.Combine(_folder, LogFile.Name));
        Assert.Contains($"'Walk Speed' cannot be {told}; the shipped 5.5 is kept", log);
        Assert.Contains("targetFPS of 1 is too low to play; 30 is used", log);
    }

    /// <summary>One who has seen the film, which would otherwise hide the island for some seconds.</summary>
    private void ReturningPlayer(string file) =>
        File.WriteAllText(
            Path.Combine(_folder, file),
            $"{{\"ints\": {{\"{Player_Intro_Cutscene.cutsceneSaveKey}\": 1}}, \"floats\": {{}}, \"strings\": {{}}}}"
        );

    /// <summary>The notice's cream card, in the bottom middle where the HUD leaves room for it.</summary>
    private static bool ShowsANotice(VirtualScreen screen)
    {
        var pixels = screen.Pixels();
        var (height, width) = (pixels.Length, pixels[0].Length);
        var cream = pixels[(height * 3 / 4)..]
            .SelectMany(row => row[(width / 4)..(width * 3 / 4)])
            .Count(pixel =>
                Near(pixel >> 16 & 0xFF, 0xFF) && Near(pixel >> 8 & 0xFF, 0xF8) && Near(pixel & 0xFF, 0xE8)
            );
        return cream > width * height / 200;

        static bool Near(int channel, int wanted) => Math.Abs(channel - wanted) <= 4;
    }

    [LinuxTheory]
    [InlineData("1600x1200")]
    public void EscapePausesAndAltEnterFillsTheScreenAsTheNextSittingRemembersTillABriefF11(string size)
    {
        new PreferenceFile(_folder).TryWrite(new() { [Player_Intro_Cutscene.cutsceneSaveKey] = 1 });
        using var screen = new VirtualScreen(size);
        using (var game = ChildProcess.Game(screen.Display, "--saves", _folder))
        {
            WaitForTheIsland(screen, _folder);
            Assert.False(FillsTheScreen(screen));
            float lit = Brightness(screen);
            // Right after the island shows, the game may not take keys yet: press again until it has.
            PressUntil(
                screen,
                "Escape",
                "the pause screen dims the game",
                () => Brightness(screen) < lit * 0.8f
            );
            PressUntil(screen, "Escape", "the pause screen goes", () => Brightness(screen) > lit * 0.9f);

            PressUntil(screen, "alt+Return", "the window fills the screen", () => FillsTheScreen(screen));
            Assert.Empty(game.Signal("TERM").Succeeded().Errors);
        }

        using var again = ChildProcess.Game(screen.Display, "--saves", _folder);
        WaitForTheIsland(screen, _folder);
        WaitUntil("the window opens filling the screen", () => FillsTheScreen(screen));
        // The first sitting's log already tells that the world loaded: a key may come before the game takes keys.
        WaitUntil(
            "the window is a window again",
            () =>
            {
                if (FillsTheScreen(screen))
                    screen.Tap("F11");
                Thread.Sleep(TimeSpan.FromSeconds(3));
                return !FillsTheScreen(screen);
            }
        );
        Assert.Empty(again.Signal("TERM").Succeeded().Errors);
    }

    /// <summary>Presses the keys, and again each time they have not done what they should within a few seconds.</summary>
    private static void PressUntil(VirtualScreen screen, string keys, string what, Func<bool> done) =>
        WaitUntil(
            what,
            () =>
            {
                if (!done())
                    screen.Press(keys);
                for (var wait = 0; wait < 30 && !done(); wait++)
                    Thread.Sleep(100);
                return done();
            }
        );

    /// <summary>Outside a window the screen is black, and the island reaches every corner of one.</summary>
    private static bool FillsTheScreen(VirtualScreen screen)
    {
        var pixels = screen.Pixels();
        var (bottom, right) = (pixels.Length - 3, pixels[0].Length - 3);
        return new[] { pixels[2][2], pixels[2][right], pixels[bottom][2], pixels[bottom][right] }.All(pixel =>
            pixel != 0
        );
    }

    /// <summary>The mean of the three channels over the whole screen, from 0 to 255.</summary>
    private static float Brightness(VirtualScreen screen) =>
        (float)
            screen
                .Pixels()
                .SelectMany(row => row)
                .Average(pixel => ((pixel >> 16) + (pixel >> 8 & 0xFF) + (pixel & 0xFF)) / 3.0);

    private static void WaitForTheIsland(VirtualScreen screen, string saves)
    {
        var events = Path.Combine(saves, "analytics.log");
        WaitUntil(
            "the world loads",
            () => File.Exists(events) && File.ReadAllText(events).Contains("app_loaded")
        );
        WaitUntil("the island shows", () => ShowsGrass(screen));
    }

    /// <summary>A blank picture, or one of a single colour, has neither the many shades nor the green.</summary>
    private static bool ShowsGrass(VirtualScreen screen)
    {
        var pixels = screen.Pixels().SelectMany(row => row).ToArray();
        var green = pixels.Count(pixel => (pixel >> 8 & 0xFF) > Math.Max(pixel >> 16, pixel & 0xFF) + 30);
        return green > pixels.Length / 10 && pixels.Distinct().Count() > 200;
    }

    /// <summary>
    /// Clicks until the switch shows, on, and stands still. On a busy machine a click may come before the
    /// buttons take clicks, and a switch caught mid-way seems to move by itself.
    /// </summary>
    private static void OpenSettings(VirtualScreen screen, (int X, int Y) settings, (int X, int Y) music)
    {
        WaitUntil(
            "the settings open",
            () =>
            {
                if (!ShowsSwitchOn(screen, music))
                    screen.Click(settings.X, settings.Y);
                Thread.Sleep(TimeSpan.FromSeconds(1));
                return ShowsSwitchOn(screen, music) && StandsStill(screen, music);
            }
        );
    }

    /// <summary>A switch that is on shows the go colour of its track and its white knob, unlit and unshaded.</summary>
    private static bool ShowsSwitchOn(VirtualScreen screen, (int X, int Y) point)
    {
        var row = Around(screen, point);
        return row.Count(pixel => pixel == 0x58c34a) >= 8 && row.Count(pixel => pixel == 0xffffff) >= 8;
    }

    private static bool StandsStill(VirtualScreen screen, (int X, int Y) point)
    {
        var before = Around(screen, point);
        Thread.Sleep(TimeSpan.FromSeconds(0.5));
        return Around(screen, point).SequenceEqual(before);
    }

    private static int[] Around(VirtualScreen screen, (int X, int Y) point) =>
        screen.Pixels()[point.Y][(point.X - 20)..(point.X + 20)];

    private static void WaitUntil(string what, Func<bool> condition)
    {
        for (var deadline = DateTime.UtcNow + Patience; !condition(); Thread.Sleep(100))
            Assert.True(DateTime.UtcNow < deadline, $"Gave up waiting until {what}.");
    }

    /// <summary>Asks the bot where a control is once it has done some actions.</summary>
    private (int X, int Y) Locate(VirtualScreen screen, string size, string control, params string[] actions)
    {
        var shot = ChildProcess.Playtest(
            screen.Display,
            ["shot", Path.Combine(_folder, "shot.png"), .. actions, "--size", size]
        );
        var place = shot.Succeeded().Output.First(line => line.EndsWith("/" + control)).Split(' ');
        return (int.Parse(place[0]), int.Parse(place[1]));
    }
}
