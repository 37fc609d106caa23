/*
 * Tracks the state of each cell that takes one voxel type and ties it to what was paid. A cell
 * goes from free to reserved to filled, or straight to filled, through SetReserve and SetFill,
 * which keep the two counters in step with the states. The arrays positions, viewVariants, views
 * and filled share one index, the position id. Init must run before cells are reserved, filled or
 * restored; LoadData and FillAllVoxels can then rebuild an empty range without raising the zone's
 * events.
 */
namespace Client;

public sealed partial class ConstructionZone
{
    /// <summary>The cells of a zone that take one type of voxel, and what was paid for them.</summary>
    public sealed class VoxelRange
    {
        /// <summary>
        /// Zero has to mean free: Init relies on a new array being free throughout.
        /// </summary>
        public const byte free = 0;
        public const byte reserve = 1;
        public const byte filledElementId = 2;

        public VoxelType voxelType = null!;
        public Vector3Int16[] positions = [];
        public byte[] viewVariants = [];

        [Setting]
        internal bool _useOverrideRequiredResourceCount;

        [Setting]
        internal int _overrideRequiredResourceCount;

        private FillResourceProgress? _fillResourceProgress;
        private ConstructionZone _constructionZone = null!;
        private byte[] filled = [];

        public int id { get; private set; }

        public int Count => positions.Length;

        /// <summary>The voxel in each cell; null where there is none yet.</summary>
        public IBuildingVoxel?[] views { get; private set; } = [];

        public int filledAmount { get; set; }

        /// <summary>
        /// Counts filled cells too: with 3 filled and 2 reserved it is 5, and filledAmount is 3.
        /// </summary>
        public int filledAndReserveAmount { get; set; }

        /// <summary>Until the zone is created, a stand-in that has the price and nothing paid.</summary>
        public FillResourceProgress fillResourceProgress =>
            _fillResourceProgress
            ?? new(_useOverrideRequiredResourceCount ? _overrideRequiredResourceCount : Count);

        public bool HasFreePlace => filledAndReserveAmount < Count;

        public bool IsFilledWithReserve => !HasFreePlace;

        public float physicalFilledPercent => Count > 0 ? (float)filledAndReserveAmount / Count : 1f;

        public void Init(ConstructionZone zone, int id)
        {
            _constructionZone = zone;
            this.id = id;
            _fillResourceProgress = fillResourceProgress;
            views = new IBuildingVoxel?[Count];
            filled = new byte[Count];
        }

        /// <summary>Takes effect when the zone is created.</summary>
        public void SetOverrideRequiredResourceCount(bool use, int value) =>
            (_useOverrideRequiredResourceCount, _overrideRequiredResourceCount) = (use, value);

        public bool IsFilled() => filledAmount >= Count;

        public bool IsFilled(int id) => StateOf(id) == filledElementId;

        public bool IsFreePosition(int id) => StateOf(id) == free;

        public bool IsFreeOrReservePosition(int id) => !IsFilled(id);

        public void SetReserve(int id)
        {
            if (!IsFreePosition(id))
                return;

            filledAndReserveAmount++;
            filled[id] = reserve;
        }

        public void SetFill(int id)
        {
            // Filling a free cell raises both counters. A reserved one is in
            // filledAndReserveAmount already, so only filledAmount goes up, and for a filled one
            // neither changes.
            SetReserve(id);
            if (!IsFilled(id))
                filledAmount++;
            filled[id] = filledElementId;
        }

        /// <summary>The units that one step of payment takes.</summary>
        public int GetPhysicVoxelCost() =>
            Count == 0
                ? 1
                : Math.Max(Maths.CeilToInt((float)fillResourceProgress.requiredResourceCount / Count), 1);

        /// <summary>
        /// Cells still to take to reach a share, rounded down: of 10 cells with 3 taken, 0.55 gives
        /// 5 - 3 = 2. Below zero when more are taken.
        /// </summary>
        public int GetFillResourceCountToNormlizedValue(float value) =>
            Maths.FloorToInt(Maths.Clamp01(value) * Count) - filledAndReserveAmount;

        /// <summary>How many more cells may be reserved for what has been paid.</summary>
        public int GetAvailablePhysicVoxelsCountToCreate()
        {
            // In whole numbers: a float share can fall just short of a cell that has been paid for.
            var progress = fillResourceProgress;
            // With 10 of 30 units paid for 7 cells, 70 / 30 gives 2 whole cells. The product is a
            // long because it can pass the int range, and a price of zero with nothing paid counts
            // as filled, which avoids dividing by zero.
            long paidCells = progress.IsFilled
                ? Count
                : (long)progress.currenResourceCount * Count / progress.requiredResourceCount;
            return (int)paidCells - filledAndReserveAmount;
        }

        public void GetFreeVoxelsSortedByDistanceWithLocalPosition(
            List<(int id, int sqrDistance)> list,
            Vector3Int16 cell
        )
        {
            list.Clear();
            for (int i = 0; i < Count; i++)
                if (IsFreePosition(i))
                    list.Add((i, (positions[i] - cell).sqrMagnitude));
            list.Sort(static (a, b) => a.sqrDistance.CompareTo(b.sqrDistance));
        }

        public void GetFreeVoxelsSortedByDistanceWithWorldPosition(
            List<(int id, int sqrDistance)> list,
            Vector3 point
        ) =>
            GetFreeVoxelsSortedByDistanceWithLocalPosition(
                list,
                _constructionZone.ConvertWorldPositionFloatToLocalPositionInt16(point)
            );

        /// <summary>
        /// A reserved cell is stored as empty, so a voxel still on its way when the zone is saved
        /// is not restored.
        /// </summary>
        public bool[] GetFilledBoolArrayInstance() =>
            Array.ConvertAll(filled, state => state == filledElementId);

        public Range GetSaveData() =>
            new() { name = voxelType.saveKey, filledArray = GetFilledBoolArrayInstance() };

        /// <summary>Restores the filled cells, and as much of the price as they stand for.</summary>
        public void LoadData(Range saved)
        {
            if (filledAndReserveAmount > 0)
            {
                Log.Error("LoadData work only if range is empty");
                return;
            }

            var flags = saved.filledArray ?? [];
            // Cells beyond the end of a shorter saved array stay free, and extra flags are
            // ignored.
            Restore(cell => cell < flags.Length && flags[cell]);
            // Has to follow Restore, which raises the count behind the percentage. With 4 of 10
            // cells filled and a price of 30, 12 units count as paid; a part payment short of a
            // cell is not kept.
            fillResourceProgress.SetCurrentResourceCountWithNormalizedValue(physicalFilledPercent);
        }

        public void FillAllVoxels()
        {
            if (filledAndReserveAmount > 0)
            {
                Log.Error("FillAllVoxels work only if range is empty");
                return;
            }

            fillResourceProgress.SetCurrentResourceCountToComplete();
            Restore(_ => true);
        }

        /// <summary>Where a cell's voxel stands in the zone.</summary>
        internal Vector3 CentreOf(int cell) => positions[cell].ToVector3Float32() + VoxelType.offset;

        /// <summary>A new voxel that stands in a cell's place but has not entered it.</summary>
        internal IBuildingVoxel CreateVoxel(int cell)
        {
            var parent = _constructionZone._voxelsParent;
            var voxel = voxelType.Instantiate_BuildingVoxel(
                viewVariants[cell],
                parent.TransformPoint(CentreOf(cell)),
                Quaternion.Identity,
                parent
            );
            voxel.positionId = cell;
            return voxel;
        }

        /// <summary>The first of the nearest free cells within the radii; -1 when there is none.</summary>
        internal (int cell, float sqrDistance) FindNearestFree(Vector3Int16 around, Vector2 radiusMinMax)
        {
            // Squared to compare with sqrMagnitude: radii 1 and 3 become 1 and 9, so an offset of
            // (2, 2, 0) at 8 is in and (3, 1, 0) at 10 is out.
            var (min, max) = (radiusMinMax.X * radiusMinMax.X, radiusMinMax.Y * radiusMinMax.Y);
            var nearest = (cell: -1, sqrDistance: float.MaxValue);
            for (int i = 0; i < Count; i++)
            {
                float distance = (positions[i] - around).sqrMagnitude;
                if (filled[i] == free && distance >= min && distance <= max && distance < nearest.sqrDistance)
                    nearest = (i, distance);
            }
            return nearest;
        }

        private byte StateOf(int cell) => cell < filled.Length ? filled[cell] : free;

        private void Restore(Func<int, bool> isFilled)
        {
            for (int i = 0; i < Count; i++)
            {
                if (!isFilled(i))
                    continue;
                views[i] = CreateVoxel(i);
                SetFill(i);
            }

            // A second pass, so that faces are asked for only after the restored cells of this
            // range are all marked as filled.
            for (int i = 0; i < Count; i++)
                views[i]
                    ?.EnterToConstructionZone(
                        _constructionZone.GetFaces(positions[i], voxelType, ignoreFreeVoxel: false),
                        withSaves: true
                    );
        }
    }
}
