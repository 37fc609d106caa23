/*
 * Checks how quest steps are reported as numbered levels and how the numbers are kept. The first
 * two tests run the Meadow line up to its building step with Complete, which forces one step done
 * at a time: one then finishes the building and compares the reports and the stored counter, the
 * other damages the step's saved report and looks at what the next loads complain about. The last
 * test needs no Meadow and numbers the names of four bare steps.
 */
using System.Text.Json.Nodes;
using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

public sealed class LevelReportTests
{
    [Fact]
    public void AFinishedBuildingIsReportedAsOneLevelForEachGroupOfItsZonesAndNumberingGoesOn()
    {
        using var meadow = new Meadow();
        var reports = new List<string>();
        // Subscribed after Meadow has been built, so whatever was reported during that is not in
        // the list.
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
        // Read before the building is completed: this is the number that its first report must
        // carry.
        int first = Preferences.GetInt("Global_event_level_id");
        // A zone with GroupID -1 counts on its own by name, the others once for each group. Zones
        // A and B with -1 and two zones of group 2 give A, B and Group_2, so three levels. Zones
        // already tracked are left out, as they bring no new report.
        int groups = roof.Get<TrackBuilding>()!
            .Structure.ConstructionZones.Where(zone => !zone.IsZoneTracked)
            .Select(zone => zone.GroupID == -1 ? zone.Name : $"Group_{zone.GroupID}")
            .Distinct()
            .Count();

        Complete(meadow, roof);
        var ofTheRoof = reports.Where(line => line.Contains("_building_Cabin_zone_")).ToList();
        // Two lines for each group, the first of them a start: three groups make six lines.
        Assert.Equal(2 * groups, ofTheRoof.Count);
        Assert.StartsWith($"level_start [\"{first}_building_Cabin_zone_", ofTheRoof[0]);
        // The building step's own name must not turn up as a level besides its groups.
        Assert.DoesNotContain(reports, line => line.Contains(roof.Name));
        // The counter moves on by one for each group: from 5 with three groups it stands at 8, and
        // the next step's start is reported as 8.
        Assert.Equal(first + groups, Preferences.GetInt("Global_event_level_id"));
        meadow.Game.Until(() => sequence.lastActivatedQuest != roof, within: 10);
        meadow.Game.Frames(2);
        var next = sequence.validators[Array.IndexOf(sequence.validators, roof) + 1];
        Assert.Equal($"level_start [\"{first + groups}_{next.Name}\",{first + groups}]", reports[^1]);
    }

    /// <summary>
    /// As a backup from before the building step was reached leaves the line when the file's copy of it is damaged:
    /// the step is not open, and its report's record is damaged too. Read only once the step opened, it would go on
    /// damaged into the next file when the game ends before then, and be told of at the next start instead.
    /// </summary>
    [Fact]
    public void ADamagedReportOfABuildingStepNotYetOpenIsToldOfAsTheLineOpens()
    {
        using var meadow = new Meadow();
        var sequence = Scenes.FindFirst<ValidatorsSequence>()!;
        var roof = Array.Find(sequence.validators, step => step.Get<TrackBuilding>() != null)!;
        while (sequence.lastActivatedQuest != roof)
            Complete(meadow, sequence.lastActivatedQuest);
        meadow.Game.Until(() => roof.IsInit, within: 5);
        meadow.Game.Restart();

        var document = JsonNode.Parse(Preferences.GetString("default"))!;
        var records = document["saveDatas"]!.AsArray();
        // Single also proves that both records were saved before they are tampered with; a missing
        // or doubled one ends the test here.
        var step = records.Single(record => Key(record).EndsWith($"/{roof.Name}:ConditionValidator"));
        // Without this record the step loads as not yet open, which the check for an inactive
        // object confirms below.
        records.Remove(step);
        var report = records.Single(record => Key(record).EndsWith($"/{roof.Name}:TrackBuilding"));
        // The text around it remains valid JSON, so the document still parses and the damage is
        // confined to this one record.
        report!["data"] = """{"id":"many","isDone":0.5}""";
        Preferences.SetString("default", document.ToJsonString());
        Scenes.Load(MeadowScene.Name);
        meadow.Game.Frames(1);

        var line = Scenes.FindFirst<ValidatorsSequence>()!.validators;
        Assert.False(Array.Find(line, again => again.Name == roof.Name)!.SceneObject.ActiveSelf);
        Assert.Contains(
            meadow.Game.TakeErrors(),
            entry => entry.Message.Contains($"'default/{Key(report)}'")
        );
        // The complaint must come once: after this restart the damaged record is no longer there
        // to be told of.
        meadow.Game.Restart();
        meadow.Game.Frames(2);
        Assert.Empty(meadow.Game.TakeErrors());

        static string Key(JsonNode? record) => (string)record!["key"]!;
    }

    [Fact]
    public void RenumberingReplacesOnlyAnOldNumberOfOneDigitAndKeepsTheRestOfTheName()
    {
        // One name for each case: no number, a number with a space after it, one without, and one
        // of two digits. Cutting "3)" leaves its space behind, hence the double space in "2)
        // Build the cabin". "12) Sail" is not taken for an old number and only gets "4) " in
        // front.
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

    /// <summary>
    /// Waits for the step to be set up before forcing it, then for it to be done. The last 0.1
    /// seconds let the line move on, since callers read lastActivatedQuest straight afterwards.
    /// </summary>
    private static void Complete(Meadow meadow, ConditionValidator step)
    {
        meadow.Game.Until(() => step.IsInit, within: 10);
        step.Debug_ForceComplete();
        meadow.Game.Until(() => step.IsDone, within: 30);
        meadow.Game.Seconds(0.1f);
    }
}
