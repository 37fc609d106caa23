/*
 * Stores what the panel tracks and restores it. SaveData writes the building's name, the index of
 * the stage's first zone and the resource counts. LoadData looks for that building in the scene:
 * if found, the stage is rebuilt from its zones, otherwise the saved counts are shown as a fixed
 * snapshot and _buildingInOtherScene is set, which also stops SaveData from replacing the record.
 */
namespace Client.Ui;

public sealed partial class UiQuestReqiuredResourcesPanel
{
    /// <summary>Finds the saved building in this scene; one that is elsewhere is shown from the record alone.</summary>
    public void LoadData()
    {
        // An empty building key is what SaveData writes when nothing is tracked, so it is treated
        // like a missing record.
        if (
            !_saveService.GetExternalSaveData(saveKey, out SaveStruct record)
            || string.IsNullOrEmpty(record.buildingKey)
        )
        {
            SceneObject.SetActive(false);
            return;
        }

        var building = Scenes
            .FindAll<VoxelStructure>(includeInactive: true)
            .FirstOrDefault(found => found.Name == record.buildingKey);
        if (building != null)
        {
            (_buildingInOtherScene, _trackedVoxelStructure) = (false, building);
            SetNextStage(record.startTrackedZoneIndex);
            ShowTween(1.1f);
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
        var (required, remained) = (new InventoryCollection(), new InventoryCollection());
        // A key that the inventory root does not know is skipped, and the rest are still shown.
        foreach (var slot in saved)
            if (_inventoryRoot.FindElement(slot.key, out IInventoryElement? element))
            {
                remained.Add(element, slot.remainedCount);
                required.Add(element, slot.requiredCount);
            }
        // Both arguments have the same type, so the compiler would not notice a swap: required
        // comes first.
        _buildingInOtherSceneData = new(required, remained);
        UpdateContent();
        ShowTween(1.1f);
    }

    /// <summary>Leaves the record alone while the building is in another scene.</summary>
    public void SaveData()
    {
        // No zones are tracked here in that case, so saving would replace the record with an empty
        // one.
        if (_buildingInOtherScene)
            return;

        var record = new SaveStruct { buildingKey = "", remairedResources = [] };
        if (_trackedVoxelStructure is { } building)
        {
            record.buildingKey = building.Name;
            // The first zone is enough: LoadData passes its index to SetNextStage, which gathers
            // the stage from there again.
            record.startTrackedZoneIndex =
                _trackedConstructionZones.Count == 0
                    ? 0
                    : Array.IndexOf(building.ConstructionZones, _trackedConstructionZones[0]);
            var (remained, required) = SumStage();
            // Stops at the number of slots that the panel can show, so a fifth resource is not
            // recorded.
            for (int i = 0; i < GetActiveSlotCount(required); i++)
            {
                var (element, count) = required.GetSlot(i);
                record.remairedResources.Add(
                    new()
                    {
                        key = element.uniqueKey,
                        requiredCount = count,
                        remainedCount = RemainedOf(remained, element),
                    }
                );
            }
        }
        _saveService.SetExternalSaveData(saveKey, record);
    }

    public struct SaveStruct
    {
        public string buildingKey;
        public int startTrackedZoneIndex;
        public List<ResourceSlot>? remairedResources;

        public struct ResourceSlot
        {
            public string key;
            public int requiredCount;
            public int remainedCount;
        }
    }
}
