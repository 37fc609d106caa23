using System.Text.Json;
using Cobbleholm.Playtest;

namespace Cobbleholm.Play.Tests;

/// <summary>
/// The real process, killed without warning while it saves over and over: after each kill the save is whole, and the
/// next start reaches saving again.
/// </summary>
/// <remarks>Each way of saving is a class of its own, so that the two run side by side.</remarks>
public abstract class KillTests : IDisposable
{
    private const string Document = "default";
    private const string SavedScene = "Load_Scene";

    private readonly string _folder = Directory.CreateTempSubdirectory("cobbleholm-").FullName;

    private string Saves => Path.Combine(_folder, "saves");

    /// <summary>A kill leaves the bot's own temporary files behind, so they are kept in here.</summary>
    private string Temporary => Directory.CreateDirectory(Path.Combine(_folder, "temporary")).FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>Random play, saving after every frame, killed within a second of its start.</summary>
    [TakesMinutes(5.5)]
    public sealed class WhilePlaying : KillTests
    {
        [Fact]
        public void KilledAtAHundredMomentsOfPlayItStartsAgainFromAWholeSave() =>
            KillOverAndOver(seed: 1, kills: 100, withinMilliseconds: 1000, travelling: false);
    }

    /// <summary>
    /// A developer game taking "Next scene" again and again, saving after every frame of each change: a change takes
    /// a few tenths of a second, so a kill within a second and a half falls in one or another of the scenes' loads.
    /// </summary>
    [TakesMinutes(6)]
    public sealed class WhileChangingScene : KillTests
    {
        [Fact]
        public void KilledAtAHundredMomentsOfSceneChangesItStartsAgainFromAWholeSaveInEachScene()
        {
            var startedIn = KillOverAndOver(seed: 1, kills: 100, withinMilliseconds: 1500, travelling: true);

            // Killed across the whole round, it started again in every scene of a developer game.
            Assert.Equal(["Harbour", "Meadow", "Mine", "Showcase"], startedIn.Order());
        }
    }

    /// <summary>Gives the scenes that the save named to start in after a kill.</summary>
    private HashSet<string> KillOverAndOver(int seed, int kills, int withinMilliseconds, bool travelling)
    {
        Resave(seconds: 1, seed, travelling).Finish().Succeeded();
        var moments = new Random(seed);
        var scenes = new HashSet<string>();

        for (var kill = 1; kill <= kills; kill++)
        {
            var game = Resave(seconds: 600, seed + kill, travelling);
            game.WaitForLine(Playtest.Resave.Signal);
            Thread.Sleep(moments.Next(withinMilliseconds));
            game.Signal("KILL");

            scenes.Add(AssertWhole($"after kill {kill}"));
        }
        Resave(seconds: 1, seed, travelling).Finish().Succeeded();
        return scenes;
    }

    private ChildProcess Resave(float seconds, int seed, bool travelling) =>
        ChildProcess.StartPlaytest(
            Temporary,
            [
                "resave",
                "--seconds",
                $"{seconds}",
                "--saves",
                Saves,
                "--seed",
                $"{seed}",
                .. travelling ? new[] { "--travel" } : [],
            ]
        );

    /// <summary>
    /// The preferences, or their backup, hold the whole document and every record whole, and nothing had to be set
    /// aside; gives the scene that the next start opens.
    /// </summary>
    private string AssertWhole(string when)
    {
        var values = new PreferenceFile(Saves).Load();
        var damaged = Directory.GetFiles(Saves, $"{PreferenceFile.Name}.damaged-*");
        Assert.True(
            damaged.Length == 0,
            $"A damaged file was set aside {when}: {string.Join(", ", damaged)}"
        );
        var text = values.GetValueOrDefault(Document) as string;
        Assert.True(text != null, $"No save document {when}.");

        var save = RecordJson.Read<GameSave>(text);
        Assert.NotEmpty(save.saveDatas);
        Assert.All(save.saveDatas, record => JsonDocument.Parse(record.data).Dispose());
        // The records that have a value of their own, such as the backpack, and any that later features add.
        Assert.All(
            values.Values.OfType<string>().Where(value => value.StartsWith('{')),
            record => JsonDocument.Parse(record).Dispose()
        );
        Assert.DoesNotContain(values.Keys, key => key.Contains("_unreadable_"));
        return values.GetValueOrDefault(SavedScene) as string ?? "";
    }
}
