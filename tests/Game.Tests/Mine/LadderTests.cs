/*
 * Checks ladders from unplaced to climbed, on a small yard with a cliff north of the hero. Cliff
 * builds the raised floor and an unplaced ladder while the yard is being made; a test then places
 * the ladder, and the hero's finder locates it and starts the climb, either by a direct call or by
 * walking into a trigger. The hero's state shows when a climb starts and ends, and his position
 * shows which floor he reached.
 */
using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

public sealed class LadderTests
{
    /// <summary>
    /// His height when he stands on the upper floor; the cliff block's top is set to the same
    /// value.
    /// </summary>
    private const float Top = Yard.Ground + MineSites.LadderHeight;

    [Fact]
    public void AnUnplacedLadderIsNeverFoundAndHasNoCollider()
    {
        // The callback given to Yard fills this in while the yard is built, so the variable must
        // not be read before that.
        Ladder ladder = null!;
        using var yard = new Yard(island => ladder = Cliff(island));
        var finder = yard.Hero.GetInChildren<Player_LadderInteract_Behaviour>()!;

        Assert.Null(finder.FindLadder().ladder);
        Assert.False(ladder.Get<BoxCollider>()!.Enabled);

        // Placing is the one change between the two sets of checks, so it must both switch the
        // collider on and let the finder see the ladder.
        ladder.Get<PlaceableItem>()!.PlaceItem(useHaptic: false);

        Assert.Equal((ladder, Player_LadderInteract_Behaviour.LadderPointEnum.Lower), Found(finder));
        Assert.True(ladder.Get<BoxCollider>()!.Enabled);
    }

    [Fact]
    public void HeClimbsUpFromTheFootAndDownFromTheTopAndWalksOn()
    {
        Ladder ladder = null!;
        using var yard = new Yard(island => ladder = Cliff(island));
        ladder.Get<PlaceableItem>()!.PlaceItem(useHaptic: false);
        var finder = yard.Hero.GetInChildren<Player_LadderInteract_Behaviour>()!;

        finder.UseLadder();
        // The start of the climb is awaited first, because waiting for Movement alone could
        // succeed before he had left the ground.
        yard.Until(Player.State.LadderUse, within: 0.1f);
        yard.Until(Player.State.Movement, within: 3);
        yard.Game.Seconds(0.3f);

        Assert.Equal(Top, yard.Position.Y, 0.1f);
        // The cliff's face is at z 0.5, so a larger z means that he has stepped off the ladder
        // onto the floor.
        Assert.True(yard.Position.Z > 0.5f, "he stands on the floor above");
        Assert.Equal(Player_LadderInteract_Behaviour.LadderPointEnum.Upper, Found(finder).point);

        finder.UseLadder();
        yard.Until(Player.State.LadderUse, within: 0.1f);
        yard.Until(Player.State.Movement, within: 3);
        yard.Game.Seconds(0.3f);

        Assert.Equal(Yard.Ground, yard.Position.Y, 0.1f);
        Assert.True(yard.Position.Z < 0.5f, "he stands at the foot again");
    }

    [Fact]
    public void HisHeartsStandOnTheClimbButtonOverHim()
    {
        Ladder ladder = null!;
        using var yard = new Yard(island =>
        {
            ladder = Cliff(island);
            // Near enough for his hearts to show, too far off to see him.
            Enemies.Place(island, Enemies.Brute, Site.At(-7, -1), new());
        });
        ladder.Get<PlaceableItem>()!.PlaceItem(useHaptic: false);
        yard.Game.Seconds(1.5f);

        var row = (UiRect)yard.Hero._uiWorldHealthBar._parentHearts;
        var button = Scenes
            .FindAll<Player_Interactable_Behaviour_Button>()
            .Single(found => found.SceneObject.ActiveInHierarchy)
            .GetInChildren<BubbleInView>()!;
        Assert.True(row.SceneObject.ActiveInHierarchy && button.IsShown);
        var hearts = row.ScreenArea!.Value;
        Assert.False(hearts.Overlaps(button.Area), $"{hearts} lies on {button.Area}");
        // Screen y grows upwards, so the bottom of the hearts must be at or over the top of the
        // button; the overlap check alone would also accept hearts beside or under it.
        Assert.True(hearts.Min.Y >= button.Area.Max.Y, "his hearts stand on the button");
    }

    /// <summary>A cliff up to the next floor just north of him, and a ladder up it, for sale.</summary>
    /// <summary>The Mine's ladders are climbed by their button; the finder can also be set to climb as he walks in.</summary>
    [Fact]
    [Runs(typeof(LadderTrigger))]
    public void Set_to_walk_in_he_climbs_as_he_walks_into_the_foot_trigger_and_only_markers_about_his_height_show()
    {
        Ladder ladder = null!;
        LadderTrigger foot = null!,
            top = null!;
        using var yard = new Yard(island =>
        {
            ladder = Cliff(island);
            foot = EnterTrigger(ladder, "Foot", new Vector3(0f, 0.5f, -0.6f));
            top = EnterTrigger(ladder, "Top", new Vector3(0f, MineSites.LadderHeight + 0.5f, 1.4f));
        });
        ladder.Get<PlaceableItem>()!.PlaceItem(useHaptic: false);
        var finder = yard.Hero.GetInChildren<Player_LadderInteract_Behaviour>()!;
        // With the button off, contact between triggers starts the climb. The sphere spans 0.6 to
        // 1.4 above its origin and the foot box 0 to 1 above the ladder's, so on level ground they
        // can meet between 0.6 and 1.
        finder._showButton = false;
        finder._trigger = finder.SceneObject.Add(
            new SphereCollider
            {
                Radius = 0.4f,
                Center = Vector3.Up,
                IsTrigger = true,
                Enabled = false,
            }
        );
        // He starts well south of the foot trigger, so the markers are read before any climb can
        // begin.
        yard.Hero.Transform.Position = new Vector3(0f, Yard.Ground, -4f);
        yard.Game.Seconds(1.5f);
        Assert.Equal((true, false), (Shown(foot), Shown(top)));

        yard.Stick = new Vector2(0f, 1f);
        yard.Until(Player.State.LadderUse, within: 3);
        yard.Stick = Vector2.Zero;
        yard.Until(Player.State.Movement, within: 3);
        Assert.Equal(Top, yard.Position.Y, 0.1f);

        // He walks on north after the climb; being in Movement at the end shows that the top
        // trigger has not sent him down again.
        yard.Stick = new Vector2(0f, 1f);
        yard.Game.Seconds(1.5f);
        yard.Stick = Vector2.Zero;
        yard.Game.Seconds(1f);
        Assert.Equal(Player.State.Movement, yard.Hero.GetState());
        Assert.Equal((false, true), (Shown(foot), Shown(top)));

        static bool Shown(LadderTrigger trigger) => trigger._graphicRoot.SceneObject.ActiveSelf;
    }

    /// <summary>
    /// Adds a walk-in trigger to the ladder and enters it in the ladder's own list. The marker is
    /// assigned before the component is added, so the component has it from the start.
    /// </summary>
    private static LadderTrigger EnterTrigger(Ladder ladder, string name, Vector3 at)
    {
        var holder = ladder.SceneObject.Child(name, at: at);
        holder.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(1f, 1f, 0.4f) });
        ladder._ladderTriggers.Add(holder);
        return holder.Add(new LadderTrigger { _graphicRoot = holder.Child("Marker").Transform });
    }

    /// <summary>
    /// The ladder comes back unplaced, so a test has to call PlaceItem before it can be found or
    /// climbed.
    /// </summary>
    private static Ladder Cliff(SceneObject island)
    {
        Yard.Block(island, top: Top, fromZ: 0.5f, toZ: Yard.Shore);
        var ladders = island.Child("Ladders");
        return MineLadders.Place(ladders, [Site.At(0, 0)])[0];
    }

    /// <summary>
    /// Drops the third value of the search so that the rest can be compared with a plain pair.
    /// </summary>
    private static (Ladder? ladder, Player_LadderInteract_Behaviour.LadderPointEnum point) Found(
        Player_LadderInteract_Behaviour finder
    )
    {
        var (ladder, point, _) = finder.FindLadder();
        return (ladder, point);
    }
}
