/*
 * Runs small huts and reads back what the interface and the scene show of them. The price tests
 * compare panels, quest counters and floating labels by turning each into sorted strings such as
 * "Wood 4". The label tests pin one label under something else on the screen and wait for it to
 * fade. The last tests use a finished shed, whose roof and wall hide depending on where the player
 * stands. Stand moves him and lets time pass, so what is read afterwards has had time to settle.
 */
using Client.Ui;
using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

/// <summary>What the player sees of a site: its prices, and the parts that fade out of his way.</summary>
public sealed class SiteViewTests
{
    private static Player Hero => DiNodeExternal.Get<Player>()!;

    /// <summary>
    /// One string for each panel, its label texts joined by spaces. A single "6 1" therefore means
    /// one panel with two prices, not two panels.
    /// </summary>
    private static string[] Prices =>
        [
            .. Scenes
                .FindAll<UiBuildingRequiredVoxelsPanel>()
                .Select(panel =>
                    string.Join(' ', panel.GetAllInChildren<UiLabel>().Select(label => label.Text))
                ),
        ];

    [Fact]
    public void AGroupSharesAPanelThatSumsItsResourcesAndPassesToTheNextZone()
    {
        using var game = Sites.With(hut =>
        {
            // Wood pays for boards and logs alike, so the group asks for 3 + 1 + 2 = 6 wood, and 1
            // more for the glass. With B filled, A's 4 are left; with A filled too, the panel
            // turns to C's 9.
            hut.Row("A", 3).InGroup(1).Set(Blocks.Logs, 3, 0, 0);
            hut.Row("B", 2, z: 1).InGroup(1).Set(Blocks.Glass, 3, 0, 1);
            hut.Row("C", 9, z: 2);
        });
        game.Seconds(0.3f);
        Assert.Equal(["6 1"], Prices);

        Sites.Zone(1).FillZone();
        game.Seconds(0.3f);
        Assert.Equal(["4"], Prices);

        Sites.Zone(0).FillZone();
        game.Seconds(3);
        Assert.Equal(["9"], Prices);
    }

    [Fact]
    public void EachRangeNearHimHasALabelUntilHeLeaves()
    {
        // The logs at x 12 lie ten units from where he stands, at x 2, and get no label. Only the
        // three boards and the one glass do.
        using var game = Sites.With(hut =>
            hut.Row("A", 3).Set(Blocks.Glass, 3, 0, 0).Set(Blocks.Logs, 12, 0, 0)
        );
        static string[] Labels() =>
            [
                .. Scenes
                    .FindAll<Player_ConstructionZone_VoxelLabel>()
                    .Select(label => label._countLabel.Text)
                    .Order(),
            ];

        Stand(game, z: -1);
        Assert.Equal(["1", "3"], Labels());
        Stand(game, z: -8);
        Assert.Empty(Labels());
    }

    [Fact]
    public void ThePanelTheBubbleAndTheLabelsTellTheSameFiguresOfTheZoneOnOffer()
    {
        using var game = Sites.With(
            hut =>
            {
                // The zone takes 3 stone for its glass and 3 wood for its logs. Carrying 1 stone
                // and 2 wood, he leaves 2 and 1 to pay.
                hut.Zone("A")
                    .Box(Blocks.Glass, at: (0, 0, 0), size: (3, 1, 1))
                    .Box(Blocks.Logs, at: (0, 1, 0), size: (3, 1, 1));
                hut.Row("B", 4, z: 1);
            },
            quests: (line, hut) => line.Finish("Build the hut", hut)
        );
        Hero.inventory.Add(Items.Wood, 2);
        Hero.inventory.Add(Items.Stone, 1);
        // Time runs once, before the three readings, so they are compared at the same moment. The
        // quest covers the whole hut, yet its counters must match the zone on offer and leave out
        // the wood for B.
        void ExpectEverywhere(params string[] prices)
        {
            game.Seconds(1.5f);
            Assert.Equal(prices, QuestCounters());
            Assert.Equal(prices, Bubble());
            Assert.Equal(prices, LabelsByResource());
        }

        Stand(game, z: -1);
        ExpectEverywhere("Stone 2", "Wood 1");

        // The next zone is a stage of its own, though it is in no group either.
        Hero.inventory.Add(Items.Wood, 1);
        // This completes the payment for A exactly, so nothing carries over and B starts at its
        // full 4.
        Hero.inventory.Add(Items.Stone, 2);
        game.Until(() => Sites.Zone(0).IsFilled, within: 5);
        ExpectEverywhere("Wood 4");
        Hero.inventory.Add(Items.Wood, 1);
        ExpectEverywhere("Wood 3");
    }

    [Fact]
    public void ALabelGivesWayWhereThePriceBubbleLiesOverIt()
    {
        using var game = Sites.With(hut => hut.Row("A", 3));
        Stand(game, z: -1);
        var label = Scenes.FindFirst<Player_ConstructionZone_VoxelLabel>()!;
        // Checked before the label is moved, so that the zero at the end is a change and not how
        // it started.
        Assert.Equal(1f, label._group!.Alpha);

        // Held where the bubble is, as a cell behind it would be.
        Scenes.FindFirst<Player_ConstructionZone_VoxelLabelBehaviour>()!.Enabled = false;
        // Bubbles can belong to other things, so the one inside the price panel is picked. Single
        // fails the test if there is none or more than one.
        var bubble = Scenes
            .FindAll<BubbleInView>()
            .Single(bubble => bubble.GetInParents<UiBuildingRequiredVoxelsPanel>() is not null);
        label.SetPosition(((UiRect)bubble.Transform).WorldCenter);
        game.Seconds(0.5f);
        Assert.Equal(0f, label._group.Alpha);
    }

    [Fact]
    public void ALabelGivesWayUnderARegionOfTheHud()
    {
        using var game = Sites.With(hut => hut.Row("A", 3));
        Stand(game, z: -1);
        var label = Scenes.FindFirst<Player_ConstructionZone_VoxelLabel>()!;
        Assert.Equal(1f, label._group!.Alpha);

        // Held under the level bar's column, as a cell at the screen's top corner would be.
        Scenes.FindFirst<Player_ConstructionZone_VoxelLabelBehaviour>()!.Enabled = false;
        var centre = UIManager.GetModule<UIGame>()!._regions[0].ScreenArea!.Value.Center;
        var camera = CameraHandler.GetInstance().mainCamera;
        // The depth of 20 only places the point in front of the camera; at any such depth it
        // projects back to the same spot on the screen.
        label.SetPosition(camera.ScreenToWorldPoint(new Vector3(centre, 20f)));
        game.Seconds(0.5f);
        Assert.Equal(0f, label._group.Alpha);
    }

    [Fact]
    public void TheNextTasksBarShowsItsOwnProgressFromItsFirstFrame()
    {
        using var game = Sites.With(
            hut =>
            {
                hut.Row("A", 2);
                hut.Row("B", 4, z: 1);
            },
            quests: (line, hut) =>
            {
                line.Build("Lay the row", hut, upTo: "A");
                line.Finish("Finish the hut", hut);
            }
        );
        // Three wood pay for A's two cells and one of B's four, so the second task stands at 1 / 4
        // = 0.25 at most. The whole hut would give 3 / 6 = 0.5, and the finished first task 1,
        // both outside the range asserted below.
        Hero.inventory.Add(Items.Wood, 3);
        Stand(game, z: -1);

        // Gives null until a panel with the second task's text exists, so the wait below ends as
        // soon as it appears and the slider is read before more time passes.
        Client.Ui.QuestPanel.UIQuestInfo? Shown() =>
            Scenes
                .FindAll<Client.Ui.QuestPanel.UIQuestInfo>()
                .FirstOrDefault(panel =>
                    panel.InfoText.Text.StartsWith("Finish the hut", StringComparison.Ordinal)
                );
        game.Until(() => Shown() is not null, within: 5);
        Assert.InRange(Shown()!._slider!.Value, 0f, 0.3f);
    }

    /// <summary>
    /// A slot holds only an icon and a number, so the resource is worked out from the sprite.
    /// </summary>
    private static string[] QuestCounters() =>
        Listed(
            Scenes
                .FindAll<Client.Ui.QuestPanel.UiQuestPanel_CounterPanel_Slot>()
                .Select(slot => (ElementOf(slot._resourceIcon.Sprite), int.Parse(slot._label.Text)))
        );

    private static string[] Bubble() =>
        Listed(
            Scenes
                .FindAll<UiBuildingRequiredVoxelsPanel_Slot>()
                .Select(slot => (ElementOf(slot._icon.Sprite), int.Parse(slot._label.Text)))
        );

    /// <summary>The labels count by block; summed by the resource that pays for each, they make the bubble's figures.</summary>
    private static string[] LabelsByResource() =>
        Listed(
            Scenes
                .FindAll<Player_ConstructionZone_VoxelLabel>()
                .Select(label =>
                    (
                        Blocks.Crafter.CanCraft(label.GetData().voxelType, out var resource)
                            ? (IInventoryElement)resource
                            : label.GetData().voxelType,
                        int.Parse(label._countLabel.Text)
                    )
                )
                .GroupBy(price => price.Item1)
                .Select(group => (group.Key, group.Sum(price => price.Item2)))
        );

    /// <summary>
    /// Sorted, so the comparison does not depend on the order in which the scene lists its slots
    /// and labels.
    /// </summary>
    private static string[] Listed(IEnumerable<(IInventoryElement Element, int Count)> prices) =>
        [.. prices.Select(price => $"{price.Element.name} {price.Count}").Order()];

    /// <summary>
    /// Knows wood and stone only: any other icon, or none, makes Single throw and fails the test.
    /// </summary>
    private static IInventoryElement ElementOf(Sprite? icon) =>
        new IInventoryElement[] { Items.Wood, Items.Stone }.Single(element => element.icon == icon);

    [Fact]
    public void ARoomFadesOnlyItsRoofAndBringsTheCameraCloserUntilItIsLeft()
    {
        using var game = Shed(out var room);
        var follower = CameraHandler.GetInstance().mainCameraFollower;
        // Taken while he is still at his starting place far from the shed, as the measure for the
        // closer view indoors.
        var outdoors = follower.positionOffset;
        // The wall, zone 1, must stay visible in both cases; only the roof, zone 2, follows the
        // room. The camera counts as closer when its offset is shorter by more than one unit.
        void Expect(bool inside)
        {
            game.Seconds(1);
            Assert.Equal((false, inside), (Sites.Zone(1).isHidden, Sites.Zone(2).isHidden));
            Assert.Equal(inside, follower.positionOffset.Length() < outdoors.Length() - 1);
        }

        Stand(game, z: 2);
        Expect(inside: true);
        // Faded out, the roof keeps its outline switched on, gone with it, so that no line is left across the floor.
        var outlines = Sites.Zone(2).GetAllInChildren<Outline>();
        Assert.NotEmpty(outlines);
        Assert.All(outlines, outline => Assert.Equal((true, 0f), (outline.Enabled, outline.Color.A)));
        // He has not moved, so the switch alone must bring back the roof and the camera.
        Hero.SetRoomFadingStateForPlayer(false);
        Expect(inside: false);
        Hero.SetRoomFadingStateForPlayer(true);
        Expect(inside: true);
        // The room is switched off with him in it, so he walks away from a trigger that is no
        // longer active. The roof and camera must recover all the same, and the room must work
        // again once it is back on.
        room.SetActive(false);
        Stand(game, z: -8);
        Expect(inside: false);
        room.SetActive(true);
        Stand(game, z: 2);
        Expect(inside: true);
    }

    [Fact]
    public void ABuildingThatHidesHimFadesToItsFloor()
    {
        using var game = Shed(out _);

        // At z 5 he is past the room's trigger, which ends at 4, so it is not the room that hides
        // the parts. Wall and roof go, and the floor, first in the list, stays.
        Stand(game, z: 5);
        Assert.Equal([false, true, true], Sites.Hut.ConstructionZones.Select(zone => zone.isHidden));
        Stand(game, z: -8);
        Assert.DoesNotContain(Sites.Hut.ConstructionZones, zone => zone.isHidden);
    }

    /// <summary>A finished floor, front wall and roof, over a room from z 1 to 4.</summary>
    private static TestGame Shed(out SceneObject room)
    {
        var game = Sites.With(
            hut =>
            {
                hut.Row("Floor", 4).AsFloor();
                hut.Zone("Wall").Box(Blocks.Boards, at: (0, 1, 0), size: (4, 2, 1));
                hut.Zone("Roof").AsRoof().Box(Blocks.Boards, at: (0, 3, 0), size: (4, 1, 4));
            },
            hut =>
            {
                hut.completeAtStart = true;
                // Centred here with a size of (4, 3, 3), the trigger spans x 0 to 4, y 0 to 3 and
                // z 1 to 4: the space behind the wall and under the roof.
                var inside = hut.SceneObject.Child("Room", at: new(2, 1.5f, 2.5f));
                inside.Add(new BoxCollider { IsTrigger = true, Size = new(4, 3, 3) });
                inside.Add(
                    new VoxelRoom
                    {
                        _usePlayerCameraZoom = true,
                        _hideObjectsThenInside = [hut.ConstructionZones[2].SceneObject],
                    }
                );
            }
        );
        // The room is made while the scene is being built, so it can be looked up only once the
        // game has started.
        room = Sites.Hut.GetInChildren<VoxelRoom>()!.SceneObject;
        return game;
    }

    /// <summary>
    /// Keeps x at 2, the middle of a hut four cells wide, so that only his distance along z varies.
    /// The wait leaves time for payments, fades and labels.
    /// </summary>
    private static void Stand(TestGame game, float z)
    {
        Hero.Transform.Position = new(2, 0, z);
        game.Seconds(1.5f);
    }
}
