/*
 * Drives the panel that lists what a building still needs through a whole test game. Each test
 * builds a hut with three zones, steps the game clock, then compares the tracked zones, the
 * counter labels and the record kept in the preferences. The panel is looked up afresh at each
 * use, so a test can go on after a restart. Record reads only what was last stored, so SaveNow has
 * to come before it.
 */
using Client.Ui;
using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

public sealed class QuestRequiredResourcesPanelTests
{
    /// <summary>
    /// The capacity of 200 splits the hut's 150, 80 and 30 blocks into stages: 150 + 80 = 230 is
    /// too much, so A stands alone, while B and C make 110 together.
    /// </summary>
    private const string SwitchedOn = """
        { "questRequiredResourcesPanelJson": { "Sheet": { "default": { "IsActive": "True", "ResourcesCapacity": 200 } } } }
        """;

    private static UiQuestReqiuredResourcesPanel Panel =>
        DiNodeExternal.Get<UiQuestReqiuredResourcesPanel>()!;

    private static UiQuestReqiuredResourcesPanel.SaveStruct Record =>
        RecordJson.Read<UiQuestReqiuredResourcesPanel.SaveStruct>(
            Preferences.GetString(UiQuestReqiuredResourcesPanel.saveKey)
        );

    private static string[] Stage => [.. Panel.TrackedZones.Select(zone => zone.Name)];

    [Fact]
    public void Stages_are_runs_of_zones_below_the_capacity_and_tracking_ends_after_the_last()
    {
        using var game = ThreeZones(SwitchedOn);
        Assert.False(Panel.SceneObject.ActiveSelf);
        SaveNow();
        Assert.Equal("", Record.buildingKey);

        Panel.Show(Sites.Hut, 0f);
        Assert.Equal(["A"], Stage);
        game.Seconds(1);
        Assert.True(Panel.SceneObject.ActiveSelf);
        Assert.Equal(["150"], Counts());

        Sites.Hut.OpenZones(1);
        game.Seconds(2);
        Assert.Equal(["B", "C"], Stage);
        SaveNow();
        Assert.Equal(("Hut", 1), (Record.buildingKey, Record.startTrackedZoneIndex));
        Assert.Equal(
            (110, 110),
            (Record.remairedResources![0].requiredCount, Record.remairedResources[0].remainedCount)
        );

        // With the whole building open no stage is left, so the panel has to hide, let go of the
        // building and save an empty record.
        Sites.Hut.OpenBuilding();
        game.Seconds(2);
        Assert.False(Panel.SceneObject.ActiveSelf);
        Assert.Null(Panel.TrackedBuilding);
        SaveNow();
        Assert.Equal(("", 0), (Record.buildingKey, Record.startTrackedZoneIndex));
    }

    [Fact]
    public void Switched_off_by_the_table_it_stays_hidden_and_tracks_nothing()
    {
        // Without an override the content's own table decides, and it leaves the panel off.
        using var game = ThreeZones(config: null);
        Panel.Show(Sites.Hut, 0f);
        game.Seconds(1);
        Assert.False(Panel.SceneObject.ActiveSelf);
        Assert.Null(Panel.TrackedBuilding);
    }

    /// <summary>
    /// Index 3 is past the hut's last zone, which is 2, so that record is dropped. The barn is not
    /// in this scene: its 12 remaining are shown as stored, and without a list an error is logged
    /// and the panel stays hidden.
    /// </summary>
    [Theory]
    [InlineData("""{"buildingKey":"Hut","startTrackedZoneIndex":3,"remairedResources":[]}""", false, false)]
    [InlineData(
        """{"buildingKey":"Barn","startTrackedZoneIndex":0,"remairedResources":[{"key":"Wood","requiredCount":40,"remainedCount":12}]}""",
        true,
        false
    )]
    [InlineData("""{"buildingKey":"Barn","startTrackedZoneIndex":0}""", false, true)]
    public void A_stored_record_is_shown_only_while_it_names_a_stage_or_lists_what_another_scene_needs(
        string stored,
        bool isShown,
        bool isError
    )
    {
        using var game = ThreeZones(SwitchedOn);
        // The running panel goes first, so that what shows after the restart comes from the stored
        // text.
        Panel.SceneObject.DestroyNow();
        Preferences.SetString(UiQuestReqiuredResourcesPanel.saveKey, stored);
        game.Restart();
        game.Seconds(2);
        if (isError)
            Assert.Contains(
                game.TakeErrors(),
                entry => entry.Message.StartsWith("Должны быть", StringComparison.Ordinal)
            );

        Assert.Equal(isShown, Panel.SceneObject.ActiveSelf);
        if (isShown)
            Assert.Equal(["12"], Counts());
        SaveNow();
        // A record for the absent barn must come through a save unchanged, character for
        // character.
        if (stored.Contains("Barn"))
            Assert.Equal(stored, Preferences.GetString(UiQuestReqiuredResourcesPanel.saveKey));
        else
            Assert.Equal(("", 0), (Record.buildingKey, Record.startTrackedZoneIndex));
    }

    private static string[] Counts() =>
        [
            .. Panel
                .GetAllInChildren<UiQuestRequiredResourcesPanel_Slot>()
                .Select(slot => slot._counterLabel.Text),
        ];

    private static void SaveNow() => DiNodeExternal.Get<SaveService>()!.Save();

    private static TestGame ThreeZones(string? config) =>
        Sites.With(
            hut =>
            {
                hut.Zone("A").Box(Blocks.Boards, at: (0, 0, 0), size: (10, 1, 15));
                hut.Zone("B").Box(Blocks.Boards, at: (0, 0, 16), size: (10, 1, 8));
                hut.Zone("C").Box(Blocks.Boards, at: (0, 0, 25), size: (10, 1, 3));
            },
            config: config
        );
}
