/*
 * Settles on start whether the portal stands open, and otherwise waits for its voxel structure to
 * be finished. OnStart looks up that structure first, as the later checks and fills read it.
 * Structure and zone events start a check routine, while a placed crystal only asks for part of a
 * zone to be filled. Opening goes through SetOpen, which keeps the flag and the shown objects in
 * step.
 */
namespace Client;

/// <summary>The way to another scene. Each crystal raises a share of its building, and the finished building opens it.</summary>
public sealed class Portal : Component
{
    private const float SoundDelay = 0.45f;

    [Setting]
    internal PortalType _portalType;

    [Setting]
    internal LevelTransitionTrigger? _levelTransitionTrigger;

    /// <summary>Hidden until the portal is open.</summary>
    [Setting]
    internal List<SceneObject> _objectsToOpen = [];

    [Setting]
    internal ItemsZone? _crystalsItems;

    private VoxelStructure _voxelStructure = null!;
    private ItemsZone[] _allItemsZones = [];
    /// <summary>
    /// Looked up once at start; when null, the opening check goes ahead without waiting for a fill.
    /// </summary>
    private ConstructionZone? _notFilledZone;

    public event Action? onCrystalFilled;

    public enum PortalType
    {
        StartPortal = 0,
        EndPortal = 1,
    }

    public PortalType Type => _portalType;

    public LevelTransitionTrigger? LevelTransitionTrigger => _levelTransitionTrigger;

    public bool IsOpen { get; private set; }

    /// <summary>Whether every crystal stands in its socket.</summary>
    public bool HasAllCrystals => _crystalsItems != null && _crystalsItems.IsOpened();

    private bool IsBuilt => _voxelStructure.IsDone && _voxelStructure.IsAllEmenetsOpened();

    protected override void OnStart()
    {
        _voxelStructure = SceneObject.GetInParents<VoxelStructure>()!;
        _allItemsZones = _voxelStructure.itemsZones;
        _notFilledZone = _voxelStructure.GetLastNotFilledZone();

        // A full set of crystals opens the portal even over an unfinished building, which is then
        // completed below to match.
        SetOpen(IsBuilt || HasAllCrystals);
        if (!IsOpen)
            AwaitCompletion();
        else if (!_voxelStructure.IsDone)
            _voxelStructure.OpenBuilding();
    }

    /// <summary>Places the next crystal for nothing.</summary>
    public void FillCrystal() =>
        Array
            .Find(_crystalsItems?.items ?? [], crystal => crystal != null && !crystal.IsPlaced)
            ?.PlaceItem(true);

    /// <summary>Makes one more crystal start out placed.</summary>
    public void SetCrystalAsDone() => _crystalsItems?.SetOneItemAsComplete();

    private void AwaitCompletion()
    {
        _voxelStructure.onStructureCompleted += StartOpenCheck;
        foreach (var zone in _allItemsZones)
            zone.onCraftComplete += StartOpenCheck;
        _crystalsItems?.onItemComplete += OnFillCrystal;
        StartOpenCheck();
    }

    private void OnFillCrystal()
    {
        CallAfter(SoundDelay, () => AudioHandler.PlayClip("place_crystal"));
        // With 4 crystals each one passes 0.25 until HasAllCrystals holds; then 1 is passed, so
        // the last fill does not rest on the earlier shares adding up.
        float share = HasAllCrystals ? 1f : 1f / _crystalsItems!.items.Length;
        _voxelStructure.GetLastNotFilledZone()?.FillZoneFromBottomAndByPercent(fillTime: 1f, share);
        onCrystalFilled?.Invoke();
    }

    private void StartOpenCheck() => StartRoutine(OpenIfBuilt());

    private IEnumerator<Wait> OpenIfBuilt()
    {
        if (_notFilledZone != null)
        {
            do yield return Wait.Frame;
            while (_notFilledZone.FillingByPercentRunning);
        }
        // Several events can leave several routines waiting at once; testing IsOpen after the wait
        // lets only the first of them open the portal and play the sound.
        if (IsOpen || !IsBuilt)
            yield break;

        SetOpen(true);
        CallAfter(SoundDelay, () => AudioHandler.PlayClip("portal_open"));
    }

    private void SetOpen(bool isOpen)
    {
        IsOpen = isOpen;
        foreach (var part in _objectsToOpen)
            part.SetActive(isOpen);
    }
}
