using Client.NPC;
using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

public sealed class WarehouseTests
{
    private static AssistantCargo Warehouse(string name) =>
        Scenes.Active.FindAll<AssistantCargo>(includeInactive: true).Single(found => found.Name == name);

    private static List<Assistant> Working(AssistantCargo warehouse) =>
        [
            .. Scenes
                .Active.FindAll<Assistant>()
                .Where(assistant => assistant.IsHired && assistant.Backpack != null),
        ];

    private static void OpenQuarry(TestGame game)
    {
        game.Frames();
        var quarry = Scenes
            .Active.FindAll<Biome>(includeInactive: true)
            .Single(biome => biome.Name.Contains("Quarry"));
        quarry.SceneObject.SetActive(true);
        game.Frames();
        quarry.ForceOpenBiome();
        game.Seconds(8);
    }

    private static void Build(TestGame game, AssistantCargo warehouse)
    {
        warehouse._warehousePlaceable.PlaceItem();
        game.Seconds(1);
    }

    [Fact]
    public void ItsFirstAssistantFellsTheTreesOfItsZoneAndFillsThePile()
    {
        using var game = TestGame.InScene(MeadowScene.Name);
        OpenQuarry(game);
        var wood = Warehouse(Warehouses.WoodName);
        Assert.False(wood.IsActive);
        Build(game, wood);

        Assert.True(wood.IsActive);
        var assistant = Assert.Single(Scenes.Active.FindAll<Assistant>(), found => found.IsHired);
        game.Until(() => wood.cargo.count >= Assistants.Load, within: 120);
        Assert.Empty(game.TakeErrors());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheOfferAtStartPaysOutThePileOnceOrThreefold(bool threefold)
    {
        using var game = TestGame.InScene(MeadowScene.Name);
        OpenQuarry(game);
        Build(game, Warehouse(Warehouses.WoodName));
        Warehouse(Warehouses.WoodName).cargo.GenerateResources(Items.Wood, 7);
        game.Restart();
        game.Seconds(0.5f);

        var popup = UIManager.GetModule<WarehouseCollectPopup>()!;
        Assert.True(popup.SceneObject.ActiveSelf);
        var pile = Warehouse(Warehouses.WoodName).cargo;
        int offered = popup.RewardResource.Get(Items.Wood);
        Assert.Equal(pile.count, offered);
        var hero = DiNodeExternal.Get<Player>()!;
        int held = hero.inventory.GetAmount(Items.Wood);

        if (threefold)
            popup.CollectRvReward();
        else
            popup.Collect();
        game.Seconds(5);

        Assert.False(popup.SceneObject.ActiveSelf);
        Assert.Equal(held + (threefold ? 3 : 1) * offered, hero.inventory.GetAmount(Items.Wood));
        Assert.Empty(game.TakeErrors());
    }
}
