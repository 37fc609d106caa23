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
