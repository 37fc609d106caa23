/*
 * Advances production by one step a frame while the factory runs unpaused. Produce gathers input
 * into a batch, then starts its products one per period, and each start schedules its own Deliver.
 * A factory that needs no input skips the gathering. Counters follow a unit from taken input to
 * arrived product, so each must change in step with the piles.
 */
namespace Client;

public sealed partial class ResourcesFactory
{
    private const float FlightSeconds = 0.5f;

    /// <summary>Input units taken for the batch being gathered.</summary>
    private int _craftInputResourceCount;

    /// <summary>Products of the current batch that are not started yet.</summary>
    private int _craftOutputResourceCount;

    /// <summary>Products that are started and have not arrived.</summary>
    private int _craftedResourceCount;
    private bool _isCrafting;

    /// <summary>The game time before which no craft starts.</summary>
    private float _delayTimeStamp;

    /// <summary>
    /// At a rate of 4 this is 0.25 s, so with a process time of 1 s about four products are under
    /// way at once.
    /// </summary>
    private float Period => CraftPerSecond > 0f ? 1f / CraftPerSecond : craftingProcessTime;

    private void Produce()
    {
        // Products under way have a claim on the free slots: with 3 free and 3 under way, a fourth
        // would find no room.
        bool hasRoom = resourceOutput.GetFreeSlotsCount() > _craftedResourceCount;
        FollowRun(hasWork: hasRoom && (_resourceInput.count > 0 || _craftOutputResourceCount > 0));
        if (!hasRoom || Time.Now < _delayTimeStamp)
            return;

        if (_needResourceInput)
        {
            if (_craftOutputResourceCount == 0 && _resourceInput.count > 0)
                GatherInput();
            // The batch is still short. Leaving before the timestamp moves lets the next frame
            // take another unit without waiting a period.
            if (_craftOutputResourceCount <= 0)
                return;
            _craftOutputResourceCount--;
        }

        _delayTimeStamp = Time.Now + Period;
        _craftedResourceCount++;
        // A routine would end, and lose the product, if the factory were switched off meanwhile.
        CallAfter(craftingProcessTime, Deliver);
    }

    private void FollowRun(bool hasWork)
    {
        if (hasWork && !_isCrafting)
        {
            _isCrafting = true;
            onCraftStarted?.Invoke();
        }
        else if (!hasWork && _isCrafting && _craftedResourceCount == 0)
        {
            _isCrafting = false;
            onCraftCompleted?.Invoke();
        }
        craftProgress = _isCrafting ? 1f - Maths.Clamp01((_delayTimeStamp - Time.Now) / Period) : 0f;
    }

    private void GatherInput()
    {
        if (_craftInputResourceCount < _inputCount && _resourceInput.TakeResource(inputType, out var unit))
        {
            _craftInputResourceCount++;
            if (!_resourceInput.hideVoxels)
                Swallow(unit);
        }
        if (_craftInputResourceCount < _inputCount)
            return;

        // Subtracting keeps a surplus: 5 loaded units with a batch of 3 leave 2 for the next.
        _craftInputResourceCount -= _inputCount;
        _craftOutputResourceCount = _outputCount;
    }

    private void Swallow(ResourceCargoObject unit)
    {
        unit.MoveTo(_resourceInputPoint.Position, _resourceInputPoint.Rotation, FlightSeconds, unit.Destroy);
        unit.HideScale(FlightSeconds / 2f);
    }

    private void Deliver()
    {
        resourceOutput.AddResourceAndTween(resourceToCraft, resourceMovePoints[0].Position, FlightSeconds);
        _craftedResourceCount--;
        AudioHandler.PlayClip(
            _clipCraftComplete,
            volume: 1f,
            Transform.Position,
            minDistance: 1f,
            maxDistance: 15f
        );
        onResourceCrafted?.Invoke();
    }
}
