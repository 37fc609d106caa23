/*
 * Checks where the hero is sent for a product he lacks, once by the arrow on the ground and once
 * by the camera. Both tests open the land and place the machine through Built, then walk one
 * chain: the raw material's source, the machine's input pile once he carries that material, and
 * its output pile once a product lies there. Each stage adds to the state of the one before, so
 * their order matters.
 */
using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

/// <summary>A product is had at its producer's piles, never at the machine itself.</summary>
public sealed class FactoryGuideTests
{
    [Fact]
    public void Short_of_planks_he_is_led_to_a_tree_then_to_the_sawmill_s_input_then_to_its_output()
    {
        using var meadow = new Meadow();
        var hero = meadow.Hero;
        var mill = Built(meadow, Factories.SawmillName);
        // The first quest step's tree finder would draw over the line.
        hero.GetInChildren<PlayerArrow_Indicate_MeleeResourceExtractionPlace>()!.Enabled = false;
        // Its price of 12 planks, none of which he has been given, is what sends the arrow looking
        // for a source.
        var crate = new Placeable(DecorModels.Crate)
        {
            Name = "Crate",
            Price = { { Items.Planks, 12 } },
        }.Place(World.actualWorld!.SceneObject, Site.At(-1, -11));
        meadow.Game.Frames(2);

        var arrow = hero.GetInChildren<PlayerArrow_Decor>(includeInactive: true)!;
        arrow.SetActive(true);
        arrow.SetDecorTarget(crate);
        // Waits before reading, so the arrow has time to react to the last change. Only the ground
        // position is compared; height is left out.
        Vector2? Aim()
        {
            meadow.Game.Seconds(0.5f);
            return hero.PlayerTutorialArrow.target?.Position.XZ;
        }

        var tree = MineResource.FindClosestByResourceType(Items.Wood, arrow.Transform.Position)!;
        Assert.Equal(tree.Transform.Position.XZ, Aim());
        hero.inventory.Add(Items.Wood, 3);
        Assert.Equal(mill.ResourcesCargoInput.Transform.Position.XZ, Aim());
        // He still carries the wood, so this also shows that a finished product goes before
        // feeding the machine.
        mill.ResourcesCargoOutput.AddResource(Items.Planks);
        Assert.Equal(mill.ResourcesCargoOutput.Transform.Position.XZ, Aim());
    }

    [Fact]
    public void Asked_for_iron_bars_the_camera_shows_ore_then_the_smelter_s_input_then_its_output()
    {
        using var meadow = new Meadow();
        var smelter = Built(meadow, Factories.SmelterName);
        var finder = DiNodeExternal.Get<Player_FindResources>()!;
        var camera = CameraHandler.GetInstance().mainCameraFollower;
        // Waits for the camera to be free before asking, and reads the target straight after the
        // request, while the flight is under way. The second wait lets that flight end before the
        // caller changes anything.
        Transform? Shown()
        {
            meadow.Game.Until(() => !CameraStaticService.IsCameraBusy, within: 10);
            finder.FindResource(Items.IronBar);
            var target = camera.target;
            meadow.Game.Until(() => !CameraStaticService.IsCameraBusy, within: 10);
            return target;
        }

        var ore = MineResource.FindClosestByResourceType(Items.IronOre, finder.Transform.Position)!;
        Assert.Same(ore.Transform, Shown());
        // Ore in the bag turns the answer from the deposit to the smelter's input.
        meadow.Hero.inventory.Add(Items.IronOre, 2);
        Assert.Same(smelter.ResourcesCargoInput.Transform, Shown());
        smelter.ResourcesCargoOutput.AddResource(Items.IronBar);
        Assert.Same(smelter.ResourcesCargoOutput.Transform, Shown());
    }

    /// <summary>
    /// The land must be open and walkable before the machine is placed; the two frames afterwards
    /// let the placing take effect.
    /// </summary>
    private static ResourcesFactory Built(Meadow meadow, string name)
    {
        meadow.Open(Lands.Quarry);
        meadow.Game.Until(() => meadow.CanWalkOn(Lands.Quarry), within: 10);
        var factory = Scenes.FindAll<ResourcesFactory>().Single(factory => factory.Name == name);
        factory.GetInChildren<PlaceableItem>()!.PlaceItem();
        meadow.Game.Frames(2);
        return factory;
    }
}
