using Client.NPC;
using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

public sealed class WarehouseTests
{
    private static AssistantCargo Warehouse(string name) =>
        Scenes.Active.FindAll<AssistantCargo>(includeInactive: true).Single(found => found.Name == name);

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

    [Theory]
    [InlineData(Warehouses.WoodName)]
    [InlineData(Warehouses.StoneName)]
    public void ItsFirstAssistantFellsWhatGrowsInItsZoneCarriesHisLoadHomeAndFillsThePile(string name)
    {
        using var game = TestGame.InScene(MeadowScene.Name);
        OpenQuarry(game);
        var wood = Warehouse(name);
        Assert.False(wood.IsActive);
        Build(game, wood);

        Assert.True(wood.IsActive);
        var assistant = Assert.Single(Working());
        var seen = new HashSet<Assistant.State>();
        game.Until(
            () =>
            {
                seen.Add(assistant.CurrentState);
                if (assistant.SelectTarget.TargetResource is { } target)
                    Assert.Contains(target, wood.ResourcesInRange);
                return wood.cargo.count >= Assistants.Load;
            },
            within: 120
        );
        Assert.Superset(
            new HashSet<Assistant.State> { Assistant.State.MineResources, Assistant.State.GoToCargo },
            seen
        );
    }

    [Fact]
    public void WithOneTreeInHisZoneHeTakesItBackOnceItHasGrownAgain()
    {
        using var game = TestGame.InScene(MeadowScene.Name);
        OpenQuarry(game);
        var wood = Warehouse(Warehouses.WoodName);
        Build(game, wood);
        var assistant = Assert.Single(Working());
        var tree = wood.ResourcesInRange.First(resource =>
            resource.InventoryElement == (IInventoryElement)Items.Wood
        );
        assistant.ConnectToCargo(wood.cargo, [tree], damage: 100f, capacity: 1);
        int felled = 0;
        tree.onFelled += _ => felled++;

        game.Until(() => felled >= 2, within: 240);
        Assert.True(wood.cargo.count >= 2);
    }

    [Fact]
    public void EverySpotForHireStandsOnWalkedGroundWhereHisWorkBeginsAfterARestart()
    {
        using var game = TestGame.InScene(MeadowScene.Name);
        OpenQuarry(game);
        Build(game, Warehouse(Warehouses.WoodName));
        Build(game, Warehouse(Warehouses.StoneName));
        game.Seconds(8);
        Assert.All(
            Scenes.Active.FindAll<AssistantHire>(includeInactive: true),
            spot =>
                Assert.True(
                    Navigation.FindNearest(spot._spawnPoint.Position, 0.05f, out _),
                    $"{spot.Name} at {spot._spawnPoint.Position} is off the walked ground{(Navigation.FindNearest(spot._spawnPoint.Position, 2f, out var near) ? $", which is nearest at {near.Position}" : "")}"
                )
        );
    }

    [Fact]
    public void BuiltAroundTheHeroTheShedIsWalkedRoundOnceHeHasSteppedOut()
    {
        using var game = TestGame.InScene(MeadowScene.Name);
        OpenQuarry(game);
        var stone = Warehouse(Warehouses.StoneName);
        var middle = stone._warehousePlaceable.Transform.Position;
        var hero = DiNodeExternal.Get<Player>()!;
        hero.MovementModule.SetPosition(middle);
        game.Frames(2);
        Build(game, stone);

        // Long past the rebuild of the ways that the shed asked for as it stood, walkable, around him.
        game.Seconds(8);
        hero.MovementModule.SetPosition(middle + new Vector3(0f, 0f, -6f));
        game.Seconds(8);
        Assert.False(
            Navigation.FindNearest(middle + Vector3.Up * 0.5f, 0.6f, out var hit),
            $"the ground's ways pass through the shed, at {hit.Position}"
        );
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

    /// <summary>The wood warehouse's rate in the shipped table, per second.</summary>
    private const double WoodRate = 0.05;

    [Fact]
    public void AwayItMakesItsRateRoundedUpAndTheSameHoursNeverTwice()
    {
        using var game = TestGame.InScene(MeadowScene.Name);
        OpenQuarry(game);
        Build(game, Warehouse(Warehouses.WoodName));
        int Pile() => Warehouse(Warehouses.WoodName).cargo.count;

        int before = Pile();
        game.Restart(TimeSpan.FromSeconds(90));
        game.Frames();
        Assert.Equal(before + (int)Math.Ceiling(90 * WoodRate), Pile());

        before = Pile();
        game.Restart(TimeSpan.FromMinutes(-30));
        game.Frames();
        Assert.Equal(before, Pile());

        // Back to where the clock was: the half hour it went back was already worked.
        before = Pile();
        game.Restart(TimeSpan.FromMinutes(30));
        game.Frames();
        Assert.InRange(Pile(), before, before + 1);
    }

    [Fact]
    public void ItsLevelsEnlargeThePileAndAddAssistantsAgainAtEveryStart()
    {
        using var game = TestGame.InScene(MeadowScene.Name);
        OpenQuarry(game);
        var wood = Warehouse(Warehouses.WoodName);
        Build(game, wood);
        var levels = wood.Transform.Parent!.GetInChildren<WarehouseUpgradeBehaviour>()!.UpgradeLevels;
        Assert.Equal(
            [BuildUpgradeData.Capacity, WarehouseUpgradeBehaviour.Assistant],
            levels.UpgradeLevels.Select(level => level.upgradeName)
        );
        Assert.Equal([32f, 1f], levels.UpgradeLevels.Select(level => level.baseValue));
        wood.cargo.GenerateResources(Items.Wood, 10);
        int stock = wood.cargo.count;

        levels.LevelUp();
        levels.LevelUp();
        Assert.Equal(48, wood.cargo.capacity);
        Assert.Equal(stock, wood.cargo.count);
        Assert.Equal(2, Working().Count);

        game.Restart();
        game.Frames();
        wood = Warehouse(Warehouses.WoodName);
        Assert.Equal(48, wood.cargo.capacity);
        Assert.True(wood.cargo.count >= stock);
        Assert.Equal(2, Working().Count);
    }

    [Fact]
    public void AHiredSpotIsPaidOnceAndHiredAgainFreeAtEveryStartAndOffersTheNext()
    {
        using var game = TestGame.InScene(MeadowScene.Name);
        OpenQuarry(game);
        Build(game, Warehouse(Warehouses.WoodName));
        var hero = DiNodeExternal.Get<Player>()!;
        var first = Spot(1);
        Assert.NotNull(first.SpawnedAssistant);
        Assert.Null(Spot(2).SpawnedAssistant);
        var price = first.HireUI.Recipe.GetRequiredResources();
        Assert.True(price.GetTotalCount() > 0);
        foreach (var (element, count) in price)
            hero.inventory.Add(element, count);
        Assert.True(hero.inventory.Has(price));

        first.HireAssistant(true);
        first.HireAssistant(true);
        Assert.False(hero.inventory.Has(price));
        Assert.True(first.SpawnedAssistant!.IsHired);
        Assert.NotNull(Spot(2).SpawnedAssistant);
        Assert.Equal(2, Working().Count);

        var held = hero.inventory.GetAmount(price.GetSlot(0).element);
        game.Restart();
        game.Seconds(0.5f);
        hero = DiNodeExternal.Get<Player>()!;
        Assert.True(Spot(1).IsHired);
        Assert.Equal(held, hero.inventory.GetAmount(price.GetSlot(0).element));
        Assert.NotNull(Spot(2).SpawnedAssistant);
        Assert.False(Spot(2).IsHired);
        Assert.Equal(2, Working().Count);

        // A hiring step that is skipped hires for nothing.
        new Client.Conditions.IsHiredAssistant { _assistantHire = Spot(2) }.ForceCompleteCondition();
        Assert.True(Spot(2).IsHired);
        Assert.Equal(held, hero.inventory.GetAmount(price.GetSlot(0).element));
    }

    [Theory]
    [InlineData("", 1000, true)]
    [InlineData("399", 1000, true)]
    [InlineData("400", 1000, false)]
    [InlineData("401", 1000, false)]
    [InlineData("2000", 1000, false)]
    [InlineData("soon", 1000, false)]
    public void TheOfferIsDueWithNoTimeKeptOrMoreThanTenMinutesAfterTheLast(
        string last,
        double now,
        bool due
    ) => Assert.Equal(due, WarehouseResourcesCollector.IsOfferDue(last, now));

    [Fact]
    public void EmptyWarehousesOfferNothingAndLeaveTheTimeAsItWas()
    {
        using var game = TestGame.InScene(MeadowScene.Name);
        OpenQuarry(game);
        var wood = Warehouse(Warehouses.WoodName);
        Build(game, wood);
        foreach (var assistant in Working())
            assistant.Enabled = false;
        wood.RemoveAllResources();
        game.Restart(TimeSpan.FromHours(-1));
        game.Seconds(0.5f);

        Assert.False(UIManager.GetModule<WarehouseCollectPopup>()!.SceneObject.ActiveSelf);
        Assert.Equal("", Preferences.GetString(WarehouseResourcesCollector.TimestampKey));
    }

    private static AssistantHire Spot(int number) =>
        Scenes
            .Active.FindAll<AssistantHire>(includeInactive: true)
            .Single(spot => spot.Name == Warehouses.WoodHire + number);

    private static List<Assistant> Working() =>
        [.. Scenes.Active.FindAll<Assistant>().Where(one => one.IsHired)];

    [Fact]
    public void HireRowsQueueBySpotNamesAndLeaveOutAPriceThatNamesNothing()
    {
        using var game = TestGame.InScene(MeadowScene.Name);
        var loader = new Client.RemoteConfigs.HireAssistantsRemote
        {
            _crafter = Blocks.Crafter,
            _inventoryRoot = Items.Root,
        };
        var sheet = Client.RemoteConfigs.TableNode.Parse(
            """
            {
              "Spot1": { "order spawn": 2, "resource_type_1": "Stone", "resource_count_1": 5, "resource_type_2": "Nothing", "resource_count_2": 3 },
              "Spot2": { "order spawn": 0, "isDisable": true, "resource_type_1": "" },
              "Spot10": { "order spawn": 1, "resource_type_1": "Coin" },
              "Other": {}
            }
            """
        );

        var groups = loader.Read(sheet);

        Assert.Equal(["Spot", "Other"], groups.Select(group => group.nameKey));
        var spots = groups[0].remoteDataItems;
        Assert.Equal(["Spot1", "Spot2", "Spot10"], spots.Select(item => item.name));
        Assert.Equal([2, 0, 1], spots.Select(item => item.index));
        Assert.Equal([false, true, false], spots.Select(item => item.isDisable));
        Assert.Equal(
            [(Items.Stone, 5)],
            spots[0].recipe.GetRequiredResources().Select(slot => ((DataAsset)slot.element, slot.count))
        );
        Assert.Equal(0, spots[1].recipe.GetRecipeListCount());
        Assert.Equal(
            [(Items.Coin, 0)],
            spots[2].recipe.GetRequiredResources().Select(slot => ((DataAsset)slot.element, slot.count))
        );
        Assert.Contains(game.TakeErrors(), error => error.Message.Contains("'Nothing'"));
    }
}
