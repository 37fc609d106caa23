/*
 * Checks the order in which levels are played: one pass through all packs, then repeated or
 * shuffled passes that skip the scenes marked as not looping. Small databases are built from
 * letters, where each letter is a scene, and PlayLevels completes and loads levels while
 * collecting the names of the active scenes. Loader is looked up on each use because every scene
 * carries its own loader. The last test covers the loader that adds stages to one scene instead of
 * switching scenes.
 */
namespace Cobbleholm.Game.Tests;

public sealed class LevelTests
{
    private static LevelLoadSystem Loader => Scenes.FindFirst<LevelLoadSystem>()!;

    /// <summary>
    /// With "AbCD" the first pass is ABCD and later ones ACD, so eight levels read ABCD ACD A. A
    /// bar only joins packs end to end. In "ab" no scene loops, and then the whole list is repeated
    /// rather than nothing.
    /// </summary>
    [Theory]
    [InlineData("AbCD", "ABCDACDA")]
    [InlineData("A|BCD", "ABCDABCD")]
    [InlineData("ab", "ABABABAB")]
    public void RepeatedPassesSkipTheScenesThatDoNotLoop(string packs, string expected)
    {
        using var game = Play(Database(packs, LoopRepeatType.Repeat));

        Assert.Equal(expected, PlayLevels(game, 8));
    }

    [Fact]
    public void MixedPassesShuffleWithinThePassAndSurviveARestart()
    {
        var database = Database("AbCD", LoopRepeatType.Mix);
        // D keeps its place while A and C may swap, so with b left out a later pass can only be
        // ACD or CAD.
        database.scenesPacks![0].sceneData![3].exludeFromShuffle = true;
        using var game = Play(database);

        // 22 levels are the first pass of four and six passes of three, which gives the six loops
        // expected below.
        var played = PlayLevels(game, 22);
        game.Restart();

        Assert.StartsWith("ABCD", played);
        Assert.All(played[4..].Chunk(3), pass => Assert.Contains(new string(pass), new[] { "ACD", "CAD" }));
        // Asked again after the restart, levels 1 to 22 must give the same scenes, so the shuffled
        // order has to come from storage and not from a new shuffle.
        Assert.Equal(played, string.Concat(Enumerable.Range(1, 22).Select(Peek)));
        Assert.Equal((22, 6), (Loader.currentSceneNumber, Loader.loopsCount));
    }

    [Theory]
    [InlineData("0,1,x")]
    [InlineData("0,99999999999")]
    public void ADamagedQueueIsMadeAnew(string stored)
    {
        using var game = Play(Database("AB", LoopRepeatType.Mix));
        // One text holds an entry that is no number, the other a number too large for an int. Both
        // are stored before the restart, so that the new start has to read them.
        Preferences.SetString("MixedScenesQueue", stored);
        game.Restart();

        Assert.Matches("^AB(AB|BA)$", PlayLevels(game, 4));
    }

    [Fact]
    public void TheLevelBeforeTheFirstIsTheLastAndUncountedScenesShowNoNumber()
    {
        var database = Database("AB|CD", LoopRepeatType.Mix);
        database.scenesPacks![0].sceneData![0].exludeFromCount = true;
        using var game = Play(database);
        // A is not counted, so the first pass gives 0, 1, 2, 3; level 5 opens the next pass still
        // at 3, and level 6 gives 4.
        Assert.Equal([0, 1, 2, 3, 3, 4], Enumerable.Range(1, 6).Select(database.CalculateSceneNumber));

        // Stepping back from level 1 wraps round to the last scene, D, instead of reaching level
        // 0.
        Loader.SetPreviousLevel();
        Loader.LoadNextLevel();
        game.Frames();

        Assert.Equal("D", Scenes.Active.Name);
    }

    [Fact]
    [Runs(typeof(OneSceneLevelLoader))]
    public void StagesAreAddedToTheOneSceneAndAdvanceThroughASave()
    {
        var stages = Database("AB", LoopRepeatType.Repeat);
        using var game = new TestGame(() =>
        {
            // The game's content is kept but its scenes are replaced, so Home is the first scene
            // and the stages are scenes the loader can add to it.
            var definition = Content.GameContent.Define();
            definition.Scenes.Clear();
            definition.Scenes.Add(
                new(
                    "Home.scene",
                    _ =>
                        new SceneObject("Loader").Add(
                            new OneSceneLevelLoader { loadAtStart = true, stagesDatabase = stages }
                        )
                )
            );
            definition.Scenes.Add(new("A.scene", _ => new SceneObject("Stage A")));
            definition.Scenes.Add(new("B.scene", _ => new SceneObject("Stage B")));
            return definition;
        });
        game.Frames();
        Assert.NotNull(Scenes.Find("Stage A"));

        Scenes.FindFirst<ILevelLoader>()!.CompleteLevel();
        // Saving between completing and loading must not undo the advance: the loader still has to
        // bring in stage B.
        User.GetData().SaveData();
        Scenes.FindFirst<ILevelLoader>()!.LoadNextLevel();
        game.Frames(2);

        // The earlier stage has to be taken out as the next one comes in, since Home itself is not
        // left.
        Assert.Null(Scenes.Find("Stage A"));
        Assert.NotNull(Scenes.Find("Stage B"));
    }

    /// <summary>Packs are split by "|"; a small letter is a scene that does not loop.</summary>
    private static ScenesDatabase Database(string packs, LoopRepeatType loop) =>
        new()
        {
            loopType = loop,
            scenesPacks =
            [
                .. packs
                    .Split('|')
                    .Select(pack => new ScenesPackData { sceneData = [.. pack.Select(Level)] }),
            ],
        };

    /// <summary>
    /// The path is written with a capital even for a small letter, because the scenes in Play are
    /// registered under capital names.
    /// </summary>
    private static SceneData Level(char letter) =>
        new()
        {
            exludeFromLoop = char.IsLower(letter),
            scene = new() { ScenePath = $"{char.ToUpper(letter)}.scene" },
        };

    private static TestGame Play(ScenesDatabase database) =>
        new(() =>
        {
            // All four scenes are registered whatever the database uses, and each builds a new
            // loader around the same database object, so what a test sets on it holds in every
            // scene.
            var game = new GameDefinition();
            foreach (var name in "ABCD")
                game.Scenes.Add(
                    new(
                        $"{name}.scene",
                        _ => new SceneObject("Loader").Add(new LevelLoadSystem { scenesDatabase = database })
                    )
                );
            return game;
        });

    /// <summary>
    /// The scene already open counts as the first level, so count - 1 levels are completed. Scene
    /// names must be one letter long, as the text's length serves as the level count.
    /// </summary>
    private static string PlayLevels(TestGame game, int count)
    {
        var played = Scenes.Active.Name;
        while (played.Length < count)
        {
            Loader.CompleteLevel();
            Loader.LoadNextLevel();
            game.Frames();
            played += Scenes.Active.Name;
        }
        return played;
    }

    /// <summary>
    /// Asks for a level's scene without loading it and takes the letter from a path such as
    /// "A.scene".
    /// </summary>
    private static char Peek(int level) => Loader.GetSceneDataBySceneID(level).scene.ScenePath[0];
}
