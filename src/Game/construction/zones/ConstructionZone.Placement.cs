/*
 * Finds cells for voxels and puts voxels into them. ReserveVoxel can hold a cell while its voxel
 * is on the way to the place that GetWorldPositionAndRotation gives; AddVoxel then seats it, has
 * the faces updated and completes the zone once the last cell is filled. FillZone sends new voxels
 * down the same path without a reservation. Ranges are looked up by voxel type, and a position id
 * is an index into that range's positions.
 */
namespace Client;

public sealed partial class ConstructionZone
{
    private const float HapticPeriod = 0.1f;

    // Shared, so that many zones filling at once do not buzz.
    private static float hapticLastCallTime;

    public Vector3 LastPlacedVoxelPosition { get; private set; }

    public bool HasFreePlace(VoxelType voxelType) => RangeOf(voxelType) is { HasFreePlace: true };

    public void ReserveVoxel(VoxelType voxelType, int positionId) =>
        RangeOf(voxelType)?.SetReserve(positionId);

    /// <summary>The centre of a cell; zero for a type that the zone does not have.</summary>
    public (Vector3 position, Vector3 rotation) GetWorldPositionAndRotation(
        VoxelType voxelType,
        int positionId
    ) =>
        RangeOf(voxelType) is { } range
            ? (Transform.TransformPoint(range.CentreOf(positionId)), Vector3.Zero)
            : default;

    public Vector3Int16 ConvertWorldPositionFloatToLocalPositionInt16(Vector3 worldPosition) =>
        Vector3Int16.Round(Transform.InverseTransformPoint(worldPosition));

    /// <summary>Lists the nearest free cell of each range within the radii, nearest first.</summary>
    public void GetMeleeVoxelsNonAlloc(List<MeleeVoxelInfo> list, Vector3 worldPosition, Vector2 radiusMinMax)
    {
        // Until OnCreate runs, the ranges have no cell states for FindNearestFree to read. The
        // list is then left as it was, not cleared.
        if (ReportIfNotCreated())
            return;

        list.Clear();
        // Distances are taken between cells in the zone's local space, so the radii count in cells
        // too.
        var around = ConvertWorldPositionFloatToLocalPositionInt16(worldPosition);
        foreach (var range in _voxelRanges)
            if (
                range.HasFreePlace
                && range.FindNearestFree(around, radiusMinMax) is (>= 0 and var cell, var distance)
            )
                list.Add(new(this, range.voxelType, cell, int.MaxValue, distance, range.viewVariants[cell]));
        list.Sort(static (a, b) => a.GetCompareValue().CompareTo(b.GetCompareValue()));
    }

    /// <summary>Puts a voxel that has arrived into its cell.</summary>
    public void AddVoxel(SceneObject voxel, VoxelType voxelType, int positionId, bool recalculateInstantly)
    {
        // A reserved cell passes, since its voxel is expected. For a filled cell, or a type
        // without a range, the voxel is destroyed and no event is raised.
        if (RangeOf(voxelType) is not { } range || range.IsFilled(positionId))
        {
            Log.Error("Full filled", this);
            voxel.Destroy();
            return;
        }

        Seat(voxel, range, positionId);
        if (recalculateInstantly)
            NotifyNeighbourVoxelForRecalculateMesh(range.positions[positionId]);
        else
            _faces.Queue(range.id, positionId);

        // Read before completion, whose handlers may move or remove the voxel.
        var position = voxel.Transform.Position;
        // The completing voxel gets no light tap, as EnterFilled has a stronger one of its own.
        if (!CompleteIfFull())
            TapFor(position);
        // Set after completion, so handlers of onFilled still see the previous voxel's position,
        // while those of onAddVoxel see this one.
        LastPlacedVoxelPosition = position;
        onAddVoxel?.Invoke();
        UpdateNavigation();
        _needCallRangesUpdated = true;
    }

    /// <summary>Places every free cell at once and for nothing. Reserved cells are left to their flying voxels.</summary>
    public void FillZone()
    {
        if (ReportIfNotCreated() || _state != State.Filling)
            return;

        // Stays set, so it silences the tap of EnterFilled as well as the one for each voxel.
        disableHaptics = true;
        foreach (var range in _voxelRanges)
        {
            // Silent for the range; the zone still has to tell those who sum what it lacks.
            range.fillResourceProgress.SetCurrentResourceCountToComplete();
            for (int i = 0; i < range.Count; i++)
                if (range.IsFreePosition(i))
                    AddVoxel(range.CreateVoxel(i).GetTransform().SceneObject, range.voxelType, i, true);
        }
        CompleteIfFull();
        RaiseRemainedChanged();
    }

    internal static bool IsInView(Vector3 point) =>
        Camera.Main is { } camera && camera.Frustum.Contains(point);

    private VoxelRange? RangeOf(VoxelType voxelType) =>
        GetVoxelRange(voxelType, out int id) ? _voxelRanges[id] : null;

    private void Seat(SceneObject voxel, VoxelRange range, int cell)
    {
        voxel.Transform.SetParent(_voxelsParent);
        voxel.Transform.LocalPosition = range.CentreOf(cell);
        voxel.Transform.LocalScale = Vector3.One;
        range.SetFill(cell);
        // A voxel without this component still fills its cell, but views stays null there.
        if (voxel.Get<IBuildingVoxel>() is not { } view)
            return;

        view.EnterToConstructionZone(
            GetFaces(range.positions[cell], range.voxelType, ignoreFreeVoxel: false),
            withSaves: false
        );
        range.views[cell] = view;
        if (isHidden)
            VoxelRenderer.FadeLanded(view);
    }

    private bool CompleteIfFull()
    {
        if (_state != State.Filling || !IsFilled)
            return false;

        SetState(State.Filled);
        return true;
    }

    private void TapFor(Vector3 placed)
    {
        if (disableHaptics || Time.Now - hapticLastCallTime <= HapticPeriod || !IsInView(placed))
            return;

        // Only a tap that is given starts a new period, so voxels out of view do not hold back one
        // in view.
        hapticLastCallTime = Time.Now;
        Haptics.Tap(HapticTap.Light);
    }

    /// <summary>The nearest free cell of one range around a point; the distance is squared.</summary>
    public readonly record struct MeleeVoxelInfo(
        ConstructionZone constructionZone,
        VoxelType voxelType,
        int positionId,
        int minY,
        float distance,
        byte viewVariantId
    )
    {
        public Vector3 worldPosition =>
            constructionZone.GetWorldPositionAndRotation(voxelType, positionId).position;

        public int remainedFillCount => GetVoxelRange().fillResourceProgress.remainedResourceCount;

        public VoxelRange GetVoxelRange() => constructionZone.RangeOf(voxelType)!;

        /// <summary>
        /// minY is int.MaxValue in the entries of GetMeleeVoxelsNonAlloc, and times 1000 it wraps
        /// round to -1000. A squared distance of 9 thus gives -991 and 16 gives -984: the shift is
        /// the same for them all, so the nearest still sorts first.
        /// </summary>
        public int GetCompareValue() => unchecked(Maths.RoundToInt(distance) + minY * 1000);
    }
}
