/*
 * Runs the preferences against a temporary folder and checks what a later run finds there after
 * normal ends, broken writes, damaged files and full disks. Most tests go through Run, which opens
 * a Host on the folder, carries out the given action, closes the host and returns what was logged;
 * a further Run then reads the values back. Tests of writes that run beside the frames play a
 * TestHost instead, and some use PreferenceFile directly. Beside the save file lie names ending in
 * .new, .backup and .damaged-1, which the tests create, spoil or compare.
 */
using System.Buffers;
using System.Diagnostics;
using System.Text;

namespace Cobbleholm.Engine.Tests;

public sealed class PreferencesTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance for each test, so no two tests share a folder;
    /// Dispose removes it with all that was left in it.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("cobbleholm-").FullName;

    /// <summary>How long a write off the frame may take to land: a disk sync on a busy machine may take seconds.</summary>
    private static readonly TimeSpan DiskWait = TimeSpan.FromSeconds(30);

    private string SaveFile => Path.Combine(_folder, PreferenceFile.Name);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void ValuesOutliveTheRunEvenWithoutAFlush()
    {
        // The values are awkward ones: the smallest integer, a fraction without an exact binary
        // form, an infinity, which JSON has no number for, and text with quotes, a line end and
        // letters outside ASCII. The deletion comes after the flush, so only the end of the run
        // can bring it to the file.
        Run(() =>
        {
            Preferences.SetInt("int", int.MinValue);
            Preferences.SetFloat("float", 0.1f);
            Preferences.SetFloat("endless", float.PositiveInfinity);
            Preferences.SetString("text", "\"Ёж\"\n");
            Preferences.SetInt("deleted", 1);
            Preferences.Flush();
            Preferences.Delete("deleted");
        });

        // An empty list means that the second run read the file without logging a complaint.
        Assert.Empty(
            Run(() =>
            {
                Assert.Equal(int.MinValue, Preferences.GetInt("int"));
                Assert.Equal(0.1f, Preferences.GetFloat("float"));
                Assert.Equal(float.PositiveInfinity, Preferences.GetFloat("endless"));
                Assert.Equal("\"Ёж\"\n", Preferences.GetString("text"));
                // A key that holds text is no integer, so the given default comes back.
                Assert.Equal(7, Preferences.GetInt("text", 7));
                Assert.False(Preferences.Has("deleted"));
            })
        );
    }

    private sealed class Document
    {
        /// <summary>
        /// Each record has three digits and 97 letters, so 500 of them make about 50,000
        /// characters.
        /// </summary>
        public List<string> Records =
        [
            .. Enumerable.Range(0, 500).Select(i => $"{i:000}{new string('x', 97)}"),
        ];
    }

    [Fact]
    public void ALargeRecordSavedAgainCostsNoNewTextAndComesBackAsItsLastText()
    {
        var document = new Document();
        Run(() =>
        {
            Preferences.SetRecord("document", document);
            Preferences.Flush();
            // Changed while the first write may still be on its way, which keeps its own text.
            document.Records[7] = document.Records[7].Replace('x', 'y');
            Preferences.SetRecord("document", document);
            // A record can be read as a string, and that string is the JSON of its latest state,
            // not of the first save.
            Assert.Equal(RecordJson.Write(document), Preferences.GetString("document"));
            Preferences.Flush();

            document.Records[8] = document.Records[8].Replace('x', 'z');
            // Counted from the third save on, when the earlier two have already made the room they
            // need. The limit of 4,096 bytes is far below the size of the text, so a new copy of
            // it made on this thread would fail the test.
            var before = GC.GetAllocatedBytesForCurrentThread();
            Preferences.SetRecord("document", document);
            Preferences.Flush();
            // The text is 50 KB; what is left is the handing over of the write.
            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 4096);
        });

        Assert.Empty(Run(() => Assert.Equal(RecordJson.Write(document), Preferences.GetString("document"))));
    }

    [Fact]
    public void ALongTextIsWrittenWholeWithLittleRoomBorrowedFromTheSharedPool()
    {
        // Quotes and line ends to escape, and letters of two and three bytes, which the pieces cut through.
        var text = string.Concat(Enumerable.Repeat("{\"name\":\"Ёжик\",\n\"note\":\"€ \\ tab\t\"}", 120));
        var document = new Document { Records = [text] };
        var file = new PreferenceFile(_folder);
        // One value is a string and the other is UTF-8 bytes, the two forms that are written; both
        // must read back as the same string.
        var values = new Dictionary<string, object>
        {
            ["text"] = text,
            ["document"] = new ReadOnlyMemory<byte>(Encoding.UTF8.GetBytes(text)),
        };
        // A first write gets the allocations that happen only once out of the way before the
        // measured one.
        file.TryWrite(values);

        // The pool lets go of what has lain unused for a while, as between two autosaves; taken out, it is gone.
        var written = WithThePoolsEmpty(() =>
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            file.TryWrite(values);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        });

        // The file's streams, the room its names are worked out in and room for a piece of each text, 7.5 KB: each
        // written whole borrowed room for six times its length, and together they came to 99,696 bytes.
        Assert.InRange(written, 0, 24_576);
        var read = new PreferenceFile(_folder).Load();
        Assert.Equal([text, text], new[] { read["text"], read["document"] });
        Assert.Equal(text, RecordJson.Read<Document>(RecordJson.Write(document)).Records.Single());
    }

    /// <summary>Runs with everything that the shared pools keep taken out of them, and hands it back after.</summary>
    private static T WithThePoolsEmpty<T>(Func<T> run)
    {
        // The lists get their full capacity at once: if they grew inside the loops below, that
        // allocation would look like a new array and end a loop too early.
        var (bytes, chars) = (new List<byte[]>(50_000), new List<char[]>(50_000));
        // Goes through the powers of two from 16 to 4,194,304, as the shared pool keeps its arrays
        // in sizes that double.
        for (var size = 16; size <= 1 << 22; size *= 2)
        {
            // Until a rent makes a new array, as the pool has none left of that size.
            long before;
            do
            {
                // A rent served from the pool allocates nothing on this thread, so an unchanged
                // count means that there may be more to take out.
                before = GC.GetAllocatedBytesForCurrentThread();
                bytes.Add(ArrayPool<byte>.Shared.Rent(size));
            } while (GC.GetAllocatedBytesForCurrentThread() == before);
            do
            {
                before = GC.GetAllocatedBytesForCurrentThread();
                chars.Add(ArrayPool<char>.Shared.Rent(size));
            } while (GC.GetAllocatedBytesForCurrentThread() == before);
        }
        try
        {
            return run();
        }
        finally
        {
            bytes.ForEach(array => ArrayPool<byte>.Shared.Return(array));
            chars.ForEach(array => ArrayPool<char>.Shared.Return(array));
        }
    }

    [Theory]
    [InlineData(1, 2)]
    [InlineData(2, 2)]
    [InlineData(3, 2)]
    [InlineData(4, 3)]
    public void AnInterruptedFlushLeavesTheOldOrTheNew(int stepsDone, int expected)
    {
        // Two runs leave 2 in the save file and 1 in the backup. The torn .new file stands for a
        // write that was cut off earlier and must not get in the way.
        SaveCoins(1);
        SaveCoins(2);
        File.WriteAllText(SaveFile + ".new", "{\"ints\": {\"coi");

        // Carries out only the first steps of a write, as if the program had ended there. After
        // one to three steps the next run reads the old 2, and after the fourth the new 3.
        foreach (var step in new PreferenceFile(_folder).WriteSteps(new() { ["coins"] = 3 }).Take(stepsDone))
            step();

        Assert.Empty(Run(() => Assert.Equal(expected, Preferences.GetInt("coins"))));
        // A later save must still work over whatever the broken one left behind.
        SaveCoins(4);
        Run(() => Assert.Equal(4, Preferences.GetInt("coins")));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"ints\": {\"coins\": 2")]
    [InlineData("\0\u0001 garbage")]
    [InlineData("null")]
    [InlineData("{}")]
    [InlineData("{\"ints\": {\"coins\": 1e99}, \"floats\": {}, \"strings\": {}}")]
    public void ADamagedFileIsSetAsideAndItsBackupUsed(string damaged)
    {
        // The backup holds the save before the last, so it has 1 while the file to be damaged had
        // 2.
        SaveCoins(1);
        SaveCoins(2);
        File.WriteAllText(SaveFile, damaged);

        // The backup gives 1, so the sum saved is 11; a start from nothing would give 10.
        var messages = Run(() => Preferences.SetInt("coins", Preferences.GetInt("coins") + 10));

        Assert.Contains("backup", Assert.Single(messages));
        // The damaged text is kept as it was, and the run after that has nothing left to complain
        // of.
        Assert.Equal(damaged, File.ReadAllText(SaveFile + ".damaged-1"));
        Assert.Empty(Run(() => Assert.Equal(11, Preferences.GetInt("coins"))));
    }

    [Theory]
    [InlineData("\"many\"")]
    [InlineData("12.5")]
    [InlineData("null")]
    public void AnUnreadableValueAloneFallsBackAndTheBackupOutlivesTheFileThatHeldIt(string coins)
    {
        SaveCoins(1);
        // Now the file holds both values, and the backup only the coins.
        Run(() => Preferences.SetInt("gems", 7));
        var backup = File.ReadAllText(SaveFile + ".backup");
        // Relies on the exact spacing in which the file is written; in another layout nothing
        // would be replaced and the file would stay whole.
        var damaged = File.ReadAllText(SaveFile).Replace("\"coins\": 1", $"\"coins\": {coins}");
        File.WriteAllText(SaveFile, damaged);

        var messages = Run(() =>
        {
            // The coins come from the backup, the gems from the damaged file itself, whose other
            // values remain usable.
            Assert.Equal((1, 7), (Preferences.GetInt("coins"), Preferences.GetInt("gems")));
            Preferences.SetInt("gems", 8);
            Preferences.Flush();
        });

        Assert.Contains("'coins'", Assert.Single(messages));
        // The save must not put the damaged file in place of the backup, which holds the last
        // readable coins.
        Assert.Equal(backup, File.ReadAllText(SaveFile + ".backup"));
        Assert.Equal(damaged, File.ReadAllText(SaveFile + ".damaged-1"));
        Assert.Empty(
            Run(() =>
            {
                Assert.Equal((1, 8), (Preferences.GetInt("coins"), Preferences.GetInt("gems")));
                // The raw text of the unreadable value lives on under a key of its own, and the
                // save of 9 gems checks that later writes carry it along.
                Assert.Equal(coins, Preferences.GetString("coins_unreadable_1"));
                Preferences.SetInt("gems", 9);
            })
        );
        Run(() => Assert.Equal(coins, Preferences.GetString("coins_unreadable_1")));
    }

    [Fact]
    public void ATextFoundDamagedFallsBackToTheBackupsAndKeepsItAsTheBackup()
    {
        // After these two runs the file says broken and the backup good. Both are valid strings to
        // the store; it is the caller who finds the text damaged.
        Run(() => Preferences.SetString("record", "good"));
        Run(() => Preferences.SetString("record", "broken"));
        var backup = File.ReadAllText(SaveFile + ".backup");

        Run(() =>
        {
            Assert.True(Preferences.TryGetBackupString("record", out var earlier));
            Assert.Equal("good", earlier);
            Assert.Equal("record_unreadable_1", Preferences.KeepAside("record", "broken"));
            Preferences.SetString("record", earlier);
        });

        // Once a text has been kept aside, saving leaves the backup alone, so the good text stays
        // there too.
        Assert.Equal(backup, File.ReadAllText(SaveFile + ".backup"));
        Run(() =>
        {
            Assert.Equal(
                ("good", "broken"),
                (Preferences.GetString("record"), Preferences.GetString("record_unreadable_1"))
            );
            // The first number is taken by the earlier text, so this one gets the next instead of
            // replacing it.
            Assert.Equal("record_unreadable_2", Preferences.KeepAside("record", "broken again"));
        });
    }

    [Fact]
    public void LaterDamageDoesNotReplaceWhatWasSetAside()
    {
        // There is no backup here, so each run logs that a new game begins, and the second damaged
        // file must get a name of its own.
        foreach (var text in new[] { "first", "second" })
        {
            File.WriteAllText(SaveFile, text);
            Assert.Contains("new game", Assert.Single(Run(() => Assert.False(Preferences.Has("coins")))));
        }

        // The folder must hold exactly the two texts, in the order of their file names.
        Assert.Equal(["first", "second"], Directory.GetFiles(_folder).Order().Select(File.ReadAllText));
    }

    [Fact]
    public void ARehearsalKeepsNothingAndEndsEvenWhenItFails()
    {
        Run(() =>
        {
            Preferences.SetInt("coins", 1);
            Preferences.SetRecord("document", new Document());
            var document = Preferences.GetString("document");

            // Goes through each kind of change, a flush among them, and then throws: the exception
            // must reach the caller, and the rehearsal must end all the same.
            Assert.Throws<InvalidOperationException>(() =>
                Preferences.Rehearse(() =>
                {
                    Preferences.SetInt("coins", 2);
                    Preferences.SetString("new", "text");
                    Preferences.SetRecord("document", new Document { Records = [] });
                    Preferences.Delete("coins");
                    Preferences.DeleteAll();
                    Preferences.Flush();
                    Assert.True(Preferences.IsRehearsing);
                    throw new InvalidOperationException();
                })
            );

            Assert.False(Preferences.IsRehearsing);
            Assert.Equal(
                (1, false, document),
                (Preferences.GetInt("coins"), Preferences.Has("new"), Preferences.GetString("document"))
            );
            // Changes made after the rehearsal count again, and the end of the run writes this one
            // to the file.
            Preferences.SetInt("coins", 3);
        });

        Assert.Equal(3, Written("coins"));
    }

    [Fact]
    public void FailedWritesAreReportedOnceAndTriedAgain()
    {
        SaveCoins(1);
        // A folder under the name of the new file makes each write fail until it is removed.
        var obstacle = Directory.CreateDirectory(SaveFile + ".new");

        var messages = Run(() =>
        {
            Preferences.SetInt("coins", 2);
            Preferences.Flush();
            // The second failure must add no second message, while the file still holds the old 1.
            Preferences.Flush();
            Assert.Equal(1, new PreferenceFile(_folder).Load()["coins"]);
            // Removed before the run ends, so that the write at the end can succeed and bring the
            // 2 to the disk.
            obstacle.Delete();
        });

        Assert.Contains("cannot be saved", Assert.Single(messages));
        Run(() => Assert.Equal(2, Preferences.GetInt("coins")));
    }

    [Fact]
    public void FlushesAskedForWhileAWriteIsOnItsWayReachTheFileInPlay()
    {
        using var game = new TestHost(
            new HostOptions
            {
                Game = new() { Scenes = { new("Scenes/Test.scene", _ => { }) } },
                StorageFolder = _folder,
            }
        );
        // No frame is played between the flushes, so later ones can meet a write that is still
        // running.
        for (var coins = 1; coins <= 5; coins++)
        {
            Preferences.SetInt("coins", coins);
            Preferences.Flush();
        }
        // No quit comes to write what was left: the frames alone must get the last values to the disk.
        for (var waited = Stopwatch.StartNew(); waited.Elapsed < DiskWait && !Equals(Written("coins"), 5); )
        {
            Thread.Sleep(5);
            game.Frames();
        }

        Assert.Equal(5, Written("coins"));
        Assert.Empty(game.TakeErrors());
    }

    /// <summary>
    /// The value in the save file as it stands, read from a copy: a write on its way moves the file to the backup
    /// and the new one into its place, and a file read there that is gone between the two would count as damaged and
    /// be set aside.
    /// </summary>
    private object? Written(string key)
    {
        var copy = Directory.CreateTempSubdirectory("cobbleholm-").FullName;
        try
        {
            File.Copy(SaveFile, Path.Combine(copy, PreferenceFile.Name));
            return new PreferenceFile(copy).Load().GetValueOrDefault(key);
        }
        catch (FileNotFoundException)
        {
            // The file was between its two moves, or not there yet; the caller that polls asks
            // again.
            return null;
        }
        finally
        {
            Directory.Delete(copy, recursive: true);
        }
    }

    [Fact]
    public void AWriteThatFailsOffTheFrameIsReportedWhilePlayGoesOn()
    {
        // The block closes this host before the last check opens another on the same folder.
        using (
            var game = new TestHost(
                new HostOptions
                {
                    Game = new() { Scenes = { new("Scenes/Test.scene", _ => { }) } },
                    StorageFolder = _folder,
                }
            )
        )
        {
            Preferences.SetInt("coins", 5);
            // After the start, whose check would find it at once.
            var obstacle = Directory.CreateDirectory(SaveFile + ".new");
            Preferences.Flush();
            var errors = game.TakeErrors();
            // The write is on its way on another thread: play a frame at a time until it has been heard of.
            for (var waited = Stopwatch.StartNew(); errors.Length == 0 && waited.Elapsed < DiskWait; )
            {
                Thread.Sleep(5);
                game.Frames();
                errors = game.TakeErrors();
            }

            Assert.Contains("cannot be saved", Assert.Single(errors).Message);
            // With the way free again, the write at the end of the run saves the 5 that failed
            // before.
            obstacle.Delete();
        }

        Assert.Empty(Run(() => Assert.Equal(5, Preferences.GetInt("coins"))));
    }

    [Fact]
    public void AFolderHasOneGameAtATime()
    {
        using (var first = StorageLock.TryAcquire(_folder))
        {
            Assert.NotNull(first);
            // Null means that another holds the folder; once the first lock is disposed of, the
            // next attempt gets it.
            Assert.Null(StorageLock.TryAcquire(_folder));
        }

        using var next = StorageLock.TryAcquire(_folder);
        Assert.NotNull(next);
    }

    [Fact]
    public void ALockThatCannotBeTakenIsAnErrorNotAnOpenDoor()
    {
        // A folder under the lock's name cannot be opened as a file. That must throw, as null
        // would wrongly say that another game is running.
        Directory.CreateDirectory(Path.Combine(_folder, StorageLock.Name));

        Assert.ThrowsAny<UnauthorizedAccessException>(() => StorageLock.TryAcquire(_folder));
    }

    [Fact]
    public void ThePlayerIsToldInWordsWhatKeepsHisProgressFromBeingSaved()
    {
        // The save file cannot be read or replaced while a folder has its name, so the coins come
        // from the backup, and the flush and the end of the run together raise a single notice.
        Directory.CreateDirectory(SaveFile);
        File.WriteAllText(
            SaveFile + ".backup",
            "{\"ints\": {\"coins\": 1}, \"floats\": {}, \"strings\": {}}"
        );

        var notices = Notices(() =>
        {
            Assert.Equal(1, Preferences.GetInt("coins"));
            Preferences.SetInt("coins", 2);
            Preferences.Flush();
        });

        Assert.Equal(["Progress is not being saved: preferences.json is a folder."], notices);
    }

    [Fact]
    public void ThePlayerIsToldThatADamagedFileWasSetAside()
    {
        SaveCoins(1);
        SaveCoins(2);
        File.WriteAllText(SaveFile, "{\"ints\": {\"coi");

        Assert.Equal(
            ["preferences.json was damaged; continuing from its backup."],
            Notices(() => Assert.Equal(1, Preferences.GetInt("coins")))
        );
    }

    [LinuxFact]
    public void AFullDiskIsToldAsSuch()
    {
        // Each write to this device fails for want of space, which gives the real exception of the
        // platform without filling a disk.
        var full = Assert.ThrowsAny<IOException>(() => File.WriteAllText("/dev/full", "coins"));

        Assert.Equal("the disk is full", FileErrors.Describe(full, "/dev/full"));
    }

    [LinuxFact]
    public void AFullDiskIsToldAtTheStartBeforeAnySave()
    {
        SaveCoins(1);
        // A disk with room for an empty file but none for the save.
        File.CreateSymbolicLink(SaveFile + ".new", "/dev/full");

        // Nothing is set or flushed, so the notice can only come from a check made without any
        // save of the game's.
        var notices = Notices(() => Assert.Equal(1, Preferences.GetInt("coins")));

        Assert.Equal(["Progress is not being saved: the disk is full."], notices);
    }

    [Fact]
    public void ACappedFileKeepsOnlyItsNewestLines()
    {
        var path = Path.Combine(_folder, "diary");
        for (var run = 0; run < 5; run++)
        {
            using var file = new CappedFile(path, maxBytes: 15);
            file.WriteLine($"line {run}");
        }

        Assert.Equal(["line 4"], File.ReadAllLines(path));
        Assert.Equal(["line 2", "line 3"], File.ReadAllLines(path + ".old"));
    }

    /// <summary>Plays one whole run on the folder and returns the notices that it raised for the player.</summary>
    private List<string> Notices(Action play)
    {
        var notices = new List<string>();
        Run(() =>
        {
            play();
            // The queue is emptied before the run ends. Engine is spelled out because the bare
            // name would mean this method.
            while (Engine.Notices.TryTake(out var text))
                notices.Add(text);
        });
        return notices;
    }

    /// <summary>
    /// Each call is a run of its own, so a second call turns the first save into the backup.
    /// </summary>
    private void SaveCoins(int coins) => Run(() => Preferences.SetInt("coins", coins));

    /// <summary>Plays one whole run on the folder and returns what it logged.</summary>
    private List<string> Run(Action play)
    {
        var messages = new List<string>();
        using var host = new Host(new HostOptions { StorageFolder = _folder });
        Log.Written += entry => messages.Add(entry.Message);
        play();
        // The host is closed only after this line, but the caller gets the same list, so what is
        // logged while closing is in it too.
        return messages;
    }
}
