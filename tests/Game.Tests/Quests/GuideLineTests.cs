using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

public sealed class GuideLineTests
{
    [Theory]
    [InlineData("Meadow", true)]
    [InlineData("Harbour", false)]
    public void TheTableSwitchesTheLineOffForGoodAfterItsStepInItsWorld(string world, bool isSwitchedOff)
    {
        using var meadow = new Meadow(config =>
            config.arrowTutorialJson =
                $$"""{ "Main": { "disable on quest": { "disable": "True", "quest id": 0, "world name": "{{world}}" } } }"""
        );
        var line = meadow.Hero.PlayerTutorialArrow;
        meadow.Game.Until(() => line.target != null, within: 2);

        meadow.Hero.inventory.Add(Items.Wood, 12);
        meadow.Game.Seconds(1);
        Assert.Equal(isSwitchedOff, line.isDisable);

        meadow.Restart();
        line = meadow.Hero.PlayerTutorialArrow;
        meadow.Game.Seconds(3);
        line.SetNewTarget(Scenes.FindFirst<VoxelStructure>()!.Transform);
        meadow.Game.Frames(2);
        Assert.Equal(isSwitchedOff, line.isDisable);
        Assert.Equal(!isSwitchedOff, line.LineRenderer.SceneObject.ActiveSelf);
    }
}
