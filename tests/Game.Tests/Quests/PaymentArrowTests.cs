/*
 * Checks where the arrow leads when a thing to build still lacks one of its two resources. A crate
 * is placed in Meadow with its wood already paid, the hero is given more wood, and the arrow must
 * point to the nearest stone.
 */
using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

public sealed class PaymentArrowTests
{
    [Fact]
    public void With_one_resource_paid_off_he_is_led_to_the_other_however_much_of_the_first_he_holds()
    {
        using var meadow = new Meadow();
        var hero = meadow.Hero;

        // The first quest step's tree finder would draw over the line.
        hero.GetInChildren<PlayerArrow_Indicate_MeleeResourceExtractionPlace>()!.Enabled = false;
        var crate = new Placeable(DecorModels.Crate)
        {
            Name = "Crate",
            Price = { { Items.Wood, 12 }, { Items.Stone, 6 } },
        }.Place(World.actualWorld!.SceneObject, Site.At(-1, -11));
        // Pays the 12 wood in full, so only the 6 stone remain. The 17 wood he then holds would
        // cover the wood price again and must not matter.
        crate.craftable.recipe.AddResource(Items.Wood, 12);
        hero.inventory.Add(Items.Wood, 17);
        meadow.Game.Frames(2);

        var arrow = hero.GetInChildren<PlayerArrow_Decor>(includeInactive: true)!;
        arrow.SetActive(true);
        arrow.SetDecorTarget(crate);
        meadow.Game.Seconds(0.5f);

        var stone = new InventoryCollection();
        stone.Add(Items.Stone, 6);
        var rock = MineResource.FindClosestResourceDeposit(stone, hero.Transform.Position)!;
        // Only the position on the ground is compared. Without a target the left out value is
        // null, so the check fails instead of throwing.
        Assert.Equal(rock.Transform.Position.XZ, hero.PlayerTutorialArrow.target?.Position.XZ);
    }
}
