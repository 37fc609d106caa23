/*
 * Runs the game on a virtual screen, sends it clicks, keys and signals, and judges it by the
 * screen's pixels, its error output and the files it saves. Locate first asks the playtest program
 * where controls lie, then the game itself is started and WaitForTheIsland holds the test back
 * until there is a world to act on. Nearly all waiting goes through WaitUntil, which polls a
 * condition and fails the test when it takes too long. A signal ends each game, and only then are
 * its errors and its save read.
 */
using Client;

namespace Cobbleholm.Play.Tests;

/// <summary>The real program, in a real window, under a real pointer.</summary>
public sealed class WindowTests : IDisposable
{
    /// <summary>
    /// The limit for each single wait, not for a whole test.
    /// </summary>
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
        // Both places are found before the game starts, at the same size as the game's window, so
        // that the bot's coordinates fit it. The switch shows only once the settings are open,
        // hence the tap.
        var settings = Locate(screen, size, "Settings");
        var music = Locate(screen, size, "Music/Switch", "tap:Settings");
        using var game = ChildProcess.Game(screen.Display, "--saves", _folder, "--size", size);
        WaitForTheIsland(screen, _folder);

        screen.Click(settings.X, settings.Y);
        Thread.Sleep(TimeSpan.FromSeconds(3));
        // On a busy machine the window may still be opening: a switch caught mid-way seems to move by itself.
        WaitUntil("the settings stand still", () => StandsStill(screen, music));
        // Taken once the switch has come to rest, so that a later difference comes from the click
        // and not from the opening window.
        var switchedOn = Around(screen, music);
        screen.Click(music.X, music.Y);
        WaitUntil("the switch moves", () => !Around(screen, music).SequenceEqual(switchedOn));

        Assert.Empty(game.Signal(signal).Succeeded().Errors);
        // Read after the signal has ended the game, since the save on leaving is what is tested.
        var saved = new PreferenceFile(_folder).Load();
        Assert.Equal(0, saved["music"]);
        Assert.Contains("default", saved.Keys);
    }

    [LinuxTheory]
    [InlineData("640x360")]
    public void AFolderThatCannotBeWrittenIsOneLineAndTheGameStillPlays(string size)
    {
        // A plain file stands where the parent of the save folder should be, so the folder cannot
        // be made, whatever rights the user has.
        var file = Path.Combine(_folder, "a file");
        File.WriteAllText(file, "");
        using var screen = new VirtualScreen(size);
        using var game = ChildProcess.Game(
            screen.Display,
            "--saves",
            Path.Combine(file, "saves"),
            "--size",
            size
        );

        // Only the picture is awaited: WaitForTheIsland would look for analytics.log in a save
        // folder that cannot exist here.
        WaitUntil("the island shows", () => ShowsGrass(screen));

        Assert.Contains("cannot be saved", Assert.Single(game.Signal("TERM").Succeeded().Errors));
    }

    [LinuxTheory]
    [InlineData("1600x1200")]
    public void EscapePausesAndAltEnterFillsTheScreenAsTheNextSittingRemembers(string size)
    {
        new PreferenceFile(_folder).TryWrite(new() { [Player_Intro_Cutscene.cutsceneSaveKey] = 1 });
        using var screen = new VirtualScreen(size);
        // The block disposes of the first game before the second starts on the same folder, while
        // the screen outlives both.
        using (var game = ChildProcess.Game(screen.Display, "--saves", _folder))
        {
            WaitForTheIsland(screen, _folder);
            Assert.False(FillsTheScreen(screen));
            // The measure for both waits below. With 100 here, the pause screen counts as shown
            // below 80 and as gone above 90, so small changes in the moving picture do not matter.
            float lit = Brightness(screen);
            screen.Press("Escape");
            WaitUntil("the pause screen dims the game", () => Brightness(screen) < lit * 0.8f);
            screen.Press("Escape");
            WaitUntil("the pause screen goes", () => Brightness(screen) > lit * 0.9f);

            screen.Press("alt+Return");
            WaitUntil("the window fills the screen", () => FillsTheScreen(screen));
            Assert.Empty(game.Signal("TERM").Succeeded().Errors);
        }

        using var again = ChildProcess.Game(screen.Display, "--saves", _folder);
        WaitForTheIsland(screen, _folder);
        WaitUntil("the window opens filling the screen", () => FillsTheScreen(screen));
        screen.Press("alt+Return");
        WaitUntil("the window is a window again", () => !FillsTheScreen(screen));
        Assert.Empty(again.Signal("TERM").Succeeded().Errors);
    }

    /// <summary>Outside a window the screen is black, and the island reaches every corner of one.</summary>
    private static bool FillsTheScreen(VirtualScreen screen)
    {
        var pixels = screen.Pixels();
        // Rows come first, then columns. Each corner is taken two pixels in from the edges: at
        // 1600x1200, columns 2 and 1597 and rows 2 and 1197. A single black one means the screen
        // is not filled.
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
        // Green must exceed the stronger of red and blue by more than 30: (60, 120, 70) counts, as
        // 120 is over 100, but (100, 120, 90) does not.
        var green = pixels.Count(pixel => (pixel >> 8 & 0xFF) > Math.Max(pixel >> 16, pixel & 0xFF) + 30);
        // At 640x360 this asks for more than 23040 green pixels and more than 200 different
        // colours.
        return green > pixels.Length / 10 && pixels.Distinct().Count() > 200;
    }

    /// <summary>
    /// Compares two samples half a second apart, so slower changes may pass as rest.
    /// </summary>
    private static bool StandsStill(VirtualScreen screen, (int X, int Y) point)
    {
        var before = Around(screen, point);
        Thread.Sleep(TimeSpan.FromSeconds(0.5));
        return Around(screen, point).SequenceEqual(before);
    }

    /// <summary>
    /// Forty pixels of one row, from 20 left of the point to 19 right of it. A point nearer than 20
    /// to either side edge makes the range throw.
    /// </summary>
    private static int[] Around(VirtualScreen screen, (int X, int Y) point) =>
        screen.Pixels()[point.Y][(point.X - 20)..(point.X + 20)];

    private static void WaitUntil(string what, Func<bool> condition)
    {
        // The condition is tried before the deadline, so one that already holds returns at once,
        // and one that fails is tried again after a tenth of a second.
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
        // The first line whose path ends in the control's name is used, and it starts with the two
        // coordinates: 640 and 20, parted by a space, give (640, 20). With no such line, First
        // throws and the test fails.
        var place = shot.Succeeded().Output.First(line => line.EndsWith("/" + control)).Split(' ');
        return (int.Parse(place[0]), int.Parse(place[1]));
    }
}
