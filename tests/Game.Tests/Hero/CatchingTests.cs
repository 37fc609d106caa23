/*
 * Exercises catching from the cone of sight to the geese shown on his back and the count on the
 * panel. Each test gets a fresh yard, places geese with GooseAt and runs frames. The catcher then
 * picks a target, fills its bar and puts the goose in the backpack, and the carried models and
 * panel follow the backpack. Tests that need only carried geese add them to the backpack directly.
 */
using Client.NPC;
using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

/// <summary>The hero, at the origin facing north, catches geese that stand before him and carries them on his back.</summary>
public sealed class CatchingTests : IDisposable
{
    private readonly Yard _yard = new((scene, _) => GooseCatching.AddPanelTo(scene.Ui.Hud));

    public void Dispose() => _yard.Dispose();

    private Player_CatchAnimal_Behaviour Catcher => _yard.Hero.CatchAnimalBehaviour;

    private Player_CatchedViewAnimals Carried => _yard.Hero.GetInChildren<Player_CatchedViewAnimals>()!;

    private int Geese => _yard.Backpack.GetAmount(Content.Geese.Item);

    /// <summary>
    /// The clone's agent is warped to the same spot, so that agent and model start out together.
    /// </summary>
    private static Animal GooseAt(float x, float z)
    {
        var goose = Content.Geese.Wild.Clone(new Vector3(x, Yard.Ground, z), Quaternion.Identity);
        goose._navMeshAgent.Warp(goose.Transform.Position);
        return goose;
    }

    /// <summary>
    /// Counts only the models switched on, so a hidden one left under the parent does not matter.
    /// </summary>
    private static int ShownModels(Player_CatchedViewAnimals carried) =>
        carried.Transform.Children.Count(model => model.SceneObject.ActiveSelf);

    [Theory]
    [InlineData(0f, 4f, true)]
    [InlineData(0f, 7.99f, true)]
    [InlineData(0f, 8f, false)]
    [InlineData(0f, 0.09f, false)]
    [InlineData(0.5f, 0.5f, false)]
    [InlineData(0f, -4f, false)]
    public void The_cone_is_flat_ahead_within_its_reach_and_not_under_his_feet(float x, float z, bool inside)
    {
        // The far limit of 8 is itself outside, while 7.99 is inside. Nearly underfoot (0.09), 45
        // degrees off to the side (0.5, 0.5) and behind him (-4) are all outside.
        Assert.Equal(inside, Catcher.InCone(new(x, Yard.Ground, z)));
        // Height does not count.
        Assert.Equal(inside, Catcher.InCone(new(x, Yard.Ground + 3f, z)));
    }

    [Fact]
    public void A_goose_before_him_flees_fills_the_bar_jumps_onto_his_back_and_is_counted()
    {
        var goose = GooseAt(0f, 4f);
        _yard.Game.Frames(2);
        Assert.True(Catcher.IsCatching);
        Assert.Same(goose, Catcher.Target);
        Assert.True(Catcher._uiCatchBar.SceneObject.ActiveInHierarchy);
        Assert.True(Catcher._visionViewObject.ActiveInHierarchy);
        Assert.Equal(GooseAi.State.Flee, ((GooseAi)goose.Behaviour).CurrentState);

        _yard.Game.Seconds(0.5f);
        var fill = Catcher._uiCatchBar._barImage.FillAmount;
        // About half full after half a second, so a whole catch takes around one second.
        Assert.InRange(fill, 0.3f, 0.7f);
        Assert.True(goose.Transform.Position.Z > 5f, "It ran from him");

        _yard.Game.Until(() => Geese == 1, within: 1.5f);
        _yard.Game.Frames();
        // The variable is never set again, so this is the type's own equality, which holds once
        // the goose is gone from the scene.
        Assert.True(goose == null);
        Assert.False(Catcher.IsCatching);
        Assert.False(Catcher._uiCatchBar.SceneObject.ActiveInHierarchy);
        Assert.Equal(1, Carried.GetCount());
        Assert.Equal(1, ShownModels(Carried));
        Assert.Equal("1/4", Panel().label);
        Assert.True(Panel().shown);
    }

    [Fact]
    public void With_as_many_geese_as_he_can_carry_the_one_before_him_blinks_and_no_bar_shows()
    {
        _yard.Backpack.Add(Content.Geese.Item, GooseCatching.MostCarried);
        var goose = GooseAt(0f, 4f);
        var outline = goose.GetInChildren<Outline>(includeInactive: true)!;
        _yard.Game.Frames(3);
        Assert.True(outline.Enabled);
        Assert.Equal(Color.Red, outline.Color);
        Assert.True(goose._fullPopup!.ActiveSelf);
        Assert.False(Catcher.IsCatching);
        Assert.False(Catcher._uiCatchBar.SceneObject.ActiveSelf);

        // Two seconds would be enough for a whole catch if one were running unseen.
        _yard.Game.Seconds(2f);
        Assert.True(goose != null && !goose.isCatched);
        Assert.Equal(GooseCatching.MostCarried, Geese);
    }

    [Fact]
    public void A_goose_that_leaves_the_cone_gives_way_to_the_nearest_other_one_from_nothing()
    {
        var near = GooseAt(0f, 3f);
        var far = GooseAt(1f, 6f);
        _yard.Game.Frames(2);
        Assert.Same(near, Catcher.Target);
        _yard.Game.Seconds(0.5f);

        // Three behind him is outside the cone, which leaves only the far goose to aim at.
        near._navMeshAgent.Warp(new(0f, Yard.Ground, -3f));
        _yard.Game.Frames();
        Assert.Same(far, Catcher.Target);
        // Half a second of catching had gone into the first goose, and none of it may pass to the
        // second.
        Assert.True(Catcher._catchValue < 0.05f);
        Assert.True(Catcher.IsCatching);
    }

    [Fact]
    public void Geese_paid_or_dropped_leave_his_back_and_after_a_restart_the_rest_ride_there_again()
    {
        _yard.Backpack.Add(Content.Geese.Item, 3);
        _yard.Game.Frames(2);
        Assert.Equal(3, ShownModels(Carried));

        _yard.Backpack.Remove(Content.Geese.Item, 1);
        // Asked without a frame in between: the models must follow the backpack at once.
        Assert.Equal(2, ShownModels(Carried));

        _yard.Restart();
        Assert.Equal(2, Geese);
        Assert.Equal(2, ShownModels(Carried));
        Assert.Equal("2/4", Panel().label);

        _yard.Backpack.Remove(Content.Geese.Item, 2);
        _yard.Game.Seconds(0.5f);
        Assert.Equal(0, ShownModels(Carried));
        Assert.False(Panel().shown);
    }

    [Fact]
    public void A_fish_is_left_alone_unless_he_may_catch_fish()
    {
        var fish = GooseAt(0f, 4f);
        // A goose plays the fish: it is disabled first, and then its behaviour is swapped for a
        // fish's.
        fish.Enabled = false;
        fish._aiBehaviour = new FishAi();
        _yard.Game.Frames(2);
        Assert.Null(Catcher.Target);
        Assert.False(Catcher.IsCatching);

        Catcher.catchFish = true;
        // Only the filter is asked here, on the same animal, so the flag alone makes the
        // difference.
        Assert.True(Catcher.ScanFillter(fish));
    }

    [Fact]
    public void He_starts_to_sprint_only_a_full_run_up_after_a_catch_ends()
    {
        GooseAt(0f, 5f);
        _yard.Stick = Vector2.UnitY;
        _yard.Game.Until(() => Catcher.IsCatching, within: 0.2f);
        _yard.Game.Until(() => !Catcher.IsCatching, within: 1.5f);
        Assert.False(_yard.Hero.SprintActive);

        // Without a catch he would sprint after this run-up, counted from when he set off.
        var runUp = _yard.Hero._sprintStartTimer;
        // Up to 0.2 short of a full run-up counted from the catch's end he must not sprint. The
        // wait after it allows until 0.3 past it.
        _yard.Game.Seconds(runUp - 0.2f);
        Assert.False(_yard.Hero.SprintActive);
        _yard.Game.Until(() => _yard.Hero.SprintActive, within: 0.5f);
    }

    /// <summary>
    /// Finds the panel anew on each call, so it also works after a restart.
    /// </summary>
    private (string label, bool shown) Panel()
    {
        var panel = Scenes.FindFirst<PlayerGoosePanel>()!;
        return (panel._label.Text, panel._panel.ActiveSelf);
    }
}
