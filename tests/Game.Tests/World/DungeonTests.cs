/*
 * Builds a small scene with a cave, a ladder, a boulder and a sign, feeds it one row of the
 * dungeon table, and checks which of them remain. DungeonRemoteLoader reads the row and
 * DungeonConditions acts on its answer, destroying or activating the objects it was given.
 */
using Client.RemoteConfigs;
using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

public sealed class DungeonTests
{
    [Theory]
    [InlineData("""{ "Enable": "False" }""", false)]
    [InlineData("""{ "Enable": "false" }""", true)]
    [InlineData("{}", true)]
    public void OnlyTheWordFalseClosesTheCavesAndSwapsWhatGoesWithThem(string row, bool isEnabled)
    {
        SceneObject cave = null!,
            withDungeon = null!,
            withoutDungeon = null!,
            standIn = null!;
        using var game = Sites.With(
            hut => hut.Row("A", 1),
            hut =>
            {
                var world = hut.Transform.Parent!.SceneObject;
                cave = world.Child("Cave");
                cave.Add(new Cave { arrowHolder = cave.Transform });
                (withDungeon, withoutDungeon) = (world.Child("Ladder down"), world.Child("Boulder"));
                standIn = world.Child("Sign");
                // Starts hidden, so that finding it active later proves the conditions switched it
                // on.
                standIn.SetActive(false);

                var tables = world.Child("Tables");
                var flag = tables.Add(
                    new DungeonRemoteLoader
                    {
                        _localData = ShippedTables.Local(nameof(CorvaneGameConfig.dungeonJson)),
                    }
                );
                tables.Add(
                    new DungeonConditions
                    {
                        _dungeonRemoteLoader = flag,
                        _destroyIfEnabled = [withoutDungeon],
                        _destroyIfDisabled = [withDungeon],
                        _activateIfDisabled = [standIn],
                    }
                );
            },
            config: $$"""{ "dungeonJson": { "Main": { "Dungeon": {{row}} } } }"""
        );

        Assert.Equal(isEnabled, cave.ActiveSelf);
        // The variables were filled during the build, so a null here means that the object was
        // destroyed.
        Assert.Equal((isEnabled, !isEnabled), (withDungeon != null, withoutDungeon != null));
        Assert.Equal(!isEnabled, standIn.ActiveSelf);
    }
}
