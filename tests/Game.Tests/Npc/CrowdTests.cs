using Client.Environment;
using Client.NPC;
using Cobbleholm.Content;
using Cobbleholm.Playtest;

namespace Cobbleholm.Game.Tests;

/// <summary>
/// Every stall of an island open, every pier sending customers, and in Meadow both warehouses with six assistants
/// each, while the hero stands in their way by turns: nobody gets stuck, stands in a wall or leaves the ground.
/// </summary>
public sealed class CrowdTests
{
    /// <summary>Customers who come and go before the test ends; a pier sends one at a time.</summary>
    private const int Visits = 20;

    private const int AssistantsEach = 6;

    /// <summary>How long the hero stands in one place in their way.</summary>
    private const float HeroStays = 15f;

    [Theory]
    [InlineData(nameof(MeadowScene), 2)]
    [InlineData(nameof(HarbourScene), 2)]
    public void Sellers_customers_and_assistants_all_at_work_never_get_stuck(string scene, int stalls)
    {
        using var game = TestGame.InScene(
            scene == nameof(MeadowScene) ? MeadowScene.Name : HarbourScene.Name
        );
        game.Frames();
        OpenEveryBiome(game);

        var shops = Scenes.Active.FindAll<ShopBase>(includeInactive: true);
        Assert.Equal(stalls, shops.Count);
        foreach (var shop in shops)
        {
            shop._placeableItem.craftable.SetComplete();
            shop._placeableItem.PlaceItem();
        }
        foreach (var pier in Scenes.Active.FindAll<PierNpcSpawner>(includeInactive: true))
            pier._openAfterZoneID = -1;
        // Those hired later come once the ground's way round the new sheds is known, as in play.
        var warehouses = Scenes.Active.FindAll<AssistantCargo>(includeInactive: true);
        foreach (var warehouse in warehouses)
            warehouse._warehousePlaceable.PlaceItem();
        game.Seconds(6f);
        foreach (var warehouse in warehouses)
        {
            int before = Hired();
            while (Hired() < before + AssistantsEach - 1)
                warehouse.SpawnAssistant().Hire();
        }
        game.Frames(2);

        var hero = DiNodeExternal.Get<Player>()!;
        var inTheWay = InTheWay(shops);
        var sales = 0;
        foreach (var shop in shops)
            shop.onTradeIsFinished += () => sales++;
        Crowds.Forget();
        game.Until(
            () =>
            {
                if ((Crowds.Find() ?? Strays.Find()) is { } fault)
                    Assert.Fail(fault);
                var stand = inTheWay[(int)(Time.Now / HeroStays) % inTheWay.Length];
                if (
                    hero.GetState() == Player.State.Movement
                    && Vector2.Distance(hero.Transform.Position.XZ, stand.XZ) > 2f
                )
                    hero.MovementModule.SetPosition(stand);
                return sales >= Visits;
            },
            within: 1500
        );

        // None of them has a body to hold him up, whoever stands around him.
        Assert.All(
            Workers(),
            worker =>
                Assert.DoesNotContain(
                    worker.GetAllInChildren<Collider>(includeInactive: true),
                    body => !body.IsTrigger
                )
        );
        Assert.Equal(AssistantsEach * warehouses.Count, Hired());
    }

    [Fact]
    public void The_check_finds_one_who_cannot_get_on_and_one_inside_a_wall()
    {
        SceneObject wall = null!;
        using var yard = new Yard(island =>
        {
            island.Add(new World());
            wall = Yard.Block(island, top: 4f, fromZ: 8f, toZ: 9f);
        });
        var customer = Traders
            .CustomerTemplate.SceneObject.Clone(new(-4f, Yard.Ground, 4f), Quaternion.Identity)
            .Get<Npc>()!;
        customer.Agent.Enabled = true;
        yard.Game.Frames(2);
        Crowds.Forget();
        customer.Agent.SetDestination(new(4f, Yard.Ground, 4f));
        yard.Game.Until(() => !customer.Agent.HasPath && !customer.Agent.IsPathPending, within: 10);
        Assert.Null(Crowds.Find());

        // Held to the spot, as by others all round him.
        customer.Agent.Speed = 0f;
        customer.Agent.SetDestination(new(-4f, Yard.Ground, 4f));
        string? fault = null;
        yard.Game.Until(() => (fault = Crowds.Find()) != null, within: Crowds.Patience + 6f);
        Assert.Contains("has not come a step nearer", fault);

        customer.Agent.ResetPath();
        wall.Transform.Position = customer.Transform.Position.WithY(2f);
        yard.Game.Frames(2);
        Assert.Null(Crowds.Find());
        yard.Game.Until(() => (fault = Crowds.Find()) != null, within: Crowds.Patience + 1f);
        Assert.Contains("inside Island/Block", fault);
    }

    private static IEnumerable<Component> Workers() =>
        [.. Scenes.FindAll<Seller>(), .. Scenes.FindAll<Assistant>(), .. Scenes.FindAll<Npc>()];

    private static int Hired() => Scenes.FindAll<Assistant>().Count(assistant => assistant.IsHired);

    private static void OpenEveryBiome(TestGame game)
    {
        foreach (
            var biome in Scenes.Active.FindAll<Biome>(includeInactive: true).Where(one => !one.BiomeOpened)
        )
        {
            biome.SceneObject.SetActive(true);
            game.Frames();
            biome.ForceOpenBiome();
            game.Frames(3);
        }
        game.Seconds(8f);
    }

    /// <summary>Where the hero gets in their way: each stall's buying spot and its pile, and on the way to each warehouse.</summary>
    private static Vector3[] InTheWay(IEnumerable<ShopBase> shops) =>
        [
            .. shops.SelectMany(shop =>
                new[] { shop.ShopQueue.GetPointInArray(0).Position, shop.InputCargos[0].Transform.Position }
            ),
            .. Scenes
                .FindAll<AssistantCargo>()
                .Select(warehouse =>
                    Vector3.Lerp(warehouse.cargo.Transform.Position, warehouse.WorkZonePosition, 0.2f)
                ),
        ];
}
