using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

public sealed class LevelReportTests
{
    [Fact]
    public void AFinishedBuildingIsReportedAsOneLevelForEachGroupOfItsZonesAndNumberingGoesOn()
    {
        using var meadow = new Meadow();
        var reports = new List<string>();
        CorvaneStandIn.Current.Analytics.Reported += line =>
        {
            if (line.StartsWith("level_"))
                reports.Add(line);
        };
        var sequence = Scenes.FindFirst<ValidatorsSequence>()!;
        var roof = Array.Find(sequence.validators, step => step.Get<TrackBuilding>() != null)!;
        while (sequence.lastActivatedQuest != roof)
            Complete(meadow, sequence.lastActivatedQuest);
        meadow.Game.Until(() => roof.IsInit, within: 5);
        int first = Preferences.GetInt("Global_event_level_id");
        int groups = roof.Get<TrackBuilding>()!
            .Structure.ConstructionZones.Where(zone => !zone.IsZoneTracked)
            .Select(zone => zone.GroupID == -1 ? zone.Name : $"Group_{zone.GroupID}")
            .Distinct()
            .Count();

        Complete(meadow, roof);
        var ofTheRoof = reports.Where(line => line.Contains("_building_Cabin_zone_")).ToList();
        Assert.Equal(2 * groups, ofTheRoof.Count);
        Assert.StartsWith($"level_start [\"{first}_building_Cabin_zone_", ofTheRoof[0]);
        Assert.DoesNotContain(reports, line => line.Contains(roof.Name));
        Assert.Equal(first + groups, Preferences.GetInt("Global_event_level_id"));
        meadow.Game.Until(() => sequence.lastActivatedQuest != roof, within: 10);
        meadow.Game.Frames(2);
        var next = sequence.validators[Array.IndexOf(sequence.validators, roof) + 1];
        Assert.Equal($"level_start [\"{first + groups}_{next.Name}\",{first + groups}]", reports[^1]);
    }

    [Fact]
    public void RenumberingReplacesOnlyAnOldNumberOfOneDigitAndKeepsTheRestOfTheName()
    {
        string[] names = ["Chop a tree", "3) Build the cabin", "7)Feed Bram", "12) Sail"];
        using var game = new TestGame(_ =>
        {
            var line = new SceneObject("Quests");
            var events = line.Add(new LevelSequenceEvents());
            foreach (var name in names)
                line.Child(name).Add(new ConditionValidator());
            events.SetNumbers();
        });

        Assert.Equal(
            ["1) Chop a tree", "2)  Build the cabin", "3) Feed Bram", "4) 12) Sail"],
            Scenes
                .FindFirst<LevelSequenceEvents>()!
                .GetAllInChildren<ConditionValidator>()
                .Select(step => step.Name)
        );
    }

    private static void Complete(Meadow meadow, ConditionValidator step)
    {
        meadow.Game.Until(() => step.IsInit, within: 10);
        step.Debug_ForceComplete();
        meadow.Game.Until(() => step.IsDone, within: 30);
        meadow.Game.Seconds(0.1f);
    }
}
