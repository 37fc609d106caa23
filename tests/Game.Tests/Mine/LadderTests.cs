using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

public sealed class LadderTests
{
    private const float Top = Yard.Ground + MineSites.LadderHeight;

    [Fact]
    public void AnUnplacedLadderIsNeverFoundAndHasNoCollider()
    {
        Ladder ladder = null!;
        using var yard = new Yard(island => ladder = Cliff(island));
        var finder = yard.Hero.GetInChildren<Player_LadderInteract_Behaviour>()!;

        Assert.Null(finder.FindLadder().ladder);
        Assert.False(ladder.Get<BoxCollider>()!.Enabled);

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
        yard.Until(Player.State.LadderUse, within: 0.1f);
        yard.Until(Player.State.Movement, within: 3);
        yard.Game.Seconds(0.3f);

        Assert.Equal(Top, yard.Position.Y, 0.1f);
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
        Assert.True(hearts.Min.Y >= button.Area.Max.Y, "his hearts stand on the button");
    }

    /// <summary>A cliff up to the next floor just north of him, and a ladder up it, for sale.</summary>
    private static Ladder Cliff(SceneObject island)
    {
        Yard.Block(island, top: Top, fromZ: 0.5f, toZ: Yard.Shore);
        var ladders = island.Child("Ladders");
        return MineLadders.Place(ladders, [Site.At(0, 0)])[0];
    }

    private static (Ladder? ladder, Player_LadderInteract_Behaviour.LadderPointEnum point) Found(
        Player_LadderInteract_Behaviour finder
    )
    {
        var (ladder, point, _) = finder.FindLadder();
        return (ladder, point);
    }
}
