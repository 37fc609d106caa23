/*
 * Takes biomes from closed to walkable ground, and over restarts, by each way they open: a paid
 * fill zone, blocks placed by hand, a reached level, or other biomes they wait for. Some tests
 * play the whole meadow through the Meadow helper, while others build a small scene in a callback
 * with only the biomes they need. Restarts check what was saved, so biomes are looked up again
 * through the meadow's indexer, or through variables that the callback fills, and not held in
 * locals across them.
 */
using Client.RemoteConfigs;
using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

public sealed class BiomeTests
{
    [Fact]
    public void PayingRaisesTheLandAndAPartPaymentOrAHalfRisenWaveSurvivesARestart()
    {
        using var meadow = new Meadow();
        int price = meadow[Lands.Quarry].FillCraftable!.recipe.GetRecipeCount(0);
        Assert.True(meadow.CanWalkOn(Lands.Landing));
        Assert.False(meadow[Lands.Pasture].SceneObject.ActiveSelf);

        Pay(10);
        meadow.Restart();
        Assert.True(meadow.CanWalkOn(Lands.Landing));
        Assert.False(meadow[Lands.Quarry].environment.SceneObject.ActiveSelf);
        // Progress is the paid share of the price, so the 10 stones handed over before the restart
        // still count.
        Assert.Equal(10f / price, meadow[Lands.Quarry].Progress, 0.001f);

        Pay(price - 10);
        // Stops while the wave is still raising the land: all is paid, but the ground cannot be
        // walked on yet. The restart must then bring the land up whole instead of resuming or
        // losing the wave.
        meadow.Game.Until(() => meadow[Lands.Quarry].structures[0].Progress > 0.2f, within: 4);
        Assert.False(meadow.CanWalkOn(Lands.Quarry));
        meadow.Restart();
        Assert.True(meadow.CanWalkOn(Lands.Quarry));
        Assert.False(meadow[Lands.Quarry].fillZone!.SceneObject.ActiveSelf);
        Assert.True(meadow[Lands.Pasture].SceneObject.ActiveSelf);

        // Hands over stone as a player would, by standing in the fill zone, and returns only when
        // the hero holds none. The whole sum is therefore paid before the caller restarts.
        void Pay(int stone)
        {
            meadow.Hero.inventory.Add(Items.Stone, stone);
            meadow.StandAt(LandingSites.QuarryFillZone);
            meadow.Game.Until(() => meadow.Hero.inventory.GetAmount(Items.Stone) == 0, within: 10);
        }
    }

    [Fact]
    public void AFillOfTwoResourcesWaitsForBothAndItsWaveEndsInGround()
    {
        using var meadow = new Meadow();
        var quarry = meadow[Lands.Quarry];
        quarry.FillCraftable!.SetRecipe(new CraftRecipe([new(Items.Wood, 2), new(Items.Stone, 2)]));

        // Resources go straight into the fill, without the hero. With the wood complete and the
        // stone at 0 of 2, two seconds pass to show that no wave starts on one resource alone.
        quarry.FillCraftable.AddResource(Items.Wood, 2);
        meadow.Game.Seconds(2);
        Assert.False(quarry.BiomeOpened);

        quarry.FillCraftable.AddResource(Items.Stone, 2);
        meadow.Game.Until(() => meadow.CanWalkOn(Lands.Quarry), within: 5);
    }

    [Fact]
    public void LandBuiltByHandKeepsItsBlocksOverARestartAndOpensWithTheLast()
    {
        using var meadow = new Meadow();
        meadow.Open(Lands.Quarry);
        int price = Zone().GetRequiredResourcesTotalCount();

        // Integer division rounds down, and the later Bring takes the remainder, so both add up to
        // the price exactly: 100 would split into 33 and 67.
        Bring(price / 3);
        // The threshold sits just under the third that was brought. The four seconds after it let
        // the last blocks land, so that the count taken next no longer changes before the restart.
        meadow.Game.Until(() => meadow[Lands.Pasture].Progress > 0.3f, within: 40);
        meadow.Game.Seconds(4);
        int placed = Zone().GetTotalFIlledCount();
        meadow.Restart();
        Assert.Equal(placed, Zone().GetTotalFIlledCount());
        Assert.False(meadow[Lands.Pasture].BiomeOpened);

        Bring(price - price / 3);
        meadow.Game.Until(() => meadow.CanWalkOn(Lands.Pasture), within: 60);
        meadow.Restart();
        Assert.True(meadow.CanWalkOn(Lands.Pasture));

        // Looked up on each call, because the zone from before a restart is not the one in play
        // after it.
        ConstructionZone Zone() => meadow[Lands.Pasture].structures[0].ConstructionZones[0];

        // Only puts the hero at the edge with his load; the caller has to wait for the blocks to
        // be placed. Single throws if the zone asks for more than one kind of resource.
        void Bring(int count)
        {
            meadow.Hero.inventory.Add(Zone().requiredResources.Single().element, count);
            meadow.StandAt(QuarrySites.PastureEdge);
        }
    }

    [Fact]
    public void AHandBuiltBiomeCountsTheStructuresOfEarlierSittings()
    {
        Biome biome = null!;
        using var game = TestGame.WithCore(_ =>
        {
            var root = new SceneObject("Biome");
            var lands = root.Child("Lands");
            // Two lands of one block each, so the biome has two structures and each opens as a
            // whole in one step.
            foreach (int x in (int[])[5, 7])
            {
                var land = new Blueprint($"Land {x}") { IsLand = true, HasSequence = false };
                land.Zone("Ground").Set(Blocks.Turf, x, 0, 0);
                land.Place(lands, Vector3.Zero);
            }
            biome = root.Add(
                new Biome
                {
                    _manualConstruct = true,
                    _landsParent = lands.Transform,
                    _environmentParent = root.Child("Environment").Transform,
                }
            );
        });

        // Each round restarts before it opens one structure. In the second round structure 0 is
        // known only from the save, and the biome must still be closed at that point; opening
        // structure 1 then completes it.
        foreach (int structure in (int[])[0, 1])
        {
            game.Restart();
            game.Frames(2);
            Assert.False(biome.BiomeOpened);
            biome.structures[structure].OpenBuilding();
            game.Frames(3);
        }
        Assert.True(biome.BiomeOpened);
    }

    [Fact]
    public void AHeldBiomeWaitsForEachOfItsBiomesHoweverOftenOneAnnouncesItself()
    {
        Biome[] biomes = [];
        using var game = TestGame.WithSaves(scene =>
        {
            biomes =
            [
                .. "ABC"
                    .Select(name => new SceneObject($"{name}"))
                    .Select(root =>
                        root.Add(new Biome { _environmentParent = root.Child("Environment").Transform })
                    ),
            ];
            // The third biome, C, is held until both A and B have opened.
            scene.Service(
                new BiomesOpenConditionsService
                {
                    _enabled = true,
                    _biomesStates = [new() { biome = biomes[2], biomesToOpen = biomes[..2] }],
                }
            );
        });
        game.Frames();

        // A announces itself twice. If announcements were counted instead of biomes, these two
        // would meet the need for two and C would appear without B.
        biomes[0].ActivateWaveBiome(instant: true);
        biomes[0].ActivateWaveBiome(instant: true);
        Assert.False(biomes[2].SceneObject.ActiveSelf);

        // After the restart only B is opened, so A's part of the condition has to come from the
        // save.
        game.Restart();
        game.Frames();
        biomes[1].ForceOpenBiome();
        Assert.True(biomes[2].SceneObject.ActiveSelf);
    }

    [Fact]
    public void WhatStandsOnARevealedBiomeWakesHiddenAMomentLaterAndShowsWhenItOpens()
    {
        Biome before = null!,
            held = null!;
        Sign sign = null!;
        using var game = TestGame.WithSaves(scene =>
        {
            before = Place("Before");
            held = Place("Held");
            // The sign stands under the environment of the held biome, so its state shows when the
            // things on that land wake.
            sign = held.environment.SceneObject.Child("Sign").Add(new Sign());
            scene.Service(
                new BiomesOpenConditionsService
                {
                    _enabled = true,
                    _biomesStates = [new() { biome = held, biomesToOpen = [before] }],
                }
            );
        });
        game.Frames();

        // Opening the first biome reveals the held one at once, but the sign goes through three
        // states: not created yet, created but inactive after a moment, and active only when its
        // own biome opens.
        before.ForceOpenBiome();
        game.Frames();
        Assert.True(held.SceneObject.ActiveSelf);
        Assert.False(sign.IsCreated);

        game.Seconds(1.5f);
        Assert.True(sign.IsCreated);
        Assert.False(sign.IsActiveAndEnabled);

        held.ForceOpenBiome();
        Assert.True(sign.IsActiveAndEnabled);

        static Biome Place(string name)
        {
            var root = new SceneObject(name);
            return root.Add(new Biome { _environmentParent = root.Child("Environment").Transform });
        }
    }

    [Fact]
    public void TheGateRattlesBelowItsLevelAndOpensForGoodAtIt()
    {
        using var meadow = new Meadow();
        meadow.Open(Lands.Quarry, Lands.Pasture);
        var market = meadow[Lands.Market];
        var gate = market.levelZone!.Get<BiomeLevelUnlock>()!;
        var levels = DiNodeExternal.Get<PlayerLevelService>()!;

        // One level short: standing at the gate uses it, yet after four seconds the biome is still
        // closed and the gate's effect is off.
        levels.ForceSetLevel(market.requiredLevel - 1);
        meadow.StandAt(PastureSites.MarketGate.Position + Vector3.Right);
        meadow.Game.Until(() => gate.isUsed, within: 1);
        meadow.Game.Seconds(4);
        Assert.False(market.BiomeOpened || gate._fx.ActiveSelf);

        // The hero has not moved from the gate. Reaching the level turns the effect on within the
        // same call, with no frame between, and the land then rises without a new approach.
        levels.ForceSetLevel(market.requiredLevel);
        Assert.True(gate._fx.ActiveSelf);
        meadow.Game.Until(() => meadow.CanWalkOn(Lands.Market), within: 8);

        meadow.Restart();
        Assert.True(meadow.CanWalkOn(Lands.Market));
        Assert.False(meadow[Lands.Market].levelZone!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ASwimmerIsKeptOutOfAClosedBiomeAndLiftedOutOfLandThatFormsAroundHim()
    {
        using var meadow = new Meadow();
        // Casts from the open water towards the land against the wall layer alone. The hit between
        // -15 and -11 shows that a wall stands in front of the closed biomes.
        Assert.True(
            Physics.CastRay(
                new Vector3(28, 0, -30),
                Vector3.Forward,
                out var wall,
                30,
                LayerMask.Of(GameLayers.Wall)
            )
        );
        Assert.InRange(wall.Point.Z, -15, -11);

        // Starts below the water line, and the wait makes sure he is really swimming before land
        // opens where he is. A height of 1 at the end means he stands on top of the ground and is
        // not stuck in it.
        meadow.StandAt(new Vector3(28, -1, 25));
        meadow.Game.Until(meadow.Hero.InWater, within: 2);
        meadow.Open(Lands.Quarry, Lands.Pasture);
        meadow.Game.Seconds(2);
        Assert.Equal(1f, meadow.Hero.Transform.Position.Y, 0.1f);
    }

    /// <summary>
    /// The land has three boards, costing wood, and one cobblestone, costing stone. An empty row
    /// keeps 3 and 1; a price of 8 applies to each range separately, giving 8 and 8; naming stone
    /// as well turns both into stone, which adds up to 16.
    /// </summary>
    [Theory]
    [InlineData("{}", "Wood:3, Stone:1, ")]
    [InlineData("""{ "Price": 8 }""", "Wood:8, Stone:8, ")]
    [InlineData("""{ "Price": 8, "ResourceType": "Stone" }""", "Stone:16, ")]
    public void LandOfTwoResourcesKeepsEachRangesCellsUnlessTheTablePricesIt(string row, string expected)
    {
        ConstructionZone zone = null!;
        using var game = TestGame.WithCore(scene =>
        {
            // The table is keyed by the scene's name and then by the biome's object name, so the
            // key must match the child called "Biome" below. The loader's own default is an empty
            // table, so prices come only from here.
            Corvane.gameConfig.biomesPriceJson = $$"""{ "{{scene.Scene.Name}}": { "Biome": {{row}} } }""";
            var tables = new SceneObject("Tables");
            tables.Add(new BiomePriceRemoteLoader { _defaultJson = new() { Text = "{}" } });
            tables.Add(new BiomePriceModule { _crafter = Blocks.Crafter, _inventoryRoot = Items.Root });

            var world = new SceneObject("World");
            world.Add(new World());
            var root = world.Child("Biome");
            var lands = root.Child("Lands");
            var land = new Blueprint("Land") { IsLand = true, HasSequence = false };
            land.Zone("Ground")
                .Box(Blocks.Boards, at: (0, 0, 0), size: (3, 1, 1))
                .Set(Blocks.Cobblestone, 3, 0, 0);
            zone = land.Place(lands, Vector3.Zero).ConstructionZones[0];
            root.Add(
                new Biome
                {
                    _manualConstruct = true,
                    _landsParent = lands.Transform,
                    _environmentParent = root.Child("Environment").Transform,
                }
            );
        });

        Assert.Equal(expected, zone.requiredResources.ToString());
    }

    /// <summary>
    /// The same row prices a land that is filled and one that is built by hand. An unknown resource
    /// is dropped while its price of 80 still counts, and a price of "1.5" is dropped altogether. A
    /// null landPrice stands for the as-built price of one earth per block.
    /// </summary>
    [Theory]
    [InlineData("""{ "Price": 7, "ResourceType": "Wood" }""", "Wood", 7, "Wood", 7)]
    [InlineData("""{ "Price": 80, "ResourceType": "Nonsense" }""", "Stone", 80, "Earth", 80)]
    [InlineData("""{ "Price": "1.5" }""", "Stone", 30, "Earth", null)]
    public void TheTablePricesBiomesAndWhatItGetsWrongIsLeftAsBuilt(
        string row,
        string fillResource,
        int fillPrice,
        string landResource,
        int? landPrice
    )
    {
        using var meadow = new Meadow(config =>
            config.biomesPriceJson = $$"""{ "Meadow": { "Quarry": {{row}}, "Pasture": {{row}} } }"""
        );
        meadow.Open(Lands.Quarry);

        Assert.Equal((fillResource, fillPrice), PriceOf(Lands.Quarry));
        Assert.Equal((landResource, landPrice ?? Lands.Pasture.Blocks.Count()), PriceOf(Lands.Pasture));

        (string, int) PriceOf(Land land)
        {
            // The call adds to the collection it is given, so each lookup starts with an empty
            // one. The quarry is already open here and still reports its full price, and Single
            // also checks that just one resource is asked for.
            var price = new InventoryCollection();
            meadow[land].GetRequiredResourcesNonAlloc(price);
            return (price.Single().element.name, price.Single().count);
        }
    }

    /// <summary>
    /// Has no behaviour of its own; the test reads only the lifecycle flags it inherits from
    /// Component.
    /// </summary>
    private sealed class Sign : Component;
}
