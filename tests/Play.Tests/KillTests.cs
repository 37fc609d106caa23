using System.Text.Json;
using Cobbleholm.Playtest;

namespace Cobbleholm.Play.Tests;

/// <summary>The real process, killed without warning while it saves over and over.</summary>
public sealed class KillTests : IDisposable
{
    private const string Document = "default";

    private readonly string _folder = Directory.CreateTempSubdirectory("cobbleholm-").FullName;

    private string Saves => Path.Combine(_folder, "saves");

    /// <summary>A kill leaves the bot's own temporary files behind, so they are kept in here.</summary>
    private string Temporary => Directory.CreateDirectory(Path.Combine(_folder, "temporary")).FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData(1, 50)]
    public void KilledAtAnyMomentItStartsAgainFromAWholeSave(int seed, int kills)
    {
        Resave(seconds: 1, seed).Finish().Succeeded();
        var moments = new Random(seed);

        for (var kill = 1; kill <= kills; kill++)
        {
            var game = Resave(seconds: 600, seed + kill);
            game.WaitForLine(Playtest.Resave.Signal);
            Thread.Sleep(moments.Next(1000));
            game.Signal("KILL");

            AssertWhole($"after kill {kill}");
        }
        Resave(seconds: 1, seed).Finish().Succeeded();
    }

    private ChildProcess Resave(float seconds, int seed) =>
        ChildProcess.StartPlaytest(
            Temporary,
            "resave",
            "--seconds",
            $"{seconds}",
            "--saves",
            Saves,
            "--seed",
            $"{seed}"
        );

    /// <summary>The preferences, or their backup, hold the whole document and every record whole, and nothing had to be set aside.</summary>
    private void AssertWhole(string when)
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
    }
}
