/*
 * Plays the meadow scene to check its windmill and market hall: that they are paid for and kept
 * over a restart, and that the windmill's sails turn only in view. Both tests call OpenEveryBiome
 * first, then move the player and let game time pass before they look at the result.
 */
using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

public sealed class MeadowBuildingTests
{
    [Theory]
    [InlineData(Windmill.Name)]
    [InlineData(MarketHall.Name)]
    public void ABuildingAndItsCrownArePaidFromTheDoorstepAndOutlastARestart(string name)
    {
        using var game = TestGame.InScene(MeadowScene.Name);
        // Building and Crown search the active scene at each call, so the checks after the restart
        // read what stands there then, not objects held from before.
        VoxelStructure Building() =>
            Scenes.Active.FindAll<VoxelStructure>(includeInactive: true).Single(found => found.Name == name);
        PlaceableItem Crown() => Building().GetInChildren<PlaceableItem>(includeInactive: true)!;
        OpenEveryBiome(game);

        var hero = DiNodeExternal.Get<Player>()!;
        foreach (var resource in (IInventoryElement[])[Items.Wood, Items.Stone, Items.Planks, Items.IronBar])
            hero.AddInventoryItem(resource, 200);
        // He takes the crown's X but stands 0.8 in front of the building, so both have to be paid
        // for from this one spot.
        hero.Transform.Position = Crown().Transform.Position with
        {
            Y = 1,
            Z = Building().Transform.Position.Z - 0.8f,
        };
        game.Until(() => Crown().IsPlaced, within: 60);
        game.Restart();
        game.Seconds(3);

        Assert.True(Building().IsDone && Crown().IsPlaced);
        Assert.All(
            Building().GetAllInChildren<WindmillAnimation>(),
            sails => Assert.True(sails.Transform.IsTweening())
        );
    }

    [Fact]
    public void TheSailsTurnOnlyWhileTheyAreInView()
    {
        using var game = TestGame.InScene(MeadowScene.Name);
        OpenEveryBiome(game);
        var mill = Scenes.Active.FindAll<VoxelStructure>().Single(found => found.Name == Windmill.Name);
        mill.OpenBuilding();
        game.Seconds(2);
        mill.GetInChildren<PlaceableItem>()!.PlaceItem();
        var wheel = mill.GetInChildren<WindmillAnimation>()!;
        var hero = DiNodeExternal.Get<Player>()!;

        bool TurnsWhileHeStandsAt(Vector3 spot)
        {
            hero.Transform.Position = spot;
            game.Seconds(2);
            return wheel.Transform.IsTweening();
        }

        var doorstep = mill.Transform.Position + new Vector3(3.5f, 1f, -3f);
        // The third look, back at the doorstep, shows that the sails start again after they have
        // stopped.
        Assert.Equal(
            [true, false, true],
            [
                TurnsWhileHeStandsAt(doorstep),
                TurnsWhileHeStandsAt(LandingSites.Spawn),
                TurnsWhileHeStandsAt(doorstep),
            ]
        );
    }

    internal static void OpenEveryBiome(TestGame game)
    {
        game.Frames();
        // The list is fixed before the loop, which changes the very state that it is filtered by.
        foreach (
            var biome in Scenes
                .Active.FindAll<Biome>(includeInactive: true)
                .Where(biome => !biome.BiomeOpened)
                .ToList()
        )
        {
            // A biome may be inactive, so it is switched on and given a frame before it is opened.
            biome.SceneObject.SetActive(true);
            game.Frames();
            biome.ForceOpenBiome();
            game.Seconds(8);
        }
    }
}
