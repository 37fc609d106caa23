namespace Cobbleholm.Engine;

/// <summary>Finds enabled colliders by place. Adding, moving and removing one take constant time.</summary>
/// <remarks>
/// A collider is filed in one cell only, by its middle, on the finest level whose cells are as large as it is;
/// a search therefore looks half a cell further. The few that fit no level share one cell.
/// </remarks>
internal sealed class ColliderGrid
{
    private readonly Level[] _levels = [new(4f), new(16f)];
    private readonly Cell _oversized = new();
    private readonly List<Collider> _queue = [];
    private int _serials;

    /// <summary>A collider came, went or changed: how it was filed before, and how it is now.</summary>
    public event Action<Collider, Entry, Entry>? Refiled;

    public void Queue(Collider collider)
    {
        if (collider.Serial == 0)
            collider.Serial = ++_serials;
        if (collider.IsQueued)
            return;

        collider.IsQueued = true;
        _queue.Add(collider);
    }

    /// <summary>Files everything that changed since the last call.</summary>
    public void CatchUp()
    {
        foreach (var collider in _queue)
        {
            collider.IsQueued = false;
            Refile(collider);
        }
        _queue.Clear();
    }

    /// <summary>Replaces the list's content with the colliders whose bounds meet a box, in no particular order.</summary>
    public void Find(in Bounds box, LayerMask layers, List<Collider> found) =>
        Search(new InBox(box), box, layers, found);

    /// <summary>Replaces the list's content with the colliders whose bounds a sweep crosses.</summary>
    public void Find(in Sweep sweep, LayerMask layers, List<Collider> found) =>
        Search(sweep, sweep.Bounds, layers, found);

    public static int BySerial(Collider a, Collider b) => a.Serial - b.Serial;

    private void Search<T>(in T region, in Bounds box, LayerMask layers, List<Collider> found)
        where T : struct, IRegion
    {
        CatchUp();
        found.Clear();
        _oversized.Search(region, layers, found);
        foreach (var level in _levels)
            level.Search(region, box, layers, found);
    }

    private void Refile(Collider collider)
    {
        var before = collider.GridEntry;
        before.Cell?.Remove(before.Index);
        collider.GridEntry = default;
        if (collider.IsInWorld)
        {
            var bounds = collider.Bounds;
            var cell = CellFor(bounds);
            var layer = collider.SceneObject.Layer;
            collider.GridEntry = new Entry(
                cell,
                cell.Add(collider, bounds, layer),
                bounds,
                collider.AttachedBody,
                layer
            );
        }
        Refiled?.Invoke(collider, before, collider.GridEntry);
    }

    private Cell CellFor(in Bounds bounds)
    {
        var size = MathF.Max(bounds.Size.X, MathF.Max(bounds.Size.Y, bounds.Size.Z));
        foreach (var level in _levels)
        {
            if (size <= level.CellSize)
                return level.CellAt(bounds.Center);
        }
        return _oversized;
    }

    /// <summary>Where a collider is filed, and what it was like then.</summary>
    /// <remarks>A collider whose object changes its layer is filed again, so its entry keeps the layer in step.</remarks>
    internal record struct Entry(Cell? Cell, int Index, Bounds Bounds, Body? Body, int Layer);

    /// <summary>A part of space that can tell whether a box reaches into it.</summary>
    internal interface IRegion
    {
        bool Meets(in Bounds box);
    }

    private readonly struct InBox(Bounds bounds) : IRegion
    {
        public bool Meets(in Bounds box) => bounds.Intersects(box);
    }

    /// <remarks>
    /// What it has held since it was last empty reaches no further than <see cref="_reach"/> and lies on no layer
    /// outside <see cref="_layers"/>: a member that moves or changes its layer is filed again, so either only grows.
    /// </remarks>
    internal sealed class Cell
    {
        private readonly List<Collider> _members = [];
        private Bounds _reach;
        private LayerMask _layers;

        public int Add(Collider collider, in Bounds bounds, int layer)
        {
            var mask = LayerMask.Of(layer);
            (_reach, _layers) =
                _members.Count == 0 ? (bounds, mask) : (_reach.Including(bounds), _layers | mask);
            _members.Add(collider);
            return _members.Count - 1;
        }

        public void Remove(int index)
        {
            var last = _members[^1];
            _members[index] = last;
            last.GridEntry.Index = index;
            _members.RemoveAt(_members.Count - 1);
        }

        public void Search<T>(in T region, LayerMask layers, List<Collider> found)
            where T : struct, IRegion
        {
            if (_members.Count == 0 || (_layers & layers) == LayerMask.None || !region.Meets(_reach))
                return;

            // The layer is the cheaper test, kept beside the bounds, and many searches look for a few layers only.
            foreach (var member in _members)
            {
                ref readonly var entry = ref member.GridEntry;
                if (layers.Contains(entry.Layer) && region.Meets(entry.Bounds))
                    found.Add(member);
            }
        }
    }

    private sealed class Level(float cellSize)
    {
        private readonly CellTable _cells = new();

        // The keys that any cell has, on each axis: a search looks no further, however large its box.
        private (int X, int Y, int Z) _lowest = (int.MaxValue, int.MaxValue, int.MaxValue);
        private (int X, int Y, int Z) _highest = (int.MinValue, int.MinValue, int.MinValue);

        public float CellSize => cellSize;

        public Cell CellAt(Vector3 point)
        {
            var (x, y, z) = KeyOf(point);
            if (_cells.Find(Packed(x, y, z)) is not { } cell)
            {
                _cells.Add(Packed(x, y, z), cell = new Cell());
                _lowest = (Math.Min(_lowest.X, x), Math.Min(_lowest.Y, y), Math.Min(_lowest.Z, z));
                _highest = (Math.Max(_highest.X, x), Math.Max(_highest.Y, y), Math.Max(_highest.Z, z));
            }
            return cell;
        }

        public void Search<T>(in T region, in Bounds box, LayerMask layers, List<Collider> found)
            where T : struct, IRegion
        {
            var overhang = new Vector3(cellSize / 2f);
            var (from, to) = (KeyOf(box.Min - overhang), KeyOf(box.Max + overhang));
            (from, to) = (
                (Math.Max(from.X, _lowest.X), Math.Max(from.Y, _lowest.Y), Math.Max(from.Z, _lowest.Z)),
                (Math.Min(to.X, _highest.X), Math.Min(to.Y, _highest.Y), Math.Min(to.Z, _highest.Z))
            );
            if (from.X > to.X || from.Y > to.Y || from.Z > to.Z)
                return;

            if ((long)(to.X - from.X + 1) * (to.Y - from.Y + 1) * (to.Z - from.Z + 1) >= _cells.Count)
            {
                foreach (var cell in _cells.InOrder)
                    cell.Search(region, layers, found);
                return;
            }

            for (var x = from.X; x <= to.X; x++)
            for (var y = from.Y; y <= to.Y; y++)
            for (var z = from.Z; z <= to.Z; z++)
            {
                _cells.Find(Packed(x, y, z))?.Search(region, layers, found);
            }
        }

        /// <summary>Keys are clamped to a million cells either way, so each fits in 21 bits.</summary>
        private static long Packed(int x, int y, int z) =>
            ((long)(x & 0x1FFFFF) << 42) | ((long)(y & 0x1FFFFF) << 21) | (uint)(z & 0x1FFFFF);

        private (int X, int Y, int Z) KeyOf(Vector3 point) =>
            (Index(point.X), Index(point.Y), Index(point.Z));

        private int Index(float coordinate) =>
            (int)MathF.Floor(Math.Clamp(coordinate / cellSize, -1e6f, 1e6f));
    }

    /// <summary>
    /// A level's cells by their packed keys, in a table of open slots, each key beside its cell: a search looks up
    /// dozens of keys, and most steps search many times. Cells are never taken out.
    /// </summary>
    private sealed class CellTable
    {
        private Slot[] _slots = new Slot[16];

        public int Count => InOrder.Count;

        /// <summary>Every cell, in the order in which they were made.</summary>
        public List<Cell> InOrder { get; } = [];

        public Cell? Find(long key)
        {
            var mask = _slots.Length - 1;
            for (var i = SlotOf(key, mask); ; i = (i + 1) & mask)
            {
                ref readonly var slot = ref _slots[i];
                if (slot.Cell is null || slot.Key == key)
                    return slot.Cell;
            }
        }

        public void Add(long key, Cell cell)
        {
            // At most half full, so that a key that is missing soon meets an empty slot.
            if ((InOrder.Count + 1) * 2 > _slots.Length)
                Grow();
            Place(key, cell);
            InOrder.Add(cell);
        }

        private void Place(long key, Cell cell)
        {
            var mask = _slots.Length - 1;
            var i = SlotOf(key, mask);
            while (_slots[i].Cell is not null)
                i = (i + 1) & mask;
            _slots[i] = new Slot(key, cell);
        }

        private void Grow()
        {
            var slots = _slots;
            _slots = new Slot[slots.Length * 2];
            foreach (var slot in slots)
            {
                if (slot.Cell is { } cell)
                    Place(slot.Key, cell);
            }
        }

        /// <summary>Neighbouring keys differ in their low bits only: multiplying spreads them over the table.</summary>
        private static int SlotOf(long key, int mask) =>
            (int)(((ulong)key * 0x9E3779B97F4A7C15UL) >> 32) & mask;

        private readonly record struct Slot(long Key, Cell? Cell);
    }
}
