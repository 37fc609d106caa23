/*
 * Tests the order in which a building's zones open: one after another, several at once when
 * grouped, and held back by a pause or by unpaid items. Sites builds the hut from a blueprint, and
 * its Hut and Zone helpers reach the building and its zones by index. The tests fill zones, often
 * restart, and compare Offered with the letters expected. Restarting matters because the sequence
 * must come out the same from saved progress as from play.
 */
using Cobbleholm.Content;
using static Cobbleholm.Game.Tests.Sites;

namespace Cobbleholm.Game.Tests;

public sealed class BuildSequenceTests
{
    /// <summary>
    /// Joins the names of the zones that are open and still unfilled, in building order, so "BD"
    /// means two at once and an empty string means none.
    /// </summary>
    private static string Offered =>
        string.Concat(
            Hut.ConstructionZones.Where(zone => zone.SceneObject.ActiveSelf && !zone.IsFilled)
                .Select(zone => zone.SceneObject.Name)
        );

    [Fact]
    public void ZonesOpenInTurnAndGroupsTogetherAcrossRestarts()
    {
        using var game = With(
            FourZones,
            config: """{ "buildingsConstructionGroupsJson": { "Hut": { "B": { "Group ID": 0 }, "D": { "Group ID": 3 } } } }"""
        );

        // Filling A opens B and D together. Filling D leaves B, and C comes only once B is filled
        // too. The order D before B shows that the group waits for all its zones and not just for
        // the first.
        foreach (var (filled, offered) in new[] { (0, "BD"), (3, "B"), (1, "C"), (2, "") })
        {
            game.Frames();
            Assert.False(Hut.IsDone);
            Zone(filled).FillZone();
            Assert.Equal(offered, Offered);
            game.Restart();
            Assert.Equal(offered, Offered);
        }
        Assert.Equal((true, 4), (Hut.IsDone, Hut.CompletedZones));
    }

    [Fact]
    public void APausedSequenceHoldsBackTheNextZoneUntilItIsResumed()
    {
        using var game = With(FourZones);
        // The switch is a toggle. The pause has to survive the restart, or the second switch below
        // would start a pause instead of ending one.
        Scenes.FindFirst<ConstructionZone_Sequence>()!.SwitchSequencePauseState();
        Zone().FillZone();
        game.Restart();
        Assert.Equal("", Offered);

        Scenes.FindFirst<ConstructionZone_Sequence>()!.SwitchSequencePauseState();
        Assert.Equal("B", Offered);
    }

    [Fact]
    public void ARestoredBuildingIsCompleteAgainButNotForTheFirstTime()
    {
        // The list lives outside the game, so it gathers events from both runs. After the restart,
        // the zone and the building are announced again, but the first-time event is not.
        var heard = new List<string>();
        using var game = With(
            hut => hut.Row("A", 1),
            hut =>
            {
                hut.onZoneCompleted += _ => heard.Add("zone");
                hut.onStructureCompleted += () => heard.Add("building");
                hut.onZoneCompletedFirstTime += _ => heard.Add("first time");
            }
        );

        Zone().Throw(0);
        game.Seconds(1);
        game.Restart();

        Assert.Equal(["zone", "building", "first time", "zone", "building"], heard);
    }

    [Fact]
    public void ABuildingSwitchedOffWhileOpeningCanBeOpenedAgain()
    {
        using var game = With(FourZones);
        Hut.OpenZones(2);
        var root = Hut.SceneObject;
        // Switching the object off interrupts the opening that has just begun. The second call
        // must not be refused as if the first were still under way.
        root.SetActive(false);
        root.SetActive(true);

        Hut.OpenZones(2);
        game.Frames(3);

        // Two of four zones are filled, which gives 0.5, and the next is the one at index 2. From
        // index 1 on, only B is filled, which counts as 0.25 even though the end, 5, lies past the
        // last zone.
        Assert.Equal((0.5f, Zone(2)), (Hut.Progress, Hut.GetLastNotFilledZone()));
        Assert.Equal((0.25f, 0f), (Hut.GetZonesProgress(1, 5), Hut.GetZonesProgress(2, 2)));
    }

    /// <summary>
    /// With -1 the first zone stands alone, so the unpaid items after it keep B shut. In group 3 it
    /// does not, and B opens beside the items.
    /// </summary>
    [Theory]
    [InlineData(-1, "")]
    [InlineData(3, "B")]
    public void ItemsShowAfterTheirZoneEvenOnceRestoredAndHoldUpOnlyASingleZonesSuccessor(
        int group,
        string offered
    )
    {
        using var game = With(
            hut =>
            {
                hut.Row("A", 1).InGroup(group);
                hut.Row("B", 1, z: 1);
            },
            hut =>
            {
                var items = hut
                    .SceneObject.Child("Items")
                    .Add(
                        new ItemsZone
                        {
                            openAfterZone = hut.ConstructionZones[0].Get<BuildZoneConfigurator>(),
                        }
                    );
                new Placeable(DecorModels.Bench) { Price = { { Items.Wood, 1 } } }.Place(
                    items.SceneObject,
                    Site.At(9, 9)
                );
                hut._allItemsZones = [items];
            }
        );
        Assert.Null(Scenes.FindFirst<PlaceableItem>());

        // The item must be absent before this and present after the restart, so its showing
        // depends on the saved state of the zone and not only on the moment of filling.
        Zone().FillZone();
        game.Restart();

        Assert.NotNull(Scenes.FindFirst<PlaceableItem>());
        Assert.Equal(offered, Offered);
    }

    /// <summary>
    /// The zones take indices 0 to 3 in this order. B's group is the blueprint's own, which the
    /// first test overrides by its config.
    /// </summary>
    private static void FourZones(Blueprint hut)
    {
        hut.Row("A", 2, z: 0);
        hut.Row("B", 2, z: 1).InGroup(3);
        hut.Row("C", 2, z: 2);
        hut.Row("D", 2, z: 3);
    }
}
