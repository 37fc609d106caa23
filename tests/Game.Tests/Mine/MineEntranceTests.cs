/*
 * Starts a game with the dungeon switched on or off by a configuration override, goes on to the
 * meadow, and checks whether the cave or the rockfall stands at the entrance.
 */
using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

public sealed class MineEntranceTests
{
    [Theory]
    [InlineData("True", true)]
    [InlineData("False", false)]
    public void WithTheDungeonOffARockfallStandsWhereTheWayDownWas(string enable, bool isOpen)
    {
        var overrides = ConfigOverrides.Parse(
            $$"""{ "dungeonJson": { "Main": { "Dungeon": { "Enable": "{{enable}}" } } } }"""
        );
        using var game = new TestGame(() =>
        {
            var definition = GameContent.Define(overrides);
            definition.AfterFirstScene.Add(() => Scenes.Load(MeadowScene.Name));
            return definition;
        });
        game.Until(() => Scenes.Active.Name == MeadowScene.Name, within: 10);
        game.Frames(2);

        // Inactive objects are searched too, since the closed cave is switched off and would
        // otherwise be missed.
        var entrance = Scenes.FindAll<DungeonConditions>(includeInactive: true).Single().SceneObject;
        var cave = entrance.GetInChildren<Cave>(includeInactive: true)!;
        var rockfall = entrance.Transform.Find(MineModels.Rockfall.Name)?.SceneObject;

        Assert.Equal(isOpen, cave.SceneObject.ActiveSelf);
        // A rockfall that is absent and one that is switched off both count as an open way.
        Assert.Equal(!isOpen, rockfall is { ActiveSelf: true });
        Assert.Equal(
            MineScene.Name,
            cave.GetInChildren<LevelTransitionTrigger>(includeInactive: true)!._enterData.loadLevelName
        );
    }
}
