using System.Text.Json;
using System.Text.Json.Nodes;

namespace Cobbleholm.Play.Tests;

public sealed partial class SaveDamageTests
{
    /// <summary>Ways in which every record of a scene is damaged at once.</summary>
    public static TheoryData<string> Damages =>
        ["empty", "cut off", "garbage", "wrong types", "unknown names"];

    /// <summary>A save folder that the bot played into, kept for the class.</summary>
    public abstract class PlayedFolder : IDisposable
    {
        protected PlayedFolder(params string[] play) =>
            ChildProcess.Playtest(null, [.. play, "--saves", Folder]).Succeeded();

        public string Folder { get; } = Directory.CreateTempSubdirectory("cobbleholm-").FullName;

        public void Dispose() => Directory.Delete(Folder, recursive: true);
    }

    /// <summary>Meadow's line played to the stalls' first coins, then a minute at random.</summary>
    public sealed class TradeSave() : PlayedFolder("monkey", "--from", "trade", "--minutes", "1");

    /// <summary>The way to the Harbour, part of its line, then a minute at random.</summary>
    public sealed class HarbourSave() : PlayedFolder("monkey", "--from", "harbour", "--minutes", "1");

    /// <summary>The way down to the Mine, part of its line, then a minute at random.</summary>
    public sealed class MineSave() : PlayedFolder("monkey", "--from", "mine", "--minutes", "1");

    /// <summary>The skin shop of the developer's showcase, skins bought, won and worn in each category.</summary>
    public sealed class ShopSave() : PlayedFolder("story", "skins");

    /// <summary>Among them what the stalls' sellers and the warehouses' first hired assistants carry.</summary>
    /// <remarks>Its save is played before its first case, which the minutes count: Meadow's line to the stalls is long.</remarks>
    [TakesMinutes(3)]
    public sealed class MeadowRecords(TradeSave save)
        : SceneRecords(
            save,
            "Meadow",
            "pasture_",
            "/Seller/Backpack:ResourcesCargo",
            "/Assistant 1/Backpack:ResourcesCargo"
        ),
            IClassFixture<TradeSave>
    {
        [LinuxTheory]
        [MemberData(nameof(Damages), MemberType = typeof(SaveDamageTests))]
        public void EveryRecordDamagedOneWayIsToldOfAndTheRestKept(string damage) =>
            DamageEveryRecord(damage);
    }

    [TakesMinutes(2)]
    public sealed class HarbourRecords(HarbourSave save)
        : SceneRecords(save, "Harbour", "craft_table_"),
            IClassFixture<HarbourSave>
    {
        [LinuxTheory]
        [MemberData(nameof(Damages), MemberType = typeof(SaveDamageTests))]
        public void EveryRecordDamagedOneWayIsToldOfAndTheRestKept(string damage) =>
            DamageEveryRecord(damage);
    }

    [TakesMinutes(2)]
    public sealed class MineRecords(MineSave save)
        : SceneRecords(save, "Mine", "railway_"),
            IClassFixture<MineSave>
    {
        [LinuxTheory]
        [MemberData(nameof(Damages), MemberType = typeof(SaveDamageTests))]
        public void EveryRecordDamagedOneWayIsToldOfAndTheRestKept(string damage) =>
            DamageEveryRecord(damage);
    }

    /// <summary>The skin shop's records, plain texts, read as the showcase opens with the shop at its stand.</summary>
    [TakesMinutes(1.5)]
    public sealed class ShopRecords(ShopSave save)
        : SceneRecords(save, "Showcase", null),
            IClassFixture<ShopSave>
    {
        [LinuxTheory]
        [MemberData(nameof(Damages), MemberType = typeof(SaveDamageTests))]
        public void EveryRecordDamagedOneWayIsToldOfAndTheRestKept(string damage) =>
            DamageEveryRecord(damage);
    }

    /// <summary>
    /// The real game on a played save, every record that a scene reads as it opens damaged in one way: each gives a
    /// log line that names it and is kept aside, every other record is still there and readable, and the game opens
    /// the scene, plays on and starts again without a word.
    /// </summary>
    /// <param name="unnamed">The start of the keys of the scene's records that do not begin with its name.</param>
    /// <param name="held">Ends of keys of records that the played save must hold, so that their damage is seen.</param>
    public abstract class SceneRecords(
        PlayedFolder played,
        string scene,
        string? unnamed,
        params string[] held
    ) : IDisposable
    {
        private const string SavedScene = "Load_Scene";
        private const string UnknownItem = "Moon Rock";
        private const string UnknownSkin = "Nobody";

        /// <summary>
        /// Records that the game writes at every save and never reads, so that no damage to them is seen: a zone that
        /// stands whole from the start, and the price of a fence whose pack keeps what was paid.
        /// </summary>
        private static readonly string[] NeverRead =
        [
            "Harbour/Island/Harbour/Environment/Portal/Zones/Shrine:BuildZoneConfigurator",
            "Meadow/Island/Pasture/Environment/Paddock fence:CraftableObject",
        ];

        /// <summary>The members of a record that name an item.</summary>
        private static readonly string[] ItemMembers = ["key", "uniqueKey", "item", "resource"];

        private static readonly string[] ShopRecordStarts =
        [
            "ShopData_",
            "SelectedShopSkin_",
            "ShopDataPrices_",
            "ShopDataVideosWatched_",
        ];

        private readonly string _saves = Directory.CreateTempSubdirectory("cobbleholm-").FullName;

        private bool IsShop => unnamed == null;

        public void Dispose() => Directory.Delete(_saves, recursive: true);

        protected void DamageEveryRecord(string damage)
        {
            foreach (var name in new[] { PreferenceFile.Name, PreferenceFile.Name + ".backup" })
                if (File.Exists(Path.Combine(played.Folder, name)))
                    File.Copy(Path.Combine(played.Folder, name), Path.Combine(_saves, name));
            var file = new SaveText(Path.Combine(_saves, PreferenceFile.Name));
            file.Set(SavedScene, scene);
            var before = new PreferenceFile(_saves).Load();
            foreach (var end in held)
                Assert.Contains(Records(before), key => IsTheScenes(key) && key.EndsWith(end));
            var damaged = new List<Damage>();
            foreach (var key in Records(before).Where(IsTheScenes))
                if (Spoiled(ValueOf(before, key)!, damage) is { } spoiled)
                    damaged.Add(file.Set(key, spoiled));
            Assert.True(damaged.Count > 0, $"Nothing of {scene} could be damaged so.");
            file.Write();

            var reports = PlayTwice();

            var faults = new List<string>();
            foreach (var spoiled in damaged)
            {
                if (!reports.Any(line => line.Contains($"'{spoiled.Key}'")))
                    faults.Add($"'{spoiled.Key}' was not told of");
            }
            var after = new PreferenceFile(_saves).Load();
            foreach (var spoiled in damaged)
            {
                if (
                    !after.Any(pair =>
                        pair.Key.StartsWith(spoiled.Key + "_unreadable_") && Equals(pair.Value, spoiled.Text)
                    )
                )
                    faults.Add($"'{spoiled.Key}' was not kept aside as {spoiled.Text}");
            }
            // What was not damaged is there as it was or as the game went on with it, and can be read.
            foreach (
                var key in Records(before).Where(key => damaged.TrueForAll(spoiled => spoiled.Key != key))
            )
            {
                if (!IsReadable(ValueOf(after, key)))
                    faults.Add($"'{key}' is gone or unreadable: {ValueOf(after, key)}");
            }
            Assert.True(faults.Count == 0, string.Join("\n", [.. faults, "Told:", .. reports]));
        }

        /// <summary>The scene's records, and every record of the player's own that each scene reads.</summary>
        private bool IsTheScenes(string key)
        {
            if (IsShop)
                return ShopRecordStarts.Any(key.StartsWith);
            if (!key.StartsWith(Document + "/"))
                return key != Document && key != SavedScene && !ShopRecordStarts.Any(key.StartsWith);
            var inDocument = key[(Document.Length + 1)..];
            return (inDocument.StartsWith(scene + "/") || inDocument.StartsWith(unnamed!))
                && !NeverRead.Contains(inDocument);
        }

        /// <summary>The value damaged so, or null where that way leaves it a value that the game may hold.</summary>
        private JsonNode? Spoiled(object value, string damage)
        {
            if (value is not string text)
                return null;
            if (!text.StartsWith('{'))
                return IsShop ? SpoiledShopText(text, damage) : null;
            return damage switch
            {
                "empty" => "",
                "cut off" => text[..(text.Length / 2)],
                "garbage" => "garbage{[",
                "wrong types" => WithWrongTypes(text),
                _ => WithUnknownItems(text),
            };
        }

        /// <summary>
        /// A shop's text is a list of skins, a skin, page steps or counts of videos: "" is a list of no videos, and a
        /// list of steps cut short is one of fewer pages, both values that it may hold.
        /// </summary>
        private static JsonNode? SpoiledShopText(string text, string damage)
        {
            var isSkins = text.Length > 0 && !char.IsAsciiDigit(text[0]) && !text.Contains('&');
            return damage switch
            {
                "wrong types" => 5,
                "garbage" => "garbage{[",
                "empty" when isSkins && text.EndsWith(',') => "",
                "cut off" when isSkins => CutInAName(text),
                "unknown names" when isSkins => text.EndsWith(',') ? $"{UnknownSkin}," : UnknownSkin,
                _ => null,
            };
        }

        /// <summary>Cut about halfway, inside a name: a cut beside a comma would leave a shorter list whole.</summary>
        private static string CutInAName(string text)
        {
            var cut = Math.Max(1, text.Length / 2);
            while (cut > 1 && (text[cut - 1] == ',' || (cut < text.Length && text[cut] == ',')))
                cut--;
            return text[..cut];
        }

        /// <summary>Every member of the record of another type; null for a record without members.</summary>
        private static string? WithWrongTypes(string text)
        {
            var record = JsonNode.Parse(text)!.AsObject();
            if (record.Count == 0)
                return null;
            foreach (var member in record.Select(pair => pair.Key).ToArray())
            {
                record[member] = record[member]?.GetValueKind() switch
                {
                    JsonValueKind.String => 5,
                    JsonValueKind.Number => "many",
                    JsonValueKind.True or JsonValueKind.False => 0.5,
                    _ => "lots",
                };
            }
            return record.ToJsonString();
        }

        /// <summary>Every item that the record names, anywhere in it, named as none that the game has; null where it names none.</summary>
        private static string? WithUnknownItems(string text)
        {
            var record = JsonNode.Parse(text)!;
            var renamed = 0;
            void Rename(JsonNode? node)
            {
                if (node is JsonArray array)
                {
                    foreach (var element in array)
                        Rename(element);
                }
                else if (node is JsonObject members)
                {
                    foreach (var (name, member) in members.ToArray())
                    {
                        if (ItemMembers.Contains(name) && member?.GetValueKind() == JsonValueKind.String)
                        {
                            members[name] = UnknownItem;
                            renamed++;
                        }
                        else
                            Rename(member);
                    }
                }
            }
            Rename(record);
            return renamed == 0 ? null : record.ToJsonString();
        }

        /// <summary>
        /// Starts the game on the folder twice, each time until the scene is loaded, and quits; gives the first run's
        /// errors and warnings, as its log file has them. The second logs no error.
        /// </summary>
        private string[] PlayTwice()
        {
            using var screen = new VirtualScreen(Size);
            var log = Path.Combine(_saves, LogFile.Name);
            Play(screen, run: 1);
            var told = File.ReadAllLines(log)
                .Where(line => line.Contains(" Error: ") || line.Contains(" Warning: "));
            var written = File.ReadAllLines(log).Length;
            var again = Play(screen, run: 2);
            Assert.True(again.Length == 0, $"The second start told of:\n{string.Join('\n', again)}");
            Assert.DoesNotContain(File.ReadAllLines(log).Skip(written), line => line.Contains(" Error: "));
            return [.. told];
        }

        private string[] Play(VirtualScreen screen, int run)
        {
            var events = Path.Combine(_saves, "analytics.log");
            string[] arguments =
            [
                "--saves",
                _saves,
                "--size",
                Size,
                .. IsShop ? new[] { "--developer" } : [],
            ];
            var game = ChildProcess.Game(screen.Display, arguments);
            for (var deadline = DateTime.UtcNow.AddSeconds(90); Loads(events) < run; Thread.Sleep(100))
                Assert.True(DateTime.UtcNow < deadline, $"{scene} never loaded.");
            // Some records are read only once the scene has run a little; then it plays on.
            Thread.Sleep(TimeSpan.FromSeconds(3));
            var outcome = game.Signal("TERM").Succeeded();
            Assert.True(
                new PreferenceFile(_saves).Load().GetValueOrDefault(SavedScene) as string == scene,
                $"The game did not stay in {scene}."
            );
            return outcome.Errors;
        }
    }
}
