using System.Diagnostics.CodeAnalysis;

namespace Client;

public sealed partial class ResourcesCargo
{
    private const float RemovalNoticeDelay = 0.01f;

    /// <summary>Made once: every unit destroyed made a delegate of 64 bytes for its notice.</summary>
    private Action? _announceRemoval;

    /// <summary>Hands over the highest unit of an element; the caller moves or destroys it.</summary>
    public bool TakeResource(
        IInventoryElement resourceType,
        [NotNullWhen(true)] out ResourceCargoObject? taken
    ) => Take(resourceType, out taken);

    /// <summary>Hands over the highest unit; the caller moves or destroys it.</summary>
    public bool TakeAnyResource([NotNullWhen(true)] out ResourceCargoObject? taken) => Take(null, out taken);

    /// <summary>Removes the lowest unit of an element from the first column that has one.</summary>
    public bool RemoveResource(IInventoryElement resource, bool destroy) =>
        Remove(_grid.Find(CargoGrid.Order.XZY, resource), destroy);

    public void RemoveResource(int count, bool destroy)
    {
        while (count > 0 && Remove(_grid.Find(CargoGrid.Order.XZY), destroy))
            count--;
    }

    public bool RemoveResourceAndTween(IInventoryElement resource, Vector3 targetPos, bool destroy)
    {
        if (_grid.Find(CargoGrid.Order.XZY, resource) is not { } cell)
            return false;

        var unit = At(cell)!;
        unit.MoveToCurved(targetPos, Transform.Rotation, FlightSeconds, hide: hideVoxels);
        if (destroy)
            unit.SceneObject.Destroy(afterSeconds: FlightSeconds);
        return Remove(cell, destroy: false);
    }

    public void RemoveAllResources()
    {
        if (CountObjects() == 0)
            return;

        foreach (var unit in _grid.Cells)
            if (unit != null)
                unit.Destroy();
        _grid.Clear();
        CheckAfterRemoval();
    }

    /// <summary>Removes the last unit with a puff.</summary>
    public void RemoveLastResourceWithFX()
    {
        if (_grid.Find(CargoGrid.Order.XZY, backwards: true) is not { } cell)
            return;

        var puff = RootDatabase.Get<ParticleSystemDictionarySO>()!["Character_show"]!;
        puff.Clone(PositionOf(cell), Quaternion.Identity).Transform.LocalScale /= 3f;
        Remove(cell, destroy: true);
    }

    /// <summary>Removes a unit every <paramref name="tick"/> seconds, until it is told to stop.</summary>
    public void RemoveResourcePerTick(float tick) => CallRepeating(tick, tick, RemoveLastResourceWithFX);

    public void StopRemoveResourcesPerTick() => CancelCall(RemoveLastResourceWithFX);

    /// <summary>Told by one of its objects that is being destroyed.</summary>
    public void OnElementRemoved() => CallAfter(RemovalNoticeDelay, _announceRemoval ??= AnnounceRemoval);

    private bool Take(IInventoryElement? only, [NotNullWhen(true)] out ResourceCargoObject? taken)
    {
        taken = null;
        if (_grid.Find(CargoGrid.Order.YXZ, only, backwards: true) is not { } cell)
            return false;

        taken = At(cell)!;
        if (hideOutline)
            taken.SetOutline(true);
        At(cell) = null;
        CheckSlots();
        return true;
    }

    private bool Remove(Vector3Int32? found, bool destroy)
    {
        if (found is not { } cell)
            return false;

        if (destroy)
            At(cell)!.Destroy();
        At(cell) = null;
        CheckAfterRemoval();
        return true;
    }

    private void AnnounceRemoval()
    {
        CheckAfterRemoval();
        onElementRemoved?.Invoke();
    }

    private void CheckAfterRemoval()
    {
        CheckSlots();
        if (destoyIfBecameEmpty && count == 0)
            Destroy();
    }

    private void CheckSlots()
    {
        Recount();
        if (!_isFull || !HasEmptySlot())
            return;

        _isFull = false;
        onCargoHasEmptySlot?.Invoke();
        if (count == 0)
            onCargoEmpty?.Invoke();
    }
}
