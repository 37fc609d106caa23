/*
 * Splits the tracked building's zones into stages and keeps the slots in step with the current
 * one. SetNextStage picks a run of zones and subscribes to them; their events and inventory
 * changes mark the panel dirty, and the late frame then calls UpdateContent. Once nothing remains,
 * UpdateZonesProcessProcess fades the panel and calls SetNextStage again, until the zones run out.
 * While that change runs, _isUpdateZonesProcess holds refreshes back.
 */
namespace Client.Ui;

public sealed partial class UiQuestReqiuredResourcesPanel
{
    private const float SecondsBeforeChange = 0.4f;
    private const float SecondsBetweenStages = 0.2f;

    /// <summary>Forms the next stage from a zone on, or after the current one with -1; past the last zone tracking ends.</summary>
    public void SetNextStage(int startIndexOverride)
    {
        // Cleared first, or the UpdateContent at the end would return without drawing the new
        // stage.
        _isUpdateZonesProcess = false;
        ResetUiSlots();
        var zones = _trackedVoxelStructure!.ConstructionZones;
        // After a stage of zones 2 to 4, -1 gives 5; with nothing tracked yet it gives 0.
        int start =
            startIndexOverride != -1 ? startIndexOverride
            : _trackedConstructionZones.Count == 0 ? 0
            : Array.IndexOf(zones, _trackedConstructionZones[^1]) + 1;

        // Must come before Clear, since ListenToZones walks this very list to unsubscribe.
        ListenToZones(false);
        _trackedConstructionZones.Clear();
        if (start >= zones.Length)
        {
            _trackedVoxelStructure = null;
            SceneObject.SetActive(false);
            return;
        }

        int sum = 0;
        for (int i = start; i < zones.Length; i++)
        {
            sum += zones[i].GetRequiredResourcesToBuild().GetTotalCount();
            // With a capacity of 200 and prices 80, 90 and 50, the sums are 80, 170 and 220, so
            // the stage takes two zones. Reaching exactly 200 also ends it. The first zone is
            // taken whatever its price, so a zone of 250 forms a stage alone.
            if (sum >= _resourceCapacity && _trackedConstructionZones.Count > 0)
                break;
            _trackedConstructionZones.Add(zones[i]);
        }
        ListenToZones(true);
        UpdateContent();
    }

    public void UpdateContent()
    {
        if (_isUpdateZonesProcess)
            return;
        // Comes before the null check, because a building of another scene has no tracked
        // structure.
        if (_buildingInOtherScene)
        {
            UpdateContentIfBuildingInOtherScene();
            return;
        }
        if (_trackedVoxelStructure == null)
            return;

        // Slots follow the required list, so a resource already delivered keeps its place and
        // shows as complete.
        var (required, remaining) = SumStage();
        int shown = GetActiveSlotCount(required);
        for (int i = 0; i < shown; i++)
        {
            var element = required.GetSlot(i).element;
            var slot = GetUiSlot(i);
            slot.SetActive(_resourcesExtractedByPlayerService?.CanExtract(element) ?? true);
            slot.OnContentUpdate(RemainingOf(remaining, element), _player.inventory.GetAmount(element));
            slot.SetType(element);
        }
        DisableUiSlots(shown);

        // Looks at the whole remainder, not just the four slots shown: a fifth resource still
        // missing keeps the stage open.
        if (remaining.GetSlotsCount() == 0)
            UpdateZonesProcessProcess();
    }

    /// <summary>The record's counts still to deliver, beside his own live ones; its stage never completes here.</summary>
    public void UpdateContentIfBuildingInOtherScene()
    {
        var (required, remaining) = (
            _buildingInOtherSceneData.requiredResorces,
            _buildingInOtherSceneData.remainedResources
        );
        int shown = GetActiveSlotCount(required);
        for (int i = 0; i < shown; i++)
        {
            var element = required.GetSlot(i).element;
            var slot = GetUiSlot(i);
            // Shown without asking the extraction service, unlike the slots of a building in this
            // scene.
            slot.SetActive(true);
            slot.OnContentUpdate(RemainingOf(remaining, element), _player.inventory.GetAmount(element));
            slot.SetType(element);
        }
        DisableUiSlots(shown);
    }

    /// <summary>Fades out, takes the next stage and springs back in; refreshes wait meanwhile.</summary>
    public void UpdateZonesProcessProcess()
    {
        if (_isUpdateZonesProcess)
            return;

        _isUpdateZonesProcess = true;
        // The wait of 0.4 s, the fade of 0.3 s and the pause of 0.2 s put the next stage about 0.9
        // s later.
        CallAfter(SecondsBeforeChange, () => HideTween(AfterFade), realTime: true);

        void AfterFade() => CallAfter(SecondsBetweenStages, NextStage, realTime: true);

        void NextStage()
        {
            // The fade left alpha at 0 and ShowTween animates only the scale, so without this the
            // panel would stay invisible.
            canvas.Alpha = 1f;
            SetNextStage(-1);
            ShowTween(() => _isUpdateZonesProcess = false);
        }
    }

    private (InventoryCollection Required, InventoryCollection Remaining) SumStage()
    {
        var (required, remaining) = (new InventoryCollection(), new InventoryCollection());
        foreach (var zone in _trackedConstructionZones)
        {
            remaining.Add(zone.GetRemainedResourcesToBuild_WithCrafter());
            required.Add(zone.GetRequiredResourcesToBuild());
        }
        return (required, remaining);
    }

    /// <summary>
    /// An element missing from the remainder counts as 0, which its slot shows as complete.
    /// </summary>
    private static int RemainingOf(InventoryCollection remaining, IInventoryElement element) =>
        remaining.Has(element, 1) ? remaining.GetElementsCount(element) : 0;
}
