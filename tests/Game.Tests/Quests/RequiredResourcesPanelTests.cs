/*
 * Follows the panel that tracks what a building still needs. The tests show it for the cabin or
 * hand it a record, let game time pass, and then compare what is on screen with what was saved.
 * Panel and Cabin are looked up at each use because restarts replace the scene, and Saved forces a
 * save before it reads.
 */
using Client.Ui;
using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

public sealed class RequiredResourcesPanelTests : IDisposable
{
    /// <summary>
    /// Not readonly, because one test swaps in a meadow with another config. Dispose then ends
    /// whichever one is current.
    /// </summary>
    private Meadow _meadow = new();

    private static UiQuestReqiuredResourcesPanel Panel => DiNodeExternal.Get<UiQuestReqiuredResourcesPanel>();

    private static VoxelStructure Cabin =>
        Scenes
            .FindAll<VoxelStructure>(includeInactive: true)
            .Single(building => building.Name == Content.Cabin.Name);

    private static UiQuestReqiuredResourcesPanel.SaveStruct Saved
    {
        get
        {
            // Saving first brings the stored record up to date with the panel. Reading this
            // property therefore writes to the save as a side effect.
            User.GetData().SaveData();
            Assert.True(
                DiNodeExternal
                    .Get<SaveService>()
                    .GetExternalSaveData(
                        UiQuestReqiuredResourcesPanel.saveKey,
                        out UiQuestReqiuredResourcesPanel.SaveStruct record
                    )
            );
            return record;
        }
    }

    public void Dispose() => _meadow.Dispose();

    [Fact]
    public void ItFollowsABuildingStageByStageOverARestartAndHidesWhenItIsBuilt()
    {
        Assert.False(Panel.SceneObject.ActiveSelf);
        // An empty building key is the saved form of tracking nothing, and it comes back once the
        // cabin is built.
        Assert.Equal("", Saved.buildingKey);

        Panel.resourceCapacity = 1;
        Panel.Show(Cabin, 0f);
        _meadow.Game.Seconds(0.5f);
        Assert.True(Panel.SceneObject.ActiveSelf);
        Assert.Equal((Content.Cabin.Name, 0), (Saved.buildingKey, Saved.startTrackedZoneIndex));
        Assert.NotEmpty(Saved.remairedResources!);

        // Opening one zone moves the tracked stage from index 0 to 1, and the restart below must
        // resume at 1 and not at the start.
        Cabin.OpenZones(1);
        _meadow.Game.Seconds(2f);
        Assert.Equal(1, Saved.startTrackedZoneIndex);

        _meadow.Restart();
        _meadow.Game.Seconds(1.5f);
        Assert.True(Panel.SceneObject.ActiveSelf);
        Assert.Equal((Content.Cabin.Name, 1), (Saved.buildingKey, Saved.startTrackedZoneIndex));

        Cabin.OpenBuilding();
        // Building takes game time, so this waits up to 20 seconds for it and then gives the panel
        // 2 more to hide.
        _meadow.Game.Until(() => Cabin.IsDone, within: 20);
        _meadow.Game.Seconds(2f);
        Assert.False(Panel.SceneObject.ActiveSelf);
        Assert.Equal("", Saved.buildingKey);
    }

    [Fact]
    public void TheTableCanSwitchItOffForGood()
    {
        // The meadow made by the field initialiser is ended before its replacement starts with the
        // changed table.
        _meadow.Dispose();
        _meadow = new Meadow(config =>
            config.questRequiredResourcesPanelJson =
                """{ "Sheet": { "default": { "IsActive": "False", "ResourcesCapacity": 50 } } }"""
        );
        // The table's IsActive of "False", given as text, comes out as showIgnore being true. Show
        // then has no effect.
        Assert.True(Panel.showIgnore);
        Assert.Equal(50, Panel.resourceCapacity);

        Panel.Show(Cabin, 0f);
        _meadow.Game.Seconds(0.5f);
        Assert.False(Panel.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ABuildingInAnotherSceneIsShownFromItsRecordWhichStaysAsItWas()
    {
        var record = new UiQuestReqiuredResourcesPanel.SaveStruct
        {
            buildingKey = "Lighthouse",
            startTrackedZoneIndex = 2,
            remairedResources =
            [
                new()
                {
                    key = Items.Stone.uniqueKey,
                    requiredCount = 40,
                    remainedCount = 12,
                },
            ],
        };
        DiNodeExternal.Get<SaveService>().SetExternalSaveData(UiQuestReqiuredResourcesPanel.saveKey, record);
        // The panel takes in the stored record before the restart, so its own state agrees with
        // what was just written.
        Panel.LoadData();
        _meadow.Restart();
        _meadow.Game.Seconds(1.5f);
        Assert.True(Panel.SceneObject.ActiveSelf);
        // The slot shows the 12 remaining, not the 40 required.
        Assert.Equal("12", Panel.GetUiSlot(0).GetInChildren<UiLabel>()!.Text);

        // 20 stones would more than cover the 12 remaining, yet the record must keep its 12
        // because its building is not in this scene.
        _meadow.Hero.inventory.Add(Items.Stone, 20);
        _meadow.Game.Frames(2);
        var saved = Saved;
        Assert.Equal(
            ("Lighthouse", 2, 12),
            (saved.buildingKey, saved.startTrackedZoneIndex, saved.remairedResources![0].remainedCount)
        );
    }
}
