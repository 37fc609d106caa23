/*
 * Writes the pile's content to a save record, as element keys with their cells, and builds it
 * again from one. Restored units go through AddAt into the same cells, without popping in. The
 * grid needs its extents before loading, because a cell outside them is only logged.
 */
namespace Client;

public sealed partial class ResourcesCargo
{
    public object? Save()
    {
        if (!_save || !IsCreated)
            return null;

        var record = new ResourcesCargoSaveData { resourcesGenerated = _onStartGenerated };
        // This order goes up each column from the bottom, so on loading the units below already
        // stand there when PositionOf adds up their heights.
        for (int i = 0; i < _grid.Length; i++)
        {
            var cell = _grid.CellAt(i, CargoGrid.Order.XZY);
            if (At(cell) != null)
                record.slots.Add(new() { resource = At(cell)!.Data.uniqueKey, pos = cell });
        }
        return record;
    }

    private void LoadRecord()
    {
        if (!_save || !this.LoadData<ResourcesCargoSaveData>(out var record))
            return;

        _onStartGenerated = record.resourcesGenerated;
        var registry = DiNodeExternal.Get<InventoryRoot>()!;
        var leftOut = new List<string>();
        foreach (var slot in record.slots ?? [])
            if (registry.FindSaved(slot.resource, 1, leftOut) is { } element)
                Restore(element, slot.pos);
        this.ReportLeftOut(leftOut);
    }

    private void Restore(IInventoryElement element, Vector3Int32 cell)
    {
        var size = GridSize;
        if (_grid.Contains(cell))
            AddAt(cell, element, popIn: false);
        else
            Log.Info($"{element.displayName}:::{cell.x}+{cell.y}+{cell.z}, {size.x} + {size.y} + {size.z}");
    }
}
