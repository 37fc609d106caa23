/*
 * Plays out the harbour's coral reef and its lighthouse: gathering coral by hand, paying for the
 * tower, and the lamp and walls as he moves about it. Each test starts the harbour scene, lets it
 * settle for a second, puts the hero somewhere and runs the game until the result shows. Tests
 * about fading fill the construction zones directly, while the one about prices has the hero pay.
 */
using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

public sealed class ReefTests
{
    private static Player Hero => DiNodeExternal.Get<Player>()!;

    /// <summary>
    /// Looked up on each read, so it finds the new scene's lighthouse after a restart. Single
    /// throws unless exactly one structure has that name, and inactive ones count too.
    /// </summary>
    private static VoxelStructure Lighthouse =>
        Scenes
            .Active.FindAll<VoxelStructure>(includeInactive: true)
            .Single(found => found.Name == Content.Lighthouse.Name);

    private static BeaconLamp Lamp => Lighthouse.GetInChildren<BeaconLamp>(includeInactive: true)!;

    [Fact]
    public void Wading_among_the_coral_he_breaks_it_by_hand_and_carries_it()
    {
        using var game = TestGame.InScene(HarbourScene.Name);
        game.Seconds(1);
        var reef = HarbourSites.Coral[0].Position + MineableModel.Centre;
        // He is set 1.4 from the coral's centre on its southern side and must start breaking it
        // with no further input.
        Hero.Transform.Position = reef + new Vector3(0f, 0f, -1.4f);
        game.Seconds(0.5f);
        Assert.False(Hero.InWater(), "the reef is shallow enough to stand in");

        game.Until(() => Hero.inventory.GetAmount(Items.Coral) >= 4, within: 30);
    }

    [Fact]
    public void The_lighthouse_is_paid_in_coral_stone_and_wood_and_lights_its_lamp_once_it_stands_also_after_a_restart()
    {
        using var game = TestGame.InScene(HarbourScene.Name);
        game.Seconds(1);
        // Several slots may ask for the same element, so repeats are dropped, and the keys are
        // sorted below to keep the check free of zone order.
        var prices = Lighthouse
            .ConstructionZones.SelectMany(zone => zone.remainedResources)
            .Select(slot => slot.element)
            .Distinct();
        Assert.Equal(["Coral", "Stone", "Wood"], prices.Select(element => element.uniqueKey).Order());
        Assert.False(Lamp.IsLit);

        foreach (var resource in (IInventoryElement[])[Items.Coral, Items.Stone, Items.Wood])
            Hero.AddInventoryItem(resource, 100);
        var plot = HarbourSites.Lighthouse;
        // Half the depth reaches the plot's northern edge, and 0.8 more stands him just outside
        // it.
        Hero.Transform.Position = plot.Centre + new Vector3(0f, 0f, plot.Depth / 2f + 0.8f);
        game.Until(() => Lighthouse.IsDone, within: 120);
        game.Seconds(1);
        Assert.True(Lamp.IsLit && Lamp._beam.IsTweening());

        game.Restart();
        game.Seconds(2);
        Assert.True(Lighthouse.IsDone && Lamp.IsLit && Lamp._beam.IsTweening());
    }

    [Fact]
    public void The_lamp_goes_out_of_sight_with_the_lighthouse_while_it_fades_before_him_and_shines_again_after()
    {
        using var game = TestGame.InScene(HarbourScene.Name);
        game.Seconds(1);
        foreach (var zone in Lighthouse.ConstructionZones)
            zone.FillZone();
        game.Until(() => Lighthouse.IsDone, within: 10);
        var light = Lamp._light;

        // At the landing the tower stands between him and the camera, which looks north over him.
        Hero.Transform.Position = HarbourSites.IsletLanding.Position;
        game.Seconds(1);
        Assert.True(Lighthouse.ConstructionZones[0].isHidden, "the tower fades before him");
        // IsLit stays true while the light's object is switched off: fading hides the lamp but
        // does not put it out.
        Assert.True(Lamp.IsLit && !light.ActiveSelf);

        Hero.Transform.Position = HarbourSites.Pier.Position;
        game.Seconds(1);
        Assert.True(Lamp.IsLit && light.ActiveSelf && Lamp._beam.IsTweening());
    }

    [Theory]
    // Off the landing, the camera stands over the tower's top, which would fill the foot of the view.
    [InlineData(20f, -30f, true)]
    // Beside it, the whole tower stands in view.
    [InlineData(13f, -47f, false)]
    public void The_lighthouse_fades_where_its_top_comes_near_the_camera_and_stands_beside_him(
        float x,
        float z,
        bool fades
    )
    {
        using var game = TestGame.InScene(HarbourScene.Name);
        game.Seconds(1);
        foreach (var zone in Lighthouse.ConstructionZones)
            zone.FillZone();
        game.Until(() => Lighthouse.IsDone, within: 10);

        Hero.Transform.Position = new Vector3(x, 0f, z);
        game.Seconds(1.5f);
        // The last zone is asked here, where the test above asks the first.
        Assert.Equal(fades, Lighthouse.ConstructionZones[^1].isHidden);
    }
}
