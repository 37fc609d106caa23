namespace Client;

/// <summary>The cells of a pile, indexed [x, y, z], and the orders in which a pile visits them.</summary>
/// <remarks>A cell whose object has been destroyed counts as empty, as the engine's null comparison says.</remarks>
internal sealed class CargoGrid
{
    private ResourceCargoObject?[,,] _cells = new ResourceCargoObject?[0, 0, 0];

    /// <summary>The orders in which cells are visited, named from the slowest axis to the fastest.</summary>
    public enum Order
    {
        XZY,
        YZX,
        YXZ,
    }

    public ResourceCargoObject?[,,] Cells => _cells;

    public int Length => _cells.Length;

    public Vector3Int32 Size => new(_cells.GetLength(0), _cells.GetLength(1), _cells.GetLength(2));

    public ref ResourceCargoObject? At(Vector3Int32 cell) => ref _cells[cell.x, cell.y, cell.z];

    public ref ResourceCargoObject? At(int x, int y, int z) => ref _cells[x, y, z];

    public bool Contains(Vector3Int32 cell) =>
        Vector3Int32.Min(Vector3Int32.Max(cell, Vector3Int32.zero), Size - Vector3Int32.one) == cell;

    /// <summary>Starts again with empty cells of these extents; what stood in the old ones is not touched.</summary>
    public void Reset(Vector3Int32 size) => _cells = new ResourceCargoObject?[size.x, size.y, size.z];

    /// <summary>Keeps what stands in the cells that both extents have.</summary>
    public void Resize(Vector3Int32 size) =>
        Utilities.ResizeThreeDimArrayWithElements(ref _cells, size.x, size.y, size.z);

    public void Clear() => Array.Clear(_cells);

    public Vector3Int32 CellAt(int index, Order order)
    {
        var size = Size;
        return order switch
        {
            Order.XZY => new(index / (size.y * size.z), index % size.y, index / size.y % size.z),
            Order.YZX => new(index % size.x, index / (size.x * size.z), index / size.x % size.z),
            _ => new(index / size.z % size.x, index / (size.x * size.z), index % size.z),
        };
    }

    /// <summary>The first cell in that order that holds a unit, of one element when given.</summary>
    public Vector3Int32? Find(Order order, IInventoryElement? only = null, bool backwards = false)
    {
        for (int i = 0, last = _cells.Length - 1; i <= last; i++)
        {
            var cell = CellAt(backwards ? last - i : i, order);
            if (Matches(At(cell), only))
                return cell;
        }
        return null;
    }

    public Vector3Int32? FindEmpty(Order order)
    {
        for (int i = 0; i < _cells.Length; i++)
            if (At(CellAt(i, order)) == null)
                return CellAt(i, order);
        return null;
    }

    public int Count(IInventoryElement? only = null)
    {
        int found = 0;
        foreach (var unit in _cells)
            if (Matches(unit, only))
                found++;
        return found;
    }

    private static bool Matches(ResourceCargoObject? unit, IInventoryElement? only) =>
        unit != null && (only is null || unit.Data == only);
}
