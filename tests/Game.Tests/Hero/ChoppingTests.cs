/*
 * Sets trees and ore around the hero and watches him work them unasked: whom a swing strikes, how
 * tools wear, break and matter, and what he is told when his pickaxe is too poor. The tests listen
 * to the chopping behaviour's blow events and read tools from his view and wear from the backpack.
 * Ahead places every tree and ore by its centre.
 */
using Cobbleholm.Content;
using static Client.Player;

namespace Cobbleholm.Game.Tests;

public class ChoppingTests
{
    [Fact]
    public void One_swing_strikes_every_tree_he_sees_and_wears_the_axe_once()
    {
        // Filled while the yard is built. The array keeps the order of planting, which the check
        // on health below relies on.
        MineResource[] trees = [];
        using var yard = new Yard(island =>
            trees = island.Grove(Mineables.Oak, Ahead(-0.6f), Ahead(0.6f), Ahead(0f, -1.2f))
        );
        int blows = 0;
        yard.Hero.CuttingTreeBehaviour.OnBlow += _ => blows++;

        yard.Game.Until(() => blows == 1, within: 2);

        Assert.Equal([true, true, false], trees.Select(tree => tree.GetHealthNormalized() < 1f));
        // Two trees were struck, yet the axe loses a single point, because wear goes by the swing.
        Assert.Equal(Gear.Axes[0].maxDurability - 1, yard.Backpack[0].durability);
        var axe = yard.Hero.View.PlayerToolsView.GetCurrentTool(ToolType.Axe)!;
        Assert.Equal((Gear.Axes[0], true), (axe.currentToolSO, axe.currentToolObj!.ActiveInHierarchy));

        // Walking off ends the chopping and puts the axe out of sight.
        yard.Stick = Vector2.UnitX;
        yard.Until(State.Movement, within: 0.1f);
        Assert.False(axe.currentToolObj.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(1.2f, 0f)]
    [InlineData(0f, -1.2f)]
    [InlineData(-0.5f, -1.2f)]
    // Against the boughs at his height, which spread about 1.4 from the trunk's middle, his body 0.4 wide of that.
    [InlineData(1.8f, 0f)]
    [InlineData(0f, 1.8f)]
    [InlineData(0f, -1.8f)]
    [InlineData(-1.3f, 1.3f)]
    public void Placed_within_reach_of_a_tree_beside_or_behind_him_he_turns_to_it_and_chops(float x, float z)
    {
        // No stick is touched, so reaching the chopping state means he turned to the tree by
        // himself.
        using var yard = new Yard(island => island.Plant(Mineables.Oak, Ahead(x, z)));

        yard.Until(State.CuttingTree, within: 1);
    }

    [Fact]
    public void A_better_tool_takes_fewer_blows()
    {
        Assert.True(BlowsToFell(axeTier: 2) < BlowsToFell(axeTier: 0));

        static int BlowsToFell(int axeTier)
        {
            using var yard = new Yard(island => island.Plant(Mineables.Oak, Ahead(0f)));
            // Added next to the axe he starts with, so for tier 2 he must also choose the better
            // of the two.
            yard.Backpack.Add(Gear.Axes[axeTier], 1);
            var (blows, felled) = (0, false);
            yard.Hero.CuttingTreeBehaviour.OnBlow += _ => blows++;
            yard.Hero.CuttingTreeBehaviour.OnBlowLast += (_, _) => felled = true;
            // Waits for him to return to walking as well, so the count covers the whole felling.
            yard.Game.Until(() => felled && yard.Hero.GetState() == State.Movement, within: 15);
            return blows;
        }
    }

    [Fact]
    public void When_the_axe_breaks_he_goes_on_with_his_hands()
    {
        MineResource tree = null!;
        using var yard = new Yard(island => tree = island.Plant(Mineables.Oak, Ahead(0f)));
        // Leaves a single point of wear, so that the first blow breaks the axe.
        while (yard.Backpack[0].durability > 1)
            yard.Backpack.SubtractDurability(Gear.Axes[0]);

        yard.Game.Until(() => yard.Hero.View.PlayerToolsView._breakTool.ActiveSelf, within: 2);
        Assert.False(yard.Backpack.HasSlot(Gear.Axes[0]));

        yard.Game.Until(tree.IsFelled, within: 15);
        // The wood reaches the backpack some time after the tree falls, hence a wait of its own.
        yard.Game.Until(() => yard.Backpack.GetAmount(Items.Wood) > 0, within: 3);
    }

    [Fact]
    public void Ore_that_needs_a_better_pickaxe_says_so_until_he_has_it()
    {
        using var yard = new Yard(island => island.Plant(Mineables.GoldOre, Ahead(0f, 1.5f)));
        var bubble = Scenes.FindFirst<UIRequirePopup>(includeInactive: true)!;

        yard.Game.Seconds(1);
        // He stays out of the chopping state while the popup is fully visible.
        Assert.Equal((State.Movement, 1f), (yard.Hero.GetState(), bubble._canvasGroup.Alpha));

        yard.Backpack.Add(Gear.Pickaxes[1], 1);
        yard.Until(State.CuttingTree, within: 1);
        yard.Game.Until(() => bubble._canvasGroup.Alpha == 0f, within: 1);
    }

    [Fact]
    [Runs(typeof(CameraShowWorkbench))]
    public void A_tap_on_the_lock_over_that_ore_flies_the_camera_to_the_bench_that_makes_the_pickaxe_and_back()
    {
        using var yard = new Yard(island =>
        {
            island.Plant(Mineables.GoldOre, Ahead(0f, 1.5f));
            Workbenches.Place(island, new Site(new(8f, Yard.Ground, 8f)));
        });
        Scenes.FindFirst<WorkBench>()!._placeableItem.PlaceItem();
        var bubble = Scenes.FindFirst<UIRequirePopup>(includeInactive: true)!;
        yard.Game.Seconds(1);
        Assert.Equal(1f, bubble._canvasGroup.Alpha);

        bubble.OnClick();
        yard.Game.Frames();
        Assert.NotNull(Scenes.FindFirst<CameraShowWorkbench>());
        Assert.True(CameraStaticService.IsRunning && ArrowStaticService.IsRunning);

        yard.Game.Until(() => !CameraStaticService.IsCameraBusy, within: 6);
        // The camera is free slightly before the helper is cleared away. Inactive objects are
        // searched too, to show that it is gone and not just hidden.
        yard.Game.Frames(2);
        Assert.Null(Scenes.FindFirst<CameraShowWorkbench>(includeInactive: true));
        Assert.False(ArrowStaticService.IsRunning);
    }

    /// <summary>
    /// Takes the model's centre off the point, so that the centre and not the corner lands there.
    /// The default of 1.2 is within his reach.
    /// </summary>
    private static Site Ahead(float x, float z = 1.2f) =>
        new(new Vector3(x, Yard.Ground, z) - MineableModel.Centre);
}
