using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

public sealed class DamagedRecordStartTests
{
    [Theory]
    [InlineData("garbage {")]
    [InlineData("""{"voxelCollectionSaveItems": [{"key": "Moon Rock", "count": 3}]}""")]
    public void TheGameStillOpensMeadowWithHisFirstTools(string record)
    {
        using var game = new TestGame(() =>
        {
            var definition = GameContent.Define();
            definition.AfterFirstScene.Add(() => Preferences.SetString("player", record));
            return definition;
        });

        game.Until(() => Scenes.Active.Name == MeadowScene.Name, within: 5);
        game.Seconds(1);
        game.TakeErrors();

        var hero = DiNodeExternal.Get<Player>()!;
        Assert.Equal(Player.State.Movement, hero.GetState());
        Assert.Equal(
            [Gear.Axes[0], Gear.Pickaxes[0]],
            Enumerable.Range(0, hero.inventory.GetSlotsCount()).Select(i => hero.inventory[i].element)
        );
    }
}
