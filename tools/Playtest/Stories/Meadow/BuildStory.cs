using Client.Ui;
using Client.Ui.QuestPanel;
using Cobbleholm.Content;

namespace Cobbleholm.Playtest;

/// <summary>From a new game to the finished cabin and the open Quarry, with nothing lost or given twice on the way.</summary>
internal static class BuildStory
{
    private const float FirstWallSeconds = 90;

    public static Story Tell() =>
        new Story()
            .Step("Lay the floor and raise the walls", Counted(RaiseWalls, first: true))
            .Step("Start on the chimney", Counted(game => PayAPart(game, "Chimney", Items.Stone)))
            .Restart()
            .Step("Finish the chimney", Counted(game => PayTheRest(game, "Chimney", Items.Stone)))
            .Step("Put up the gables", Counted(PutUpTheGables))
            .Step("Start on the roof", Counted(game => PayAPart(game, "Roof", Items.Stone)))
            .Restart()
            .Step("Finish the roof", Counted(game => PayTheRest(game, "Roof", Items.Stone)))
            .Restart()
            .Step("Walk into the cabin", Counted(WalkIn))
            .Step("Pay for the Quarry", Counted(game => game.Open(Lands.Quarry)))
            .Restart()
            .Step("Walk into the Quarry", Counted(VisitQuarry));

    /// <summary>A step that finds the experience as the one before left it, whatever restarts came between.</summary>
    /// <remarks>
    /// An item that he pays for as he stands up again earns its own, so what placed items earned is left out.
    /// </remarks>
    private static Action<Playthrough> Counted(Action<Playthrough> play, bool first = false) =>
        game =>
        {
            if (!first)
                game.Expect(
                    EarnedBesidesItems() == game.Recall("experience"),
                    $"{EarnedBesidesItems()} experience besides items, as {game.Recall("experience")} before"
                );
            play(game);
            game.Remember("experience", EarnedBesidesItems());
        };

    private static void RaiseWalls(Playthrough game)
    {
        game.Build(game.Zone(Cabin.Name, "Floor"));
        game.Picture("the floor");
        game.Build(game.Zone(Cabin.Name, "Walls"));
        game.Expect(Time.Now < FirstWallSeconds);
    }

    /// <summary>
    /// Half-way, the task's counters tell what the gables still take, as their price bubble does, not what the roof
    /// after them will take too.
    /// </summary>
    private static void PutUpTheGables(Playthrough game)
    {
        var gables = game.Zone(Cabin.Name, "Gables");
        game.Gather(Items.Wood, gables.remainedResources.GetElementsCount(Items.Wood) / 2);
        game.StandAt(
            Doorstep,
            () => gables.GetTotalFIlledCount() > 0 && !game.Hero.ConstuctionZoneInteract.IsInteracting,
            within: 20
        );
        game.Wait(1.5f);
        // A counter that is done shows a tick where the bubble shows nothing.
        var counters = Listed(
            Scenes
                .FindAll<UiQuestPanel_CounterPanel_Slot>()
                .Select(slot => (slot._resourceIcon.Sprite, slot._label.Text))
                .Where(price => price.Text != "0")
        );
        var bubble = Listed(
            Scenes
                .FindAll<UiBuildingRequiredVoxelsPanel_Slot>()
                .Where(slot => slot.GetInParents<UiBuildingRequiredVoxelsPanel>() is not null)
                .Select(slot => (slot._icon.Sprite, slot._label.Text))
        );
        game.Picture("the gables half-way");
        game.Expect(
            counters.Length > 0 && counters.SequenceEqual(bubble),
            $"the task's counters [{string.Join(", ", counters)}] to be the bubble's [{string.Join(", ", bubble)}]"
        );
        game.Build(gables);
    }

    private static string[] Listed(IEnumerable<(Sprite? Icon, string Count)> prices) =>
        [.. prices.Select(price => $"{price.Count} {price.Icon?.Name}").Order()];

    /// <summary>He steps away soon after the zone has begun to grow, whatever he still carries.</summary>
    private static void PayAPart(Playthrough game, string name, VoxelType resource)
    {
        var zone = game.Zone(Cabin.Name, name);
        game.Gather(resource, zone.remainedResources.GetElementsCount(resource));
        game.WalkTo(Road);
        game.Wait(2);
        game.Remember("spare", Spare(game, zone, resource));
        game.StandAt(Doorstep, () => zone.physicalFilledPercent > 0.2f, within: 10);
        game.WalkTo(Road);
        game.Wait(1);

        game.Expect(zone.GetTotalFIlledCount() > 0 && !zone.IsFilled);
        game.Expect(Spare(game, zone, resource) == game.Recall("spare"));
        game.Remember("placed", zone.GetTotalFIlledCount());
    }

    private static void PayTheRest(Playthrough game, string name, VoxelType resource)
    {
        var zone = game.Zone(Cabin.Name, name);
        game.Expect(zone.GetTotalFIlledCount() == game.Recall("placed"));
        game.Expect(Spare(game, zone, resource) == game.Recall("spare"));
        game.PayInto(zone);
        game.Expect(zone.IsStateFilled);
    }

    private static void WalkIn(Playthrough game)
    {
        game.Expect(game.Building(Cabin.Name).IsDone);
        var cabinWorth = game.Building(Cabin.Name)
            .Get<ExperienceBuildModule>()!
            .ZoneDatas.Sum(zone => zone.expValue);
        game.Expect(Experience() >= cabinWorth);
        game.WalkTo(Doorstep);
        game.Picture("the cabin");
        game.WalkTo(Cabin.Room.Center);
        game.Wait(0.5f);
        game.Expect(Cabin.Room.Contains(game.Hero.Transform.Position + Vector3.Up));
    }

    private static void VisitQuarry(Playthrough game)
    {
        game.Until(() => game.Biome(Lands.Quarry).BiomeOpened, within: 1);
        game.WalkTo(QuarryRoad);
        game.Expect(!game.Hero.InWater());
    }

    /// <summary>All that he has gathered since level 1.</summary>
    private static int Experience()
    {
        var levels = DiNodeExternal.Get<PlayerLevelService>()!;
        int earlier = Enumerable.Range(1, levels.CurrentLevel - 1).Sum(levels.ExpToLeave);
        return earlier + levels.GetMaxExp - levels.RequiredXP;
    }

    private static int EarnedBesidesItems() =>
        Experience()
        - Scenes
            .FindAll<PlaceableItem>(includeInactive: true)
            .Where(item => item.IsPlaced)
            .Sum(item => item.addExpForPlace);

    private static Vector3 QuarryRoad => LandingSites.QuarryFillZone.Position + Vector3.Right * 10;

    private static Vector3 Doorstep => Cabin.Doorway + Vector3.Back * 2.6f;

    private static Vector3 Road => Cabin.Doorway + Vector3.Back * 5f;

    /// <summary>What he will have left once the zone is paid.</summary>
    private static int Spare(Playthrough game, ConstructionZone zone, VoxelType resource) =>
        game.Held(resource) - zone.remainedResources.GetElementsCount(resource);
}
