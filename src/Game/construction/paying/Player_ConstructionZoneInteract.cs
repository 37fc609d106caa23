/*
 * Builds the zones that the player stands in, one thrown voxel at a time. Trigger callbacks keep
 * the list of zones, which is shared through the injector, and OnFrame scans it once the cooldown
 * has run out. An ordinary zone is paid per voxel range in TryBuild and PayStep; a zone with an
 * overriding recipe is paid unit by unit and may throw only while its paid share is not behind its
 * built share. Both ways end in Throw, which restarts the cooldown and the wait before an
 * advertisement.
 */
using Client.PlayerNs;
using Core.Advertisement;

namespace Client;

/// <summary>While the player stands at a site, pays its price out of his backpack and throws its voxels into place.</summary>
public sealed class Player_ConstructionZoneInteract : Component
{
    /// <summary>
    /// Counted from the last throw, since each throw sets it anew; steady building therefore holds
    /// the advertisement back.
    /// </summary>
    private const float InterstitialDelay = 1f;
    /// <summary>
    /// With nothing paid and nothing built, both shares are 0 and would count as level, so this
    /// floor makes some payment come before the first throw.
    /// </summary>
    private const float LeastPaidShare = 0.001f;
    /// <summary>
    /// Bounds the payment loop within a single scan, however far the paid share lags.
    /// </summary>
    private const int MostUnitsPerStep = 1000;

    private static readonly Vector3 Hands = new(0f, 0.1f, 0.5f);

    [Setting]
    internal Player _player = null!;

    /// <summary>Seconds of throwing between two sounds.</summary>
    [Setting]
    internal float _playSoundDelay = 1f;

    /// <summary>How near and how far from him a cell may be, in cells.</summary>
    [Setting]
    internal Vector2 _constructRadiusMinMax;

    [Setting]
    internal float _periodSpawnVoxel = 0.1f;

    [Setting]
    internal float _periodSpawnVoxelBiome = 0.07f;

    /// <summary>
    /// A buffer that each zone's query is given to fill, so its content is of use only until the
    /// next query.
    /// </summary>
    private readonly List<ConstructionZone.MeleeVoxelInfo> _meleeVoxelInfos = [];
    private List<ConstructionZone> _constructionZones = null!;
    private SuperEvent _dropCubeEvent = null!;
    private CrafterVoxelsCollection _crafter = null!;
    private float _cooldown;
    /// <summary>
    /// The period of the zone last considered, against which the next frames measure the cooldown.
    /// </summary>
    private float _cooldownCount;
    private float _playSoundTimer;
    /// <summary>
    /// Null while no advertisement is waiting.
    /// </summary>
    private float? _updateInter;
    /// <summary>
    /// An index into the list of zones, not an identifier: the place where the last scan began.
    /// </summary>
    private int _lastUsedZoneID;

    public float PeriodSpawnVoxel
    {
        get => _periodSpawnVoxel;
        set => _periodSpawnVoxel = value;
    }

    public float PeriodSpawnVoxelBiome
    {
        get => _periodSpawnVoxelBiome;
        set => _periodSpawnVoxelBiome = value;
    }

    /// <summary>Whether he threw a voxel less than a period ago.</summary>
    public bool IsInteracting => _cooldown <= _cooldownCount;

    public bool ignoreVoxelCount => _player.DebugModeState;

    protected override void OnCreate()
    {
        _cooldownCount = _periodSpawnVoxel;
        var links = SceneObject.GetInParents<IInjector>()!;
        _dropCubeEvent = links.GetInternalLink<SuperEvent>(Player.DropCubeEventKey)!;
        _constructionZones = links.GetInternalLink<ConstructionZoneInteract_Info>().constructionZones;
        _crafter = DiNodeExternal.Get<CrafterVoxelsCollection>()!;
    }

    /// <summary>
    /// The list is shared, so its other readers lose the old zones here too.
    /// </summary>
    protected override void OnEnable() => _constructionZones.Clear();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Get<ConstructionZone>() is { } zone)
            _constructionZones.Add(zone);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Get<ConstructionZone>() is { } zone)
            _constructionZones.Remove(zone);
    }

    protected override void OnFrame()
    {
        KeepSounding();
        CountDownToInterstitial();
        _cooldown += Time.Delta;
        // The cooldown is reset only by a throw, so while nothing can be thrown the scan repeats
        // every frame.
        if (_cooldown >= _cooldownCount)
            ScanZones();
    }

    /// <summary>
    /// Takes seconds between throws, so a smaller value builds faster; the period for biomes is
    /// left alone.
    /// </summary>
    public void SetBuildSpeed(float period) => _periodSpawnVoxel = period;

    private void KeepSounding()
    {
        // The timer advances only while he is dropping cubes and keeps its value in between: with
        // a delay of 1, 0.6 s of throwing, a pause and 0.4 s more make one sound.
        if (!_player.IsDropCube() || (_playSoundTimer += Time.Delta) < _playSoundDelay)
            return;

        _playSoundTimer = 0f;
        AudioHandler.PlayClip("voxel_place", volume: 0.5f, pitch: 1f);
    }

    private void CountDownToInterstitial()
    {
        // Null minus a number stays null and fails the comparison, so an unset timer also returns
        // here.
        if ((_updateInter -= Time.Delta) is not < 0f)
            return;

        _updateInter = null;
        AdvertisingAdapter.ShowInterstitialAd(AdvertisingTags.InterstitialConstructBuilding);
    }

    /// <summary>Each scan starts one zone further, so that zones offered together grow together.</summary>
    private void ScanZones()
    {
        // With three zones the start runs 1, 2, 0, 1. The scan goes from there to the end of the
        // list without wrapping round.
        if (++_lastUsedZoneID >= _constructionZones.Count)
            _lastUsedZoneID = 0;

        for (int i = _lastUsedZoneID; i < _constructionZones.Count; i++)
        {
            var zone = _constructionZones[i];
            if (!zone.SceneObject.ActiveSelf || zone.IsStateFilled)
                continue;

            // Set before the checks below, so even a zone that is then skipped decides the wait
            // before the next scan. A period of 0 allows a scan every frame.
            _cooldownCount =
                ignoreVoxelCount ? 0f
                : zone.isBiome ? _periodSpawnVoxelBiome
                : _periodSpawnVoxel;
            if (!zone.fillingAvailable || IsTooFarFrom(zone))
                continue;

            // An ordinary zone ends the scan once it has thrown; after a recipe zone the scan goes
            // on to the zones behind it.
            if (zone.useOverridedRequiredResources)
                HandleZoneWithOverridedRerources(zone, zone.overrideRequiredResources!);
            else if (TryBuild(zone))
                return;
        }
    }

    /// <summary>
    /// Applies only to zones that set their own distance and have a box. Inside the box the closest
    /// point is his own position, so the distance is 0.
    /// </summary>
    private bool IsTooFarFrom(ConstructionZone zone) =>
        zone.optionalData.useOverridePlayerDetectCollisionDistance
        && zone.boundsBoxCollider is { } box
        && Vector3.Distance(Transform.Position, box.ClosestPoint(Transform.Position))
            > zone.optionalData.overridePlayerDetectCollisionDistance;

    /// <summary>
    /// Throws at the first cell whose range has a voxel paid for already or can be paid for now,
    /// and returns false if there is none.
    /// </summary>
    private bool TryBuild(ConstructionZone zone)
    {
        zone.GetMeleeVoxelsNonAlloc(_meleeVoxelInfos, Transform.Position, _constructRadiusMinMax);
        foreach (var cell in _meleeVoxelInfos)
        {
            var range = cell.GetVoxelRange();
            if (range.GetAvailablePhysicVoxelsCountToCreate() < 1)
                PayStep(zone, range);
            // Asked again because a step may pay only part of a voxel's cost; the part stays
            // recorded in the range, and the next cell is tried.
            if (range.GetAvailablePhysicVoxelsCountToCreate() < 1)
                continue;

            Throw(cell);
            return true;
        }
        return false;
    }

    /// <summary>
    /// Pays the least of the voxel's cost, what the range still lacks and what he carries: a cost
    /// of 5 with 8 lacking and 3 carried pays 3. Progress is added only after the resources have
    /// been taken.
    /// </summary>
    private void PayStep(ConstructionZone zone, ConstructionZone.VoxelRange range)
    {
        int amount = Math.Min(range.GetPhysicVoxelCost(), range.fillResourceProgress.remainedResourceCount);
        if (!ignoreVoxelCount)
            amount = Math.Min(amount, _player.inventory.GetAmount(_crafter.GetMainResource(range.voxelType)));
        if (amount < 1 || !Take(range.voxelType, amount))
            return;

        range.fillResourceProgress.AddResourceAmount(amount);
        zone.RaiseRemainedChanged();
    }

    /// <summary>The recipe leads and the building follows: he pays until the paid share has caught up with the built one.</summary>
    private void HandleZoneWithOverridedRerources(ConstructionZone zone, CraftRequiredResources recipe)
    {
        // At 0.4 built and 0.3 paid nothing is thrown: units are paid until the share reaches 0.4,
        // and the throw is left to a later scan.
        if (recipe.filledPercent >= MathF.Max(LeastPaidShare, zone.physicalFilledPercent))
        {
            zone.GetMeleeVoxelsNonAlloc(_meleeVoxelInfos, Transform.Position, _constructRadiusMinMax);
            if (_meleeVoxelInfos.Count > 0)
                Throw(_meleeVoxelInfos[0]);
            return;
        }

        for (int units = 0; units < MostUnitsPerStep; units++)
            if (!PayUnit(recipe) || recipe.filledPercent >= zone.physicalFilledPercent)
                return;
    }

    /// <summary>
    /// Tries the slots in order and passes over those that are complete, are no voxel type or
    /// cannot be taken from him. False means that no slot accepted a unit, which stops the caller's
    /// loop.
    /// </summary>
    private bool PayUnit(CraftRequiredResources recipe)
    {
        for (int i = 0; i < recipe.slots.Count; i++)
        {
            if (recipe.slots[i] is not { remainedCount: > 0, element: VoxelType type } || !Take(type, 1))
                continue;

            recipe.AddResource(type, 1);
            return true;
        }
        return false;
    }

    /// <summary>
    /// In debug mode this succeeds without touching the backpack, while the progress is still
    /// recorded by the callers.
    /// </summary>
    private bool Take(VoxelType type, int amount) =>
        ignoreVoxelCount || _player.GiveVoxel_WithCollection_WithCrafter(type, true, amount);

    /// <summary>
    /// Takes no payment itself: callers must have made sure that the voxel is covered.
    /// </summary>
    private void Throw(ConstructionZone.MeleeVoxelInfo cell)
    {
        _cooldown = 0f;
        cell.voxelType.Instantiate_BuildingVoxel(
                cell.viewVariantId,
                Transform.TransformPoint(Hands),
                Quaternion.Identity,
                parent: null
            )
            .JumpToConstructionZone(cell.constructionZone, cell.positionId);
        _updateInter = InterstitialDelay;
        _dropCubeEvent.Raise();
    }
}
