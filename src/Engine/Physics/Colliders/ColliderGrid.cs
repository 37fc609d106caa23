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

    /// <summary>Counts every collider filed, moved or taken out, each cell keeping the count at its last.</summary>
    private long _changes;

    /// <summary>The count at the last change of a collider on each layer, as it was filed before or is now.</summary>
    private readonly long[] _layerChanges = new long[Layers.Count];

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
    /// <param name="triggersOnly">Leaves out every collider that is no trigger.</param>
    public void Find(in Bounds box, LayerMask layers, List<Collider> found, bool triggersOnly = false) =>
        Search(new InBox(box), box, layers, found, triggersOnly);

    /// <summary>Replaces the list's content with the colliders whose bounds a sweep crosses.</summary>
    public void Find(in Sweep sweep, LayerMask layers, List<Collider> found) =>
        Search(sweep, sweep.Bounds, layers, found, triggersOnly: false);

    public static int BySerial(Collider a, Collider b) => a.Serial - b.Serial;

    /// <summary>The count of changes so far: a later one in a box tells that what a search there finds may differ.</summary>
    public long Changes => _changes;

    /// <summary>
    /// The count at the last change of a collider on any of some layers, everything queued filed first: no later
    /// than one noted after a search of those layers, and what the search found stands as it was.
    /// </summary>
    public long LastChangeOn(LayerMask layers)
    {
        CatchUp();
        long last = 0;
        for (var bits = (uint)layers.Bits; bits != 0; bits &= bits - 1)
            last = Math.Max(last, _layerChanges[BitOperations.TrailingZeroCount(bits)]);
        return last;
    }

    /// <summary>As <see cref="LastChangeOn"/>, of any cell that a search of a box would look into.</summary>
    public long LastChangeIn(in Bounds box)
    {
        CatchUp();
        var last = _oversized.Changed;
        foreach (var level in _levels)
            last = Math.Max(last, level.LastChangeIn(box));
        return last;
    }

    private void Search<T>(
        in T region,
        in Bounds box,
        LayerMask layers,
        List<Collider> found,
        bool triggersOnly
    )
        where T : struct, IRegion
    {
        CatchUp();
        found.Clear();
        _oversized.Search(region, layers, found, triggersOnly);
        foreach (var level in _levels)
            level.Search(region, box, layers, found, triggersOnly);
    }

    private void Refile(Collider collider)
    {
        var before = collider.GridEntry;
        var change = ++_changes;
        if (before.Cell is { } was)
            (was.Changed, _layerChanges[before.Layer]) = (change, change);
        if (!collider.IsInWorld)
        {
            before.Cell?.Remove(before.Index);
            collider.GridEntry = default;
        }
        else
        {
            var bounds = collider.Bounds;
            var cell = CellFor(bounds);
            var layer = collider.SceneObject.Layer;
            // Most moves stay within their cell, where the collider keeps its place among the members.
            var index = ReferenceEquals(cell, before.Cell)
                ? cell.Update(before.Index, bounds, layer, collider.IsTrigger)
                : Move(before, cell, collider, bounds, layer);
            (cell.Changed, _layerChanges[layer]) = (change, change);
            collider.GridEntry = new Entry(cell, index, bounds, collider.AttachedBody, layer);
        }
        Refiled?.Invoke(collider, before, collider.GridEntry);
    }

    private static int Move(in Entry before, Cell cell, Collider collider, in Bounds bounds, int layer)
    {
        before.Cell?.Remove(before.Index);
        return cell.Add(collider, bounds, layer, collider.IsTrigger);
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
    /// What it has held since it was last empty reaches no further than <see cref="_reach"/>, lies on no layer
    /// outside <see cref="_layers"/>, and holds a trigger only if <see cref="_hasTriggers"/>: a member that moves,
    /// changes its layer or becomes a trigger is filed again, so each only grows.
    /// </remarks>
    internal sealed class Cell
    {
        // Each member's bounds and layer lie beside it, in step, so that a search reads them without leaving the cell.
        private Collider[] _members = [];
        private Member[] _filed = [];
        private int _count;
        private Bounds _reach;
        private LayerMask _layers;
        private bool _hasTriggers;

        /// <summary>The grid's count of changes at the last one here.</summary>
        public long Changed;

        public int Add(Collider collider, in Bounds bounds, int layer, bool isTrigger)
        {
            if (_count == _members.Length)
            {
                var room = Math.Max(4, _count * 2);
                Array.Resize(ref _members, room);
                Array.Resize(ref _filed, room);
            }
            (_members[_count], _filed[_count]) = (collider, new Member(bounds, layer, isTrigger));
            Grow(bounds, layer, isTrigger);
            return _count++;
        }

        /// <summary>A member that moved or changed its layer and still belongs here; it keeps its index.</summary>
        public int Update(int index, in Bounds bounds, int layer, bool isTrigger)
        {
            _filed[index] = new Member(bounds, layer, isTrigger);
            Grow(bounds, layer, isTrigger);
            return index;
        }

        public void Remove(int index)
        {
            var last = --_count;
            var moved = _members[last];
            (_members[index], _filed[index]) = (moved, _filed[last]);
            moved.GridEntry.Index = index;
            _members[last] = null!;
        }

        public void Search<T>(in T region, LayerMask layers, List<Collider> found, bool triggersOnly)
            where T : struct, IRegion
        {
            if (
                _count == 0
                || (triggersOnly && !_hasTriggers)
                || (_layers & layers) == LayerMask.None
                || !region.Meets(_reach)
            )
                return;

            // The layer is the cheaper test, and many searches look for a few layers only.
            var filed = _filed.AsSpan(0, _count);
            for (var i = 0; i < filed.Length; i++)
            {
                ref readonly var member = ref filed[i];
                if (
                    (!triggersOnly || member.IsTrigger)
                    && layers.Contains(member.Layer)
                    && region.Meets(member.Bounds)
                )
                    found.Add(_members[i]);
            }
        }

        /// <summary>The first member after it was empty sets the reach and the layers; the rest only widen them.</summary>
        private void Grow(in Bounds bounds, int layer, bool isTrigger)
        {
            var mask = LayerMask.Of(layer);
            (_reach, _layers, _hasTriggers) =
                _count == 0
                    ? (bounds, mask, isTrigger)
                    : (_reach.Including(bounds), _layers | mask, _hasTriggers || isTrigger);
        }

        private readonly record struct Member(Bounds Bounds, int Layer, bool IsTrigger);
    }

    private sealed class Level(float cellSize)
    {
        /// <summary>The most cells that the box of every key may hold for them to be looked up by place.</summary>
        private const int MostDenseCells = 1 << 15;

        private readonly CellTable _cells = new();

        // The keys that any cell has, on each axis: a search looks no further, however large its box.
        private (int X, int Y, int Z) _lowest = (int.MaxValue, int.MaxValue, int.MaxValue);
        private (int X, int Y, int Z) _highest = (int.MinValue, int.MinValue, int.MinValue);

        /// <summary>
        /// Every cell by its place in the box from <see cref="_lowest"/> to <see cref="_highest"/>, z fastest, while
        /// that box is small, as a world's is; empty while it is not, and then the table is asked.
        /// </summary>
        private Cell?[] _dense = [];
        private (int Y, int Z) _denseSpan;

        public float CellSize => cellSize;

        public Cell CellAt(Vector3 point)
        {
            var (x, y, z) = KeyOf(point);
            if (Find(x, y, z) is { } known)
                return known;

            var cell = new Cell();
            _cells.Add(Packed(x, y, z), cell, (x, y, z));
            var within =
                x >= _lowest.X
                && y >= _lowest.Y
                && z >= _lowest.Z
                && x <= _highest.X
                && y <= _highest.Y
                && z <= _highest.Z;
            _lowest = (Math.Min(_lowest.X, x), Math.Min(_lowest.Y, y), Math.Min(_lowest.Z, z));
            _highest = (Math.Max(_highest.X, x), Math.Max(_highest.Y, y), Math.Max(_highest.Z, z));
            if (within && _dense.Length > 0)
                _dense[DenseIndex(x, y, z)] = cell;
            else
                LayOutDense();
            return cell;
        }

        public void Search<T>(
            in T region,
            in Bounds box,
            LayerMask layers,
            List<Collider> found,
            bool triggersOnly
        )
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
                    cell.Search(region, layers, found, triggersOnly);
                return;
            }

            if (_dense.Length == 0)
            {
                for (var x = from.X; x <= to.X; x++)
                for (var y = from.Y; y <= to.Y; y++)
                for (var z = from.Z; z <= to.Z; z++)
                {
                    _cells.Find(Packed(x, y, z))?.Search(region, layers, found, triggersOnly);
                }
                return;
            }

            // The keys searched lie within those of the cells, so each row along z lies in one piece.
            var length = to.Z - from.Z + 1;
            for (var x = from.X; x <= to.X; x++)
            for (var y = from.Y; y <= to.Y; y++)
            {
                foreach (var cell in _dense.AsSpan(DenseIndex(x, y, from.Z), length))
                    cell?.Search(region, layers, found, triggersOnly);
            }
        }

        /// <summary>The latest change of the cells that <see cref="Search{T}"/> would look into for a box.</summary>
        public long LastChangeIn(in Bounds box)
        {
            var overhang = new Vector3(cellSize / 2f);
            var (from, to) = (KeyOf(box.Min - overhang), KeyOf(box.Max + overhang));
            (from, to) = (
                (Math.Max(from.X, _lowest.X), Math.Max(from.Y, _lowest.Y), Math.Max(from.Z, _lowest.Z)),
                (Math.Min(to.X, _highest.X), Math.Min(to.Y, _highest.Y), Math.Min(to.Z, _highest.Z))
            );
            long last = 0;
            if (from.X > to.X || from.Y > to.Y || from.Z > to.Z)
                return last;

            if ((long)(to.X - from.X + 1) * (to.Y - from.Y + 1) * (to.Z - from.Z + 1) >= _cells.Count)
            {
                foreach (var cell in _cells.InOrder)
                    last = Math.Max(last, cell.Changed);
                return last;
            }

            for (var x = from.X; x <= to.X; x++)
            for (var y = from.Y; y <= to.Y; y++)
            for (var z = from.Z; z <= to.Z; z++)
            {
                if (Find(x, y, z) is { } cell)
                    last = Math.Max(last, cell.Changed);
            }
            return last;
        }

        private Cell? Find(int x, int y, int z)
        {
            if (_dense.Length == 0)
                return _cells.Find(Packed(x, y, z));
            if (
                x < _lowest.X
                || y < _lowest.Y
                || z < _lowest.Z
                || x > _highest.X
                || y > _highest.Y
                || z > _highest.Z
            )
                return null;
            return _dense[DenseIndex(x, y, z)];
        }

        private int DenseIndex(int x, int y, int z) =>
            ((x - _lowest.X) * _denseSpan.Y + (y - _lowest.Y)) * _denseSpan.Z + (z - _lowest.Z);

        /// <summary>Lays every cell out by place again, once the box of their keys has grown.</summary>
        private void LayOutDense()
        {
            var span = (
                X: (long)_highest.X - _lowest.X + 1,
                Y: (long)_highest.Y - _lowest.Y + 1,
                Z: (long)_highest.Z - _lowest.Z + 1
            );
            if (span.X * span.Y * span.Z > MostDenseCells)
            {
                _dense = [];
                return;
            }
            (_dense, _denseSpan) = (new Cell?[span.X * span.Y * span.Z], ((int)span.Y, (int)span.Z));
            for (var i = 0; i < _cells.Count; i++)
            {
                var (x, y, z) = _cells.KeyAt(i);
                _dense[DenseIndex(x, y, z)] = _cells.InOrder[i];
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
    /// dozens of keys, and most steps search many times. Cells are never taken out. A level whose keys span a small
    /// box looks its cells up by place instead.
    /// </summary>
    private sealed class CellTable
    {
        private Slot[] _slots = new Slot[16];

        public int Count => InOrder.Count;

        /// <summary>Every cell, in the order in which they were made.</summary>
        public List<Cell> InOrder { get; } = [];

        /// <summary>The keys of <see cref="InOrder"/>, unpacked.</summary>
        private readonly List<(int X, int Y, int Z)> _keys = [];

        public (int X, int Y, int Z) KeyAt(int index) => _keys[index];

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

        public void Add(long key, Cell cell, (int X, int Y, int Z) unpacked)
        {
            // At most half full, so that a key that is missing soon meets an empty slot.
            if ((InOrder.Count + 1) * 2 > _slots.Length)
                Grow();
            Place(key, cell);
            InOrder.Add(cell);
            _keys.Add(unpacked);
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
