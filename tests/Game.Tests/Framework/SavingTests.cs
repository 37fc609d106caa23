/*
 * Checks how scene objects are saved and read back, above all when a record, the document around
 * it or a writer fails. The scene named Test holds three Tally components, A, B and C, which load
 * their number on creation and hand it over on Save. Records are gathered in one JSON document
 * under the preference key "default"; tests damage that text, then reload the scene or restart the
 * game and see what survived. A reload reads what is stored, while a restart saves first, so the
 * choice between them matters. Services and components are looked up again afterwards, since the
 * old ones belong to the scene that was left.
 */
using System.Diagnostics.CodeAnalysis;
using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

public sealed class SavingTests
{
    [SuppressMessage("Style", "IDE1006", Justification = "Named as the game's records are")]
    private struct Count
    {
        /// <summary>
        /// This name is part of the stored text, and tests below match it literally, so renaming
        /// the field breaks them.
        /// </summary>
        public int value;
    }

    /// <summary>
    /// A component with one number to save, which can be told to fail and counts the saves it went
    /// through while the preferences were only rehearsing.
    /// </summary>
    private sealed class Tally : Component, ISaveable
    {
        public int Value;
        public bool FailsToSave;
        public int Rehearsals;

        /// <summary>
        /// Without a readable record the value is 0, which is how the tests recognise a lost
        /// record.
        /// </summary>
        protected override void OnCreate() => Value = this.LoadData(out Count saved) ? saved.value : 0;

        public object Save()
        {
            // Counted before the possible throw, so a failing save is counted as well.
            Rehearsals += Preferences.IsRehearsing ? 1 : 0;
            return FailsToSave ? throw new InvalidOperationException() : new Count { value = Value };
        }
    }

    private static SaveService Saves => DiNodeExternal.Get<SaveService>()!;

    [Fact]
    public void ADamagedRecordCostsOnlyItself()
    {
        using var game = PlayWithTallies();
        (Find("A").Value, Find("B").Value) = (1, 2);
        User.GetData().SaveData();
        // A's record is stored as {"value":1} inside a string. The replacement breaks that inner
        // text while the outer document stays readable, so B's 2 must survive.
        Preferences.SetString("default", Preferences.GetString("default").Replace(":1}", ":oops"));

        Reload(game);

        Assert.Contains("Test/A:Tally", Assert.Single(game.TakeErrors()).Message);
        Assert.Equal((0, 2), (Find("A").Value, Find("B").Value));
        // The damage must not stick: a new value for A is saved and read like any other.
        Find("A").Value = 3;
        game.Restart();
        Assert.Equal((3, 2), (Find("A").Value, Find("B").Value));
    }

    /// <summary>
    /// Text that is empty, holds null, lacks its list or is cut off in the middle all count as
    /// unreadable as a whole.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("{\"saveDatas\":null}")]
    [InlineData("{\"saveVersion\":\"0.1\",\"saveDa")]
    public void AnUnreadableDocumentIsKeptUnderAnotherKey(string text)
    {
        using var game = PlayWithTallies();
        // The first rescue key is already taken, so the new copy must go to number 2 and leave the
        // earlier one alone.
        Preferences.SetString("default_unreadable_1", "an earlier rescue");
        Preferences.SetString("default", text);

        Reload(game);

        Assert.Single(game.TakeErrors());
        Assert.Null(Saves.GetSceneSaveVersion());
        // The restart saves a new document under "default", after which both copies must still be
        // there.
        game.Restart();
        Assert.Equal("an earlier rescue", Preferences.GetString("default_unreadable_1"));
        Assert.Equal(text, Preferences.GetString("default_unreadable_2", "missing"));
    }

    /// <summary>
    /// Damage to the document around readable records costs only what it hit: the records are read, the document is
    /// kept aside as it was, and a version of another type gives way to the backup's.
    /// </summary>
    [Theory]
    [InlineData("a version that is a number", "\"saveVersion\":5")]
    [InlineData("a version that is a record", "\"saveVersion\":{\"major\":1}")]
    [InlineData("a record whose key is a number", "\"key\":7,")]
    public void DamageAroundReadableRecordsKeepsThem(string damage, string text)
    {
        using var game = PlayWithTallies();
        (Find("A").Value, Find("B").Value) = (1, 2);
        User.GetData().SaveData();
        // Set after the save, so the document written by the restart differs from the one that
        // becomes the backup.
        Find("C").Value = 3;
        // Quit and start again: the backup now holds the document saved above.
        game.Restart();
        var version = $"\"saveVersion\":\"{game.Host.Game.Version}\"";
        var document = Preferences.GetString("default");
        var damaged = damage.StartsWith("a version")
            ? document.Replace(version, text)
            : document.Replace("\"key\":\"Test/B:Tally\",", text);
        // Replace returns the text unchanged when it finds nothing; without this check the test
        // could go on with an undamaged document.
        Assert.NotEqual(document, damaged);
        Preferences.SetString("default", damaged);

        Reload(game);

        var error = Assert.Single(game.TakeErrors()).Message;
        Assert.Contains("'default'", error);
        Assert.Equal(game.Host.Game.Version, Saves.GetSceneSaveVersion());
        // A record without a readable key belongs to nobody: its owner starts afresh, and the entry is kept aside.
        Assert.Equal(damage.StartsWith("a version") ? (1, 2) : (1, 0), (Find("A").Value, Find("B").Value));
        // The copy set aside contains the damage itself, and after another restart it is unchanged
        // while "default" has a proper version again.
        var aside = Preferences.GetString("default_unreadable_1", "missing");
        Assert.Contains(text, aside);
        game.Restart();
        Assert.Equal(aside, Preferences.GetString("default_unreadable_1"));
        Assert.Contains(version, Preferences.GetString("default"));
    }

    [Fact]
    public void InactiveAndFailingComponentsKeepTheirLastRecord()
    {
        using var game = PlayWithTallies();
        Find("A").Value = Find("B").Value = 1;
        Find("A").ForceSave();
        Find("B").ForceSave();
        // All three now hold 2 over a stored 1 for A and B. A throws when saved and B is switched
        // off, so both fall back to 1, and only C's 2 is written.
        Find("A").Value = Find("B").Value = Find("C").Value = 2;
        Find("A").FailsToSave = true;
        Find("B").SceneObject.SetActive(false);

        game.Restart();

        Assert.StartsWith("Сохранение объекта не удалось:", Assert.Single(game.TakeErrors()).Message);
        Assert.Equal((1, 1, 2), (Find("A").Value, Find("B").Value, Find("C").Value));
    }

    [Fact]
    public void AComponentThatWasNeverCreatedKeepsItsStoredRecord()
    {
        // Tools lies under an inactive parent, so its Tally has not been created and has not read
        // its record yet.
        using var game = PlayWithTallies(_ =>
        {
            var shed = new SceneObject("Shed");
            shed.SetActive(false);
            shed.Child("Tools").Add(new Tally());
        });
        Saves.SetSaveData("Test/Shed/Tools:Tally", new Count { value = 5 });
        // The save must not write the uncreated Tally's 0 over the 5; the value shows once the
        // shed is switched on.
        User.GetData().SaveData();

        var shed = Scenes.Find("Shed")!;
        shed.SetActive(true);
        Assert.Equal(5, Scenes.Find("Shed/Tools")!.Get<Tally>()!.Value);

        // Only the parent is off this time, and the 6 set afterwards is still saved, unlike B in
        // the test above, which was switched off itself and kept its older record.
        shed.SetActive(false);
        Scenes.Find("Shed/Tools")!.Get<Tally>()!.Value = 6;
        game.Restart();
        Scenes.Find("Shed")!.SetActive(true);
        Assert.Equal(6, Scenes.Find("Shed/Tools")!.Get<Tally>()!.Value);
    }

    [Fact]
    public void AFailingWriterCostsOnlyItsOwnRecord()
    {
        using var game = PlayWithTallies();
        // One handler throws within the save service's callback and one after the data is saved.
        // Each is logged in that order, and neither keeps the tally or the money from being
        // stored.
        Saves.onSaveCallback += () => throw new InvalidOperationException("first");
        User.GetData().onDataSaved += () => throw new InvalidOperationException("second");
        Find("A").Value = 4;
        User.GetData().AddMoneys(9, MoneyType.SoftCurrency);

        game.Restart();

        Assert.Equal(
            ["InvalidOperationException: first", "InvalidOperationException: second"],
            game.TakeErrors().Select(error => error.Message)
        );
        Assert.Equal((4, 9), (Find("A").Value, User.GetData().GetMoneys(false, MoneyType.SoftCurrency)));
    }

    [Fact]
    public void TheServiceOfALeftSceneNoLongerWrites()
    {
        using var game = PlayWithTallies();
        var wroteAgain = false;
        // The scene went through a save as it opened, which writes nothing.
        Saves.onSaveCallback += () => wroteAgain |= !Preferences.IsRehearsing;

        // The handler stays attached to the service of the scene being left; if that service still
        // took part in the next save, the flag would be set.
        Reload(game);
        User.GetData().SaveData();

        Assert.False(wroteAgain);
    }

    [Fact]
    public void TheDocumentHoldsEachRecordOnceAsText()
    {
        using var game = TestGame.WithSaves();
        // Writing "a" again replaces its value but keeps its place before "b". The external record
        // goes under its own key and is absent from the document.
        Saves.SetSaveData("a", new Count { value = 1 });
        Saves.SetSaveData("b", new Count { value = 2 });
        Saves.SetSaveData("a", new Count { value = 3 });
        Saves.SetExternalSaveData("outside", new Count { value = 4 });
        Saves.Save();

        Assert.Equal(
            $$"""{"saveVersion":"{{game.Host.Game.Version}}","saveDatas":[{"key":"a","data":"{\"value\":3}"},{"key":"b","data":"{\"value\":2}"}]}""",
            Preferences.GetString("default")
        );
        Assert.True(Saves.GetExternalSaveData("outside", out Count outside) && outside.value == 4);
        Preferences.SetString("outside", "garbage");
        // Garbage under the external key gives false and one error naming the key, not an
        // exception.
        Assert.False(Saves.GetExternalSaveData("outside", out outside));
        Assert.Contains("'outside'", Assert.Single(game.TakeErrors()).Message);
    }

    [Fact]
    public void AHandlerSavesFromItsFirstLoadUntilItIsDisposed()
    {
        using var game = TestGame.WithSaves();
        var handler = new SaveHandler<Count> { _saveKey = "own" };
        handler.onSave += () => handler.SaveData.value++;

        // Each save that reaches the handler adds one. This save comes before the first load and
        // must not count.
        Saves.Save();
        // Both loads run, as the first returns false. Loading twice must attach the handler only
        // once, or the next save would store 2.
        Assert.False(handler.LoadData(out _) || handler.LoadData(out _));
        Saves.Save();
        handler.Dispose();
        // After Dispose this save no longer reaches the handler, so the stored value stays 1.
        Saves.Save();

        Assert.True(new SaveHandler<Count> { _saveKey = "own" }.LoadData(out var stored));
        Assert.Equal(1, stored.value);
        // With loading switched off the handler returns false even though a record exists.
        Assert.False(new SaveHandler<Count> { _saveKey = "own", _needLoadSaves = false }.LoadData(out _));
    }

    /// <summary>
    /// Null leaves the stored version as it is, so there is no update and 5 stays. "excepted" is an
    /// update on the exception list and keeps it too; "older" resets the tally to 0.
    /// </summary>
    [Theory]
    [InlineData(null, 5)]
    [InlineData("excepted", 5)]
    [InlineData("older", 0)]
    public void AnUpdateResetsProgressUnlessItsVersionIsExcepted(string? previousVersion, int expected)
    {
        using var game = PlayWithTallies(scene =>
        {
            scene.Get<ProgressResetter>().resetCurrentWorldProgress = true;
            scene.Get<ProgressResetter>().ExceptVersions.Add("excepted");
        });
        Find("A").Value = 5;
        User.GetData().SaveData();
        if (previousVersion != null)
            Preferences.SetString("AppVersion", previousVersion);

        Reload(game);

        Assert.Equal(expected, Find("A").Value);
    }

    [Fact]
    public void TwoSaveablesOnOnePathAreAnError()
    {
        // The second object named A yields the same key, Test/A:Tally, and two components cannot
        // share one record.
        using var game = PlayWithTallies(_ => new SceneObject("A").Add(new Tally()));

        Assert.Contains("Test/A:Tally", Assert.Single(game.TakeErrors()).Message);
    }

    [Fact]
    public void AnOpeningSceneGoesThroughASaveAndKeepsNothingOfIt()
    {
        using var game = PlayWithTallies();
        var stored = Preferences.GetString("default");
        // Changed after the document was noted, so a rehearsal that really wrote would show in the
        // stored text or in the service's records.
        Find("A").Value = 7;

        game.Frames();

        Assert.Equal(1, Find("A").Rehearsals);
        Assert.Equal(stored, Preferences.GetString("default"));
        Assert.False(Saves.HasSaveData("Test/A:Tally"));
        User.GetData().SaveData();
        Reload(game);
        // The real save brings 7 back, and the scene entered again reports no rehearsal.
        Assert.Equal((7, 0), (Find("A").Value, Find("A").Rehearsals));
    }

    private static TestGame PlayWithTallies(Action<GameScene>? buildMore = null)
    {
        var game = TestGame.WithSaves(scene =>
        {
            foreach (var name in new[] { "A", "B", "C" })
                new SceneObject(name).Add(new Tally());
            // Runs after A, B and C exist, so a test can add a clash with them or configure the
            // scene's services.
            buildMore?.Invoke(scene);
        });
        game.Frames();
        return game;
    }

    private static void Reload(TestGame game)
    {
        Scenes.Load("Test");
        // The frames let the load take effect, so that Find afterwards returns components of the
        // new scene.
        game.Frames(2);
    }

    /// <summary>
    /// Do not keep the result across a reload or restart: it would still be the old scene's
    /// component.
    /// </summary>
    private static Tally Find(string name) => Scenes.Find(name)!.Get<Tally>()!;
}
