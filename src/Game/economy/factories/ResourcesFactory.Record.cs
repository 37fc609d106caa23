/*
 * Carries an unfinished batch over to the next session and makes up for the time between.
 * LoadRecord restores the counters and the seconds away on creation; ProduceForTimeAway spends
 * those seconds at start.
 */
using System.Globalization;

namespace Client;

public sealed partial class ResourcesFactory
{
    private float _secondsAway;

    /// <summary>
    /// Products under way are saved as not started, because their scheduled deliveries end with the
    /// session.
    /// </summary>
    public object? Save() =>
        !IsCreated
            ? null
            : new CrafterSaveData
            {
                currentInputResourceCount = _craftInputResourceCount,
                pendingOutputResourceCount = _needResourceInput
                    ? _craftOutputResourceCount + _craftedResourceCount
                    : 0,
                timestamp = Utilities.GetTimestamp().ToString(CultureInfo.InvariantCulture),
            };

    private void LoadRecord()
    {
        if (!this.LoadData<CrafterSaveData>(out var record))
            return;

        _craftInputResourceCount = Math.Max(record.currentInputResourceCount, 0);
        _craftOutputResourceCount = Math.Max(record.pendingOutputResourceCount, 0);
        _secondsAway = Utilities.SecondsPassedFromTimestamp(record.timestamp);
    }

    /// <summary>Converts the whole batches that there was time for and whose products fit.</summary>
    private void ProduceForTimeAway()
    {
        if (_inputCount <= 0 || _outputCount <= 0 || _secondsAway <= 0f)
            return;

        int units = Maths.RoundToInt(Math.Min(_resourceInput.count, _secondsAway * CraftPerSecond));
        // With 7 units' worth of time, 2 units in and 2 products out, 3 batches are due, but 5
        // free slots allow only 2.
        int batches = Math.Min(units / _inputCount, resourceOutput.GetFreeSlotsCount() / _outputCount);
        _resourceInput.RemoveResource(batches * _inputCount, destroy: true);
        resourceOutput.GenerateResources(resourceToCraft, batches * _outputCount);
    }
}
