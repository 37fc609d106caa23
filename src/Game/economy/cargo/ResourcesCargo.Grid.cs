/*
 * Ties the cells of the pile to places in the world, changes the grid's extents and closes gaps in
 * its columns. Adding a unit takes a cell from FindFreeCell and its place from PositionOf. The
 * extents live both in maxResources, which the footprint and platform follow, and in the grid's
 * own cells, while _capacity limits the number of units, so a change of size has to bring all
 * three into step.
 */
namespace Client;

public sealed partial class ResourcesCargo
{
    private const float SettlePeriod = 0.2f;
    private const float SettleSeconds = 0.15f;

    private Vector3Int32 GridSize => _grid.Size;

    private Quaternion RestingRotation =>
        _modifyResourceRotation ? _resourceRotation : resourcesHolder.Rotation;

    /// <param name="capacity">The grid's extents.</param>
    /// <param name="newArray">Whether to destroy the content and start with an empty grid.</param>
    /// <param name="capacityCount">The most units it holds; 0 for every cell.</param>
    public void SetCapacity(Vector3Int32 capacity, bool newArray, int capacityCount = 0)
    {
        maxResources = capacity;
        if (newArray)
        {
            // Has to come before the reset, which forgets the old cells without touching the units
            // in them.
            RemoveAllResources();
            _grid.Reset(capacity);
        }
        _capacity = capacityCount != 0 ? capacityCount : capacity.x * capacity.y * capacity.z;
        onCapacityChanged?.Invoke();
        FitPlatform();
    }

    /// <summary>Empties the pile and makes it just long enough along an axis to hold that many.</summary>
    public void SetAxisCapacity(int capacity, Axis growAxis)
    {
        if (ExtentsFor(capacity, growAxis) is { } extents)
            SetCapacity(extents, newArray: true, capacity);
    }

    /// <summary>Makes it just long enough along an axis to hold that many, and keeps its content.</summary>
    public void ResizeAxisCapacity(int capacity, Axis growAxis)
    {
        if (ExtentsFor(capacity, growAxis) is { } extents)
            Resize(extents, capacity);
    }

    /// <summary>Adds that many layers, and allows every cell to be used.</summary>
    public void IncreaseHeightCapacity(int addCapacity) =>
        Resize(maxResources + Vector3Int32.up * addCapacity, capacityCount: 0);

    /// <summary>The flat footprint, in the world.</summary>
    public Bounds GetBounds() => Footprint().Transformed(resourcesHolder.WorldMatrix);

    /// <summary>The grid's box, in the space of the holder's parent.</summary>
    public Bounds GetLocalBounds()
    {
        var footprint = Footprint();
        // The footprint's centre is in the holder's own space, so it is turned and moved into the
        // parent's. The holder's scale is left out.
        var bottom = resourcesHolder.LocalPosition + resourcesHolder.LocalRotation * footprint.Center;
        // Counts each layer as 1 high, whatever the units in it measure.
        return new Bounds(bottom + Vector3.Up * (maxResources.y / 2f), footprint.Size.WithY(maxResources.y));
    }

    private ref ResourceCargoObject? At(Vector3Int32 cell) => ref _grid.At(cell);

    /// <summary>
    /// Gives null when the pile takes no more, or when the add axis is not a single one. The chosen
    /// axis fills first: X completes a row along x, then the next z, then the next layer; Y
    /// completes a column before starting another.
    /// </summary>
    private Vector3Int32? FindFreeCell()
    {
        if (_isFull || !HasEmptySlot() || _addAxis is not (Axis.X or Axis.Y or Axis.Z))
            return null;

        return _grid.FindEmpty(
            _addAxis switch
            {
                Axis.X => CargoGrid.Order.YZX,
                Axis.Y => CargoGrid.Order.XZY,
                _ => CargoGrid.Order.YXZ,
            }
        );
    }

    /// <summary>
    /// The height comes from the units standing below, not from the cell's number, since elements
    /// differ in height and an empty cell adds nothing. Above two voxel blocks with a spacing of
    /// 0.1 it is the padding plus 2.2. The units below must therefore be in the grid before this is
    /// asked.
    /// </summary>
    private Vector3 PositionOf(Vector3Int32 cell)
    {
        float height = _heightPadding;
        for (int below = 0; below < cell.y; below++)
        {
            var unit = _grid.At(cell.x, below, cell.z);
            if (unit != null)
                height += unit.GetResourceHeight() + _heightSpacing;
        }

        var footprint = Footprint();
        // A cell is 1 wide, so the first one's centre lies half a unit in from the corner.
        var firstCell = footprint.Min + new Vector3(0.5f, 0f, 0.5f);
        return resourcesHolder.TransformPoint(
            firstCell + new Vector3(_spacing.X * cell.x, height, _spacing.Y * cell.z)
        );
    }

    /// <summary>
    /// Three cells at a spacing of 1.5 take 1.5 * 2 + 1 = 4. The grid is centred on the holder,
    /// from -2 to 2, unless the axis is in _extendAxis; then it runs from 0 to 4.
    /// </summary>
    private Bounds Footprint()
    {
        var size = new Vector3(
            _spacing.X * (maxResources.x - 1) + 1f,
            0f,
            _spacing.Y * (maxResources.z - 1) + 1f
        );
        var shift = new Vector3(
            (_extendAxis & Axis.X) != 0 ? 0.5f : 0f,
            0f,
            (_extendAxis & Axis.Z) != 0 ? 0.5f : 0f
        );
        return new Bounds(size * shift, size);
    }

    private void FitPlatform()
    {
        if (_platrformSprite == null)
            return;

        var box = GetLocalBounds();
        _platrformSprite.Transform.LocalPosition = box.Center.WithY(box.Min.Y);
        _platrformSprite.Size = box.Size.XZ + new Vector2(_platformOffset);
    }

    private Vector3Int32? ExtentsFor(int capacity, Axis growAxis)
    {
        var size = maxResources;
        // Rounds up to whole layers: 10 units on layers of 4 need 3. The 12 cells are more than
        // asked for, so callers pass the capacity on as the limit too.
        int Layers(int layerSize) => (int)MathF.Ceiling((float)capacity / layerSize);
        return growAxis switch
        {
            Axis.X => size with { x = Layers(size.y * size.z) },
            Axis.Y => size with { y = Layers(size.x * size.z) },
            Axis.Z => size with { z = Layers(size.x * size.y) },
            _ => null,
        };
    }

    private void Resize(Vector3Int32 extents, int capacityCount)
    {
        // Goes first because PositionOf measures from maxResources; the units are then moved to
        // where the new footprint puts their cells.
        SetCapacity(extents, newArray: false, capacityCount);
        _grid.Resize(extents);
        for (int i = 0; i < _grid.Length; i++)
        {
            var cell = _grid.CellAt(i, CargoGrid.Order.XZY);
            if (IsOnShow(At(cell)))
                At(cell)!.SetPosition(PositionOf(cell));
        }
        CheckSlots();
    }

    // A hidden unit must stay hidden, and one on its way to the player keeps its cell until it arrives.
    private bool IsOnShow(ResourceCargoObject? unit) =>
        unit != null && !hideVoxels && (!collectableResources || unit.IsTouchable);

    /// <summary>
    /// Looks for gaps only while the pile holds something and its position is in the camera's view;
    /// otherwise they stay until a later round.
    /// </summary>
    private IEnumerator<Wait> KeepSettling()
    {
        while (true)
        {
            yield return Wait.Seconds(SettlePeriod);
            if (
                count > 0
                && Utilities.IsInFrustum(Transform.Position, CameraHandler.GetInstance().mainCamera)
            )
                for (int x = 0; x < GridSize.x; x++)
                for (int z = 0; z < GridSize.z; z++)
                    SettleColumn(x, z);
        }
    }

    /// <summary>
    /// Moves the topmost unit into the lowest gap instead of shifting the whole column. From the
    /// bottom, A, empty, B, C becomes A, C, B, empty: C drops to cell 1, and B stays because
    /// nothing below it is empty.
    /// </summary>
    private void SettleColumn(int x, int z)
    {
        for (int top = GridSize.y - 1, gap = 0; top > gap; top--)
        {
            var unit = _grid.At(x, top, z);
            while (gap < top && _grid.At(x, gap, z) != null)
                gap++;
            if (unit == null || gap == top)
                continue;

            (_grid.At(x, gap, z), _grid.At(x, top, z)) = (unit, null);
            // The cells are swapped already, so a unit that is not on show changes its cell
            // without being moved.
            if (IsOnShow(unit))
                unit.MoveTo(PositionOf(new(x, gap, z)), RestingRotation, SettleSeconds);
        }
    }
}
