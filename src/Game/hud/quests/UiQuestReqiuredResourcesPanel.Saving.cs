/*
 * Stores which building and stage the panel tracks, and restores them when the panel is created.
 * LoadData looks for the building by name in the loaded scenes: if found, the stage is formed
 * again from its live zones, otherwise the saved counts are shown as they are. SaveData, hooked to
 * the save callback after loading, writes both the zone index for the first case and the counts
 * for the second.
 */
namespace Client.Ui;

public sealed partial class UiQuestReqiuredResourcesPanel
{
    public void LoadData()
    {
        // SaveData writes an empty key when nothing is tracked, so a finished building leads here
        // and the panel stays hidden.
        if (
            !_saveService.GetExternalSaveData<SaveStruct>(saveKey, out var record)
            || record.buildingKey is null or ""
        )
        {
            SceneObject.SetActive(false);
            return;
        }

        var building = Scenes
            .FindAll<VoxelStructure>(includeInactive: true)
            .Find(structure => structure.Name == record.buildingKey);
        if (building != null)
        {
            // Set before SetNextStage, because the UpdateContent it calls chooses its source by
            // this flag.
            _buildingInOtherScene = false;
            _trackedVoxelStructure = building;
            // Only the first zone's index comes from the record; where the stage ends is worked
            // out again from current prices and capacity.
            SetNextStage(record.startTrackedZoneIndex);
            ShowTween(ShowDelay);
            return;
        }

        _buildingInOtherScene = true;
        if (record.remairedResources is not { } saved)
        {
            Log.Error("Должны быть сохранения списка с ресами, но его нет", this);
            SceneObject.SetActive(false);
            return;
        }

        ResetUiSlots();
        DisableUiSlots(0);
        _buildingInOtherSceneData = new();
        foreach (var entry in saved)
        {
            // A key the inventory root no longer knows is skipped, and the other resources are
            // still shown.
            if (!_inventoryRoot.FindElement(entry.key, out var element))
                continue;
            _buildingInOtherSceneData.remainedResources.Add(element, entry.remainedCount);
            _buildingInOtherSceneData.requiredResorces.Add(element, entry.requiredCount);
        }
        UpdateContent();
        ShowTween(ShowDelay);
    }

    /// <summary>Rewrites the record on every save; a building of another scene keeps the record as it was.</summary>
    public void SaveData()
    {
        // No structure is tracked in this state, so going on would overwrite the record with an
        // empty key.
        if (_buildingInOtherScene)
            return;

        var record = new SaveStruct { buildingKey = "", remairedResources = [] };
        if (_trackedVoxelStructure != null)
        {
            var (required, remaining) = SumStage();
            record.buildingKey = _trackedVoxelStructure.Name;
            record.startTrackedZoneIndex =
                _trackedConstructionZones.Count == 0
                    ? 0
                    : Array.IndexOf(_trackedVoxelStructure.ConstructionZones, _trackedConstructionZones[0]);
            // Saves just the slots the panel can show, at most four, in the order of the required
            // resources.
            for (int i = 0; i < GetActiveSlotCount(required); i++)
            {
                var (element, count) = required.GetSlot(i);
                record.remairedResources.Add(
                    new SaveStruct.ResourceSlot
                    {
                        key = element.uniqueKey,
                        requiredCount = count,
                        remainedCount = RemainingOf(remaining, element),
                    }
                );
            }
        }
        _saveService.SetExternalSaveData(saveKey, record);
    }

    /// <summary>The panel's own record, under <see cref="saveKey"/>.</summary>
    public struct SaveStruct
    {
        public string buildingKey;
        /// <summary>
        /// Index into the building's ConstructionZones of the stage's first zone: a stage of zones
        /// 3 to 5 stores 3.
        /// </summary>
        public int startTrackedZoneIndex;

        /// <summary>Absent, not empty, when a record was written by something else.</summary>
        public List<ResourceSlot>? remairedResources;

        public struct ResourceSlot
        {
            public string key;
            public int requiredCount;
            public int remainedCount;
        }
    }
}
