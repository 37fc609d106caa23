using System.Text.Json;
using System.Text.Json.Nodes;

namespace Cobbleholm.Play.Tests;

/// <summary>
/// The real game, started on a real save whose file was damaged inside: whatever was readable is still there after a
/// restart and two saves, what was damaged is kept aside and its last good copy used, and nothing is paid twice.
/// </summary>
[TakesMinutes(4.5)]
public sealed partial class SaveDamageTests(
    SaveDamageTests.PlayedSave played,
    SaveDamageTests.FirstStepSaves early
) : IClassFixture<SaveDamageTests.PlayedSave>, IClassFixture<SaveDamageTests.FirstStepSaves>, IDisposable
{
    private const string Document = "default";
    private const string Backpack = "player";
    private const string Coins = "Coins_value";
    private const string Size = "640x360";

    /// <summary>The start of Meadow's quest line played by the bot: steps done and paid, a cabin, coins and tools.</summary>
    public sealed class PlayedSave : IDisposable
    {
        public string Folder { get; } = Directory.CreateTempSubdirectory("cobbleholm-").FullName;

        public PlayedSave() => ChildProcess.Playtest(null, "story", "quests", "--saves", Folder).Succeeded();

        public void Dispose() => Directory.Delete(Folder, recursive: true);
    }

    /// <summary>
    /// The same story, sitting by sitting: its save with the first step still open, and the next one with it done and
    /// paid. Taken as the bot quits each sitting, and stopped there.
    /// </summary>
    public sealed class FirstStepSaves : IDisposable
    {
        public const string Step = "Chop a tree";
        public const string StepKey = $"{Document}/Meadow/Quests/{Step}:ConditionValidator";

        public string Folder { get; } = Directory.CreateTempSubdirectory("cobbleholm-").FullName;
        public string Open => Path.Combine(Folder, "open");
        public string Done => Path.Combine(Folder, "done");

        public FirstStepSaves()
        {
            var saves = Path.Combine(Folder, "saves");
            var temporary = Directory.CreateDirectory(Path.Combine(Folder, "temporary")).FullName;
            var looked = Directory.CreateDirectory(Path.Combine(Folder, "looked")).FullName;
            using var story = ChildProcess.StartPlaytest(
                temporary,
                "story",
                "quests",
                "--restart-every-step",
                "--saves",
                saves
            );
            for (var deadline = DateTime.UtcNow.AddMinutes(5); !Directory.Exists(Done); Thread.Sleep(50))
            {
                Assert.True(DateTime.UtcNow < deadline, $"The story never saved '{Step}' done.");
                var file = Path.Combine(saves, PreferenceFile.Name);
                if (!File.Exists(file))
                    continue;
                // The file is replaced whole, never written in place: a copy is one save or the next.
                File.Copy(file, Path.Combine(looked, PreferenceFile.Name), overwrite: true);
                var values = new PreferenceFile(looked).Load();
                if (!values.ContainsKey(Backpack) || ValueOf(values, StepKey) is not string step)
                    continue;
                var into = IsTrue(JsonNode.Parse(step)!["isDone"]) ? Done : Open;
                if (into == Done && !Directory.Exists(Open))
                    Assert.Fail($"No save with '{Step}' open was seen.");
                Directory.CreateDirectory(into);
                File.Copy(
                    Path.Combine(looked, PreferenceFile.Name),
                    Path.Combine(into, PreferenceFile.Name),
                    true
                );
            }
        }

        public void Dispose() => Directory.Delete(Folder, recursive: true);
    }

    private readonly string _saves = Directory.CreateTempSubdirectory("cobbleholm-").FullName;

    private string SaveFile => Path.Combine(_saves, PreferenceFile.Name);

    public void Dispose() => Directory.Delete(_saves, recursive: true);

    [LinuxTheory]
    [InlineData("the backpack wants a whole number", Backpack)]
    [InlineData("the backpack has a wrong type", Backpack)]
    [InlineData("the backpack is broken JSON", Backpack)]
    [InlineData("the world is cut short", Document)]
    [InlineData("the world has the wrong shape", Document)]
    [InlineData("the coins are many", Coins)]
    [InlineData("the coins are a fraction", Coins)]
    [InlineData("the coins are null", Coins)]
    [InlineData("a done quest step has wrong types", "Meadow/Quests/Chop a tree:ConditionValidator")]
    public void OneDamagedRecordFallsBackAloneToItsLastGoodCopy(string damage, string key)
    {
        var save = Prepare();
        var file = new SaveText(SaveFile);
        var damaged = damage switch
        {
            "the backpack wants a whole number" => file.ChangeRecord(
                key,
                record => record["voxelCollectionSaveItems"]![0]!["count"] = 2.5
            ),
            "the backpack has a wrong type" => file.ChangeRecord(
                key,
                record => record["voxelCollectionSaveItems"] = "lots"
            ),
            "the backpack is broken JSON" => file.Set(key, file.Text(key)[..40]),
            "the world is cut short" => file.Set(key, file.Text(key)[..500]),
            "the world has the wrong shape" => file.Set(key, """{"saveDatas":{"key":"default"}}"""),
            "the coins are many" => file.Set(key, "many"),
            "the coins are a fraction" => file.Set(key, 12.5),
            "the coins are null" => file.Set(key, null),
            _ => file.ChangeRecord($"{Document}/{key}", record => record["isDone"] = "yes"),
        };
        file.Write();

        var reports = PlayTwice();

        Assert.Contains(reports, line => line.Contains($"'{key}'") || line.Contains($"'{Document}/{key}'"));
        AssertSurvived(save, [damaged]);
    }

    [LinuxTheory]
    [InlineData("Chop a tree")]
    [InlineData("Open the Quarry")]
    public void ADoneStepWhoseEveryCopyHasWrongTypesIsNeitherReopenedNorPaidAgain(string step)
    {
        var save = Prepare();
        var key = $"{Document}/Meadow/Quests/{step}:ConditionValidator";
        Damage? damaged = null;
        foreach (var path in new[] { SaveFile + ".backup", SaveFile })
        {
            var file = new SaveText(path);
            if (!file.Has(key))
                continue;
            damaged = file.ChangeRecord(key, record => record["isDone"] = 1);
            file.Write();
        }

        PlayTwice();

        AssertSurvived(save, [damaged!]);
        var now = new PreferenceFile(_saves).Load();
        Assert.True(IsTrue(JsonNode.Parse((string)ValueOf(now, key)!)!["isDone"]), $"{step} is open again.");
    }

    [LinuxTheory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void RandomDamageToRandomRecordsCostsOnlyThem(int seed)
    {
        var save = Prepare();
        var random = new Random(seed);
        var file = new SaveText(SaveFile);
        var damaged = new List<Damage>();
        // The world's own damage comes last, so that its text holds its records' damage.
        foreach (var key in random.GetItems(Records(save.Main), 3).Distinct().OrderBy(key => key == Document))
            damaged.Add(file.Spoil(key, random));
        file.Write();

        PlayTwice();

        AssertSurvived(save, damaged);
    }

    /// <summary>Every record that the game wrote, whichever feature wrote it, damaged at once inside a readable world.</summary>
    [LinuxTheory]
    [InlineData(7)]
    public void EveryRecordDamagedAtOnceFallsBackRecordByRecord(int seed)
    {
        var save = Prepare();
        var file = new SaveText(SaveFile);
        var random = new Random(seed);
        // A record's text is cut in half, which no reading can take for whole; a plain value gets another type. The
        // backpack, damaged on its own above, keeps the hero where he was: at his backup's place a site would take
        // what he carries, as it should.
        var spoiled = Records(save.Main)
            .Where(key => key is not Document and not Backpack)
            .Select(key =>
                ValueOf(save.Main, key) is string text && text.StartsWith('{')
                    ? file.Set(key, text[..(text.Length / 2)])
                    : file.Spoil(key, random)
            )
            .ToList();
        file.Write();

        var reports = PlayTwice();

        var unreported = spoiled.Where(damage => !reports.Any(line => line.Contains($"'{damage.Key}'")));
        Assert.True(!unreported.Any(), $"Not reported: {string.Join(", ", unreported.Select(d => d.Key))}");
        AssertSurvived(save, spoiled);
    }

    /// <summary>
    /// The world cut short, and its backup from the sitting before the first step was done: the step is done again
    /// at once, for the backpack that it paid holds the wood it asks for, and the line goes on, but it pays nothing.
    /// </summary>
    [LinuxTheory]
    [InlineData(FirstStepSaves.Step)]
    public void AWorldFromBeforeAStepWasPaidDoesNotPayItAgain(string step)
    {
        File.Copy(Path.Combine(early.Done, PreferenceFile.Name), SaveFile);
        File.Copy(Path.Combine(early.Open, PreferenceFile.Name), SaveFile + ".backup");
        var paid = new PreferenceFile(_saves).Load();
        var file = new SaveText(SaveFile);
        file.Set(Document, file.Text(Document)[..500]);
        file.Write();

        var reports = PlayTwice();

        Assert.Contains(reports, line => line.Contains($"'{Document}'"));
        var after = new PreferenceFile(_saves).Load();
        Assert.Equal(ItemsIn(paid), ItemsIn(after));
        Assert.Equal(paid[Coins], after[Coins]);
        Assert.True(
            IsTrue(JsonNode.Parse((string)ValueOf(after, FirstStepSaves.StepKey)!)!["isDone"]),
            $"{step} is open."
        );
    }

    /// <summary>The values of the played save, and of its backup, as the game left them.</summary>
    private sealed record Save(Dictionary<string, object> Main, Dictionary<string, object> Backup);

    /// <summary>One damaged value: its key ("default/..." for a record of the world), and the text it was given.</summary>
    private sealed record Damage(string Key, string Text);

    private Save Prepare()
    {
        foreach (var name in new[] { PreferenceFile.Name, PreferenceFile.Name + ".backup" })
            File.Copy(Path.Combine(played.Folder, name), Path.Combine(_saves, name));
        var backup = Path.Combine(_saves, "backup");
        Directory.CreateDirectory(backup);
        File.Copy(SaveFile + ".backup", Path.Combine(backup, PreferenceFile.Name));
        return new(new PreferenceFile(_saves).Load(), new PreferenceFile(backup).Load());
    }

    /// <summary>Starts the game on the folder twice, each time until the island is loaded, and quits; gives the first run's errors.</summary>
    private string[] PlayTwice()
    {
        using var screen = new VirtualScreen(Size);
        var errors = Play(screen, run: 1);
        Assert.Empty(Play(screen, run: 2));
        return errors;
    }

    private string[] Play(VirtualScreen screen, int run)
    {
        var events = Path.Combine(_saves, "analytics.log");
        var game = ChildProcess.Game(screen.Display, "--saves", _saves, "--size", Size);
        for (var deadline = DateTime.UtcNow.AddSeconds(90); Loads(events) < run; Thread.Sleep(100))
            Assert.True(DateTime.UtcNow < deadline, "The island never loaded.");
        // Some records are read only once the scene has run a little.
        Thread.Sleep(TimeSpan.FromSeconds(2));
        return game.Signal("TERM").Succeeded().Errors;
    }

    private static int Loads(string events) =>
        File.Exists(events) ? File.ReadAllLines(events).Count(line => line.Contains("app_loaded")) : 0;

    /// <summary>
    /// Every value and record is still there and readable, and what was damaged is kept aside. The backpack holds what
    /// it held, or what its backup held if it was damaged, no more and no less, and the wallet follows it: nothing was
    /// paid twice. Whatever was done is still done, by the world's backup where the world was damaged.
    /// </summary>
    private void AssertSurvived(Save save, List<Damage> damaged)
    {
        var after = new PreferenceFile(_saves).Load();
        bool IsDamaged(string key) => damaged.Any(damage => damage.Key == key);
        var faults = new List<string>();
        foreach (var key in Records(save.Main))
        {
            var fellBack = IsDamaged(key) || (IsDamaged(Document) && key.StartsWith(Document + "/"));
            var now = ValueOf(after, key);
            if (!IsReadable(now) && (!fellBack || IsReadable(ValueOf(save.Backup, key))))
                faults.Add($"'{key}' is gone or unreadable: {now}");
        }
        // The records of a world that lost its list of them are never read, so none of them is found damaged: the
        // backup's copies stand in unseen, and the world's text, kept aside whole, holds their damage.
        var unread = damaged.Find(damage => damage.Key == Document) is { } world && !HasRecords(world.Text);
        foreach (var damage in damaged.Where(damage => !unread || !damage.Key.StartsWith(Document + "/")))
        {
            if (
                !after.Any(pair =>
                    pair.Key.StartsWith(damage.Key + "_unreadable_") && Equals(pair.Value, damage.Text)
                )
            )
                faults.Add($"'{damage.Key}' was not kept aside as {damage.Text}");
        }

        var backpack = ItemsIn(IsDamaged(Backpack) ? save.Backup : save.Main);
        // In an older world the hero may stand at a site again, which takes his blocks as it should: then nothing
        // that he holds may grow, and his coins stay as they were.
        var held = ItemsIn(after);
        var olderWorld = damaged.Any(damage =>
            damage.Key == Document || damage.Key.StartsWith(Document + "/")
        );
        var kept = olderWorld
            ? held.All(item => item.Value <= backpack.GetValueOrDefault(item.Key))
                && held.GetValueOrDefault("Coin") == backpack.GetValueOrDefault("Coin")
            : held.SequenceEqual(backpack);
        if (!kept)
            faults.Add(
                $"The backpack holds {string.Join(", ", ItemsIn(after))}, not {string.Join(", ", backpack)}"
            );
        if (!Equals(after.GetValueOrDefault(Coins), backpack.GetValueOrDefault("Coin")))
            faults.Add(
                $"The wallet holds {after.GetValueOrDefault(Coins)}, the backpack {backpack.GetValueOrDefault("Coin")}"
            );
        var done = Done(save.Main).Where(key => !IsDamaged(key)).ToHashSet();
        if (IsDamaged(Document))
            done = Done(save.Backup);
        foreach (var key in done.Except(Done(after)))
            faults.Add($"'{key}' is no longer done");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>The count of each item in the backpack, by name.</summary>
    private static SortedDictionary<string, int> ItemsIn(Dictionary<string, object> values)
    {
        var items = new SortedDictionary<string, int>();
        foreach (var item in JsonNode.Parse((string)values[Backpack])!["voxelCollectionSaveItems"]!.AsArray())
        {
            var name = item!["key"]!.GetValue<string>();
            items[name] = items.GetValueOrDefault(name) + item["count"]!.GetValue<int>();
        }
        return items;
    }

    /// <summary>The records of the world that say they are done: steps, areas, buildings, chests and machines.</summary>
    private static HashSet<string> Done(Dictionary<string, object> values) =>
        [
            .. Records(values)
                .Where(key => key.StartsWith(Document + "/"))
                .Where(key =>
                    JsonNode.Parse((string)ValueOf(values, key)!) is JsonObject record
                    && (IsTrue(record["isDone"]) || IsTrue(record["done"]))
                ),
        ];

    private static bool IsTrue(JsonNode? value) => value?.GetValueKind() == JsonValueKind.True;

    /// <summary>Every top-level value, and every record of the world as "default/key".</summary>
    private static string[] Records(Dictionary<string, object> values) =>
        [
            .. values.Keys.Where(key => !key.Contains("_unreadable_")),
            .. RecordJson
                .Read<GameSave>((string)values[Document])
                .saveDatas.Select(record => $"{Document}/{record.key}"),
        ];

    private static object? ValueOf(Dictionary<string, object> values, string key)
    {
        if (!key.StartsWith(Document + "/"))
            return values.GetValueOrDefault(key);
        if (values.GetValueOrDefault(Document) is not string text)
            return null;
        var save = RecordJson.Read<GameSave>(text);
        return save.FindDataInSave(key[(Document.Length + 1)..], out var data) ? data : null;
    }

    private static bool HasRecords(string document)
    {
        try
        {
            return JsonNode.Parse(document)?["saveDatas"] is JsonArray;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private static bool IsReadable(object? value)
    {
        if (value is not string text || !text.StartsWith('{'))
            return value != null;
        try
        {
            JsonDocument.Parse(text).Dispose();
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    /// <summary>The save file as JSON, to be damaged value by value and written back.</summary>
    private sealed class SaveText(string path)
    {
        private static readonly string[] Sections = ["ints", "floats", "strings"];

        private readonly JsonNode _file = JsonNode.Parse(File.ReadAllText(path))!;
        private JsonNode? _document;
        private bool _documentDamaged;

        private JsonNode Document => _document ??= JsonNode.Parse(Text(SaveDamageTests.Document))!;

        public bool Has(string key)
        {
            try
            {
                Holder(key);
                return true;
            }
            catch (InvalidOperationException)
            {
                return false;
            }
        }

        public string Text(string key) => Value(key).GetValue<string>();

        /// <summary>Gives the top-level value or the world's record another value, which stays in its section.</summary>
        public Damage Set(string key, JsonNode? value)
        {
            if (_documentDamaged && InDocument(key))
                throw new InvalidOperationException("A record is damaged before the world that holds it.");
            var holder = Holder(key);
            holder[Member(key)] = value;
            _documentDamaged |= key == SaveDamageTests.Document;
            // A text that is no record is kept aside as it is; a value of the wrong type as its JSON.
            var isText = holder != _file["ints"] && value?.GetValueKind() == JsonValueKind.String;
            return new(key, isText ? value!.GetValue<string>() : value?.ToJsonString() ?? "null");
        }

        public Damage ChangeRecord(string key, Action<JsonNode> change)
        {
            var record = JsonNode.Parse(Text(key))!;
            change(record);
            return Set(key, record.ToJsonString());
        }

        /// <summary>A record cut short or with one member of another type; a number or a text of another type.</summary>
        public Damage Spoil(string key, Random random)
        {
            var value = Value(key);
            if (value.GetValueKind() != JsonValueKind.String)
                return Set(key, random.GetItems<JsonNode?>(["many", 12.5, null], 1)[0]);

            // A plain text has no shape to break: any text is a name. Only its type can be wrong.
            var text = value.GetValue<string>();
            if (!text.StartsWith('{'))
                return Set(key, 5);
            if (random.Next(3) == 0)
                return Set(key, text[..(text.Length / 2)]);
            return ChangeRecord(
                key,
                record =>
                {
                    var members = record.AsObject().Select(pair => pair.Key).ToArray();
                    if (members.Length == 0)
                        return;
                    var member = random.GetItems(members, 1)[0];
                    record[member] = record[member]?.GetValueKind() switch
                    {
                        JsonValueKind.String => 5,
                        JsonValueKind.Number => "many",
                        JsonValueKind.True or JsonValueKind.False => 0.5,
                        _ => "lots",
                    };
                }
            );
        }

        public void Write()
        {
            PutDocumentBack();
            File.WriteAllText(path, _file.ToJsonString());
        }

        /// <summary>A value as it stands now: the world with its records' damage in it.</summary>
        private JsonNode Value(string key)
        {
            if (key == SaveDamageTests.Document)
                PutDocumentBack();
            return Holder(key)[Member(key)]!;
        }

        private void PutDocumentBack()
        {
            if (_document != null && !_documentDamaged)
                _file["strings"]![SaveDamageTests.Document] = _document.ToJsonString();
        }

        private static bool InDocument(string key) => key.StartsWith(SaveDamageTests.Document + "/");

        private static string Member(string key) => InDocument(key) ? "data" : key;

        private JsonNode Holder(string key) =>
            InDocument(key)
                ? Document["saveDatas"]!
                    .AsArray()
                    .First(entry =>
                        entry!["key"]!.GetValue<string>() == key[(SaveDamageTests.Document.Length + 1)..]
                    )!
                : Sections.Select(name => _file[name]!).First(section => section.AsObject().ContainsKey(key));
    }
}
