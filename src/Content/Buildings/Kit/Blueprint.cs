namespace Cobbleholm.Content;

/// <summary>A building as its author draws it: zones in the order they are built. Its name keys the price tables.</summary>
public sealed class Blueprint(string name)
{
    /// <summary>Any higher, and a price would hang above the picture of a player who stands in front of it.</summary>
    private const float HighestPrice = 3.2f;

    /// <summary>How far from the building's outline the player pays.</summary>
    private const float Reach = 1.2f;

    private readonly Dictionary<char, Block> _legend = [];
    private readonly List<ZonePlan> _zones = [];

    /// <summary>Land is paid for beside each zone, not from anywhere around the whole, and neither fades nor celebrates.</summary>
    public bool IsLand { get; init; }

    /// <summary>Without a sequence all zones are there from the start, as a wave needs them.</summary>
    public bool HasSequence { get; init; } = true;

    /// <summary>The space inside, from the origin. While he is in it, the roof zones fade and the camera comes closer.</summary>
    public Bounds? Room { get; init; }

    /// <summary>Gives a sign of the text layers its meaning.</summary>
    public Block this[char sign]
    {
        set => _legend[sign] = value;
    }

    public ZonePlan Zone(string zoneName)
    {
        _zones.Add(new(zoneName, _legend));
        return _zones[^1];
    }

    /// <summary>Stands the structure, still to be built, at a cell corner on the ground.</summary>
    public VoxelStructure Place(SceneObject parent, Vector3 origin)
    {
        var root = parent.Child(name, at: origin);
        var holder = root.Child("Zones");
        var outline = _zones.Select(BoundsOf).Aggregate((a, b) => a.Including(b));
        var zones = _zones.ConvertAll(plan => PlaceZone(holder, plan, IsLand ? BoundsOf(plan) : outline));
        var structure = root.Add(
            new VoxelStructure
            {
                _buildingZones = [.. zones.Select(zone => zone.ConnectedZone)],
                floorConfigurators = [.. zones.Where((_, i) => _zones[i].IsFloor)],
                hideStructureInFrontOfCamera = !IsLand,
            }
        );
        root.Add(new BuildingRemouteConfiguration { _voxelStructure = structure, _useRemote = !IsLand });
        AddExperience(root);
        if (HasSequence)
            holder.Add(new ConstructionZone_Sequence());
        if (Room is { } room)
            AddRoom(root, room, roofs: zones.Where((_, i) => _zones[i].IsRoof));
        if (IsLand)
            return structure;

        root.Add(new BuildingCelebration { _structure = structure });
        root.Add(new BuildingConstructZoneResourcesCollector()).ListZones();
        HangPrices(structure, outline);
        return structure;
    }

    /// <summary>A zone is worth a little unless the experience table says otherwise.</summary>
    private static void AddExperience(SceneObject root)
    {
        var experience = root.Add(new ExperienceBuildModule());
        experience.UpdateZoneDatas();
        experience.SetExpValue(10);
    }

    private static void AddRoom(SceneObject root, Bounds room, IEnumerable<BuildZoneConfigurator> roofs)
    {
        var inside = root.Child("Room", at: room.Center);
        inside.Add(new BoxCollider { IsTrigger = true, Size = room.Size });
        inside.Add(
            new VoxelRoom
            {
                _usePlayerCameraZoom = true,
                _hideObjectsThenInside = [.. roofs.Select(roof => roof.SceneObject)],
            }
        );
    }

    private static Bounds BoundsOf(ZonePlan plan) =>
        Bounds.FromMinMax(plan.Min.ToVector3(), (plan.Min + plan.Size).ToVector3());

    private static ConstructionZone.VoxelRange[] RangesOf(ZonePlan plan, Vector3Int32 corner) =>
        [
            .. plan
                .Cells.GroupBy(cell => cell.Value.Type)
                .Select(cells => new ConstructionZone.VoxelRange
                {
                    voxelType = cells.Key,
                    positions = [.. cells.Select(cell => new Vector3Int16(cell.Key - corner))],
                    viewVariants = [.. cells.Select(cell => cell.Value.Variant)],
                }),
        ];

    /// <summary>Over the front right corner, clear of the labels around the door and of what is sold inside.</summary>
    private void HangPrices(VoxelStructure structure, Bounds outline)
    {
        foreach (var (zone, plan) in structure.ConstructionZones.Zip(_zones))
        {
            float height = MathF.Min(BoundsOf(plan).Max.Y + 1f, HighestPrice);
            zone.HangPriceAt(
                structure.Transform.Position + new Vector3(outline.Max.X - 1.8f, height, outline.Min.Z + 1.8f)
            );
        }
    }

    private BuildZoneConfigurator PlaceZone(SceneObject holder, ZonePlan plan, Bounds paidAround)
    {
        var site = holder.Child(plan.Name, at: plan.Min.ToVector3());
        site.Layer = GameLayers.ConstructionZone;
        var trigger = paidAround.Grown(Reach);
        site.Add(
            new BoxCollider
            {
                IsTrigger = true,
                Center = trigger.Center - plan.Min.ToVector3(),
                Size = trigger.Size,
            }
        );

        var zone = site.Add(
            new ConstructionZone
            {
                _size = plan.Size,
                _voxelsParent = site.Child("Voxels").Transform,
                _voxelRanges = RangesOf(plan, plan.Min),
                isBiome = IsLand,
            }
        );
        var configurator = site.Add(
            new BuildZoneConfigurator
            {
                _connectedZone = zone,
                GroupID = plan.Group,
                settings = plan.IsRoof ? BuildZoneConfigurator.ZoneSettings.isRoof : default,
            }
        );
        configurator.ApplyToZone();
        return configurator;
    }
}
