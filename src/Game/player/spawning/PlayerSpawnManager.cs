namespace Client;

/// <summary>Stands the player on the point that he arrives through, or else on the safe point nearest to where he was.</summary>
public sealed class PlayerSpawnManager : Component
{
    public const string EnterPointKey = "enterPoint";
    public const string EnterPointNameKey = "enterPointName";

    /// <summary>The most that he hops up; a point farther below him may lie under a cliff that only a ladder climbs.</summary>
    private const float HighestHop = 1.5f;

    /// <summary>Parent of one holder of points per biome.</summary>
    [Setting]
    internal Transform? _parentBiomePoints;

    [Setting]
    internal List<BiomePoint> _biomePoints = [];

    /// <summary>Its children serve a scene without biomes.</summary>
    [Setting]
    internal Transform? _parentStagePoints;

    /// <summary>Its children are named as the transitions name them.</summary>
    [Setting]
    internal Transform? _parentEnterPoints;

    private List<Transform> _stagePoints = [];
    private List<Transform> _enterPoints = [];
    private string _enterPointName = "";
    private bool _isEnter;
    private World? _world;
    private Player _player = null!;

    protected override void OnCreate() =>
        (_player, _world) = (DiNodeExternal.Get<Player>()!, DiNodeExternal.Get<World>());

    protected override void OnStart() => StartRoutine(Spawn());

    /// <summary>An empty name keeps the previous one.</summary>
    public void SaveEnterPoint(string pointName)
    {
        Preferences.SetInt(EnterPointKey, 1);
        if (!string.IsNullOrEmpty(pointName))
            Preferences.SetString(EnterPointNameKey, pointName);
    }

    public void ResetSaveEnterPoint() => Preferences.SetInt(EnterPointKey, 0);

    public void LoadEnterPoint() =>
        (_isEnter, _enterPointName) = (
            Preferences.GetInt(EnterPointKey) == 1,
            Preferences.GetString(EnterPointNameKey)
        );

    /// <summary>Warns of the first thing that the scene lacks, and answers whether there is one.</summary>
    public bool DebugWarning()
    {
        string? missing =
            _world == null ? "world"
            : _parentBiomePoints == null ? "parent biome points"
            : _parentStagePoints == null ? "parent stage points"
            : _parentEnterPoints == null ? "parent enter points"
            : null;
        if (missing is not null)
            Log.Warning($"Error: {missing} dont find!");
        return missing is not null;
    }

    public void UpdatePoints()
    {
        _world = Scenes.FindFirst<World>();
        if (DebugWarning())
            return;

        foreach (var (index, entry) in _biomePoints.Index())
        {
            entry.points = [.. entry.points.Union(entry.holder.Children)];
            entry.holder.SiblingIndex = index;
        }
        _stagePoints = [.. _stagePoints.Union(_parentStagePoints!.Children)];
        _enterPoints = [.. _enterPoints.Union(_parentEnterPoints!.Children)];
    }

    public void RelocatePlayer()
    {
        if (_isEnter)
            RelocateEnterPoint();
        else if (_biomePoints.Count == 0)
            RelocateNearStagePoint();
        else
            RelocateNearBiomePoint();
        CameraHandler.GetInstance().mainCameraFollower.ForceUpdate();
    }

    public void RelocateEnterPoint()
    {
        var point = _enterPoints.Find(candidate => candidate.Name == _enterPointName);
        if (point == null)
        {
            Log.Warning("Error: dont find player enter spawn point!");
            point = _enterPoints.FirstOrDefault();
        }

        if (point == null)
            Log.Warning("Error: dont has player enter point!");
        else
            _player.Transform.SetPose(point.Position, point.LocalRotation);
    }

    public void RelocateNearStagePoint() =>
        RelocateToNearest(_stagePoints.Where(point => point.SceneObject.ActiveInHierarchy));

    public void RelocateNearBiomePoint() =>
        RelocateToNearest(
            _biomePoints
                .Where(entry => entry.biome != null && entry.biome.BiomeOpened)
                .SelectMany(entry => entry.points)
        );

    /// <summary>For authors: lists the world's active biomes, each with a holder for its points.</summary>
    public void UpdateList()
    {
        _world = Scenes.FindFirst<World>();
        if (DebugWarning())
            return;

        _biomePoints =
        [
            .. _world!
                .GetAllInChildren<Biome>()
                .Select(biome => new BiomePoint { biome = biome, holder = HolderOf(biome) }),
        ];
        UpdatePoints();
    }

    private Transform HolderOf(Biome biome)
    {
        string name = $"Holder {biome.SceneObject.Name}";
        var holder = _parentBiomePoints!.Find(name) ?? _parentBiomePoints.SceneObject.Child(name).Transform;
        holder.Position = biome.Transform.Position;
        return holder;
    }

    private IEnumerator<Wait> Spawn()
    {
        // By then the biomes have decided whether they are open.
        yield return Wait.EndOfFrame;
        if (DebugWarning())
            yield break;

        LoadEnterPoint();
        UpdatePoints();
        RelocatePlayer();
        ResetSaveEnterPoint();
    }

    /// <summary>
    /// Of the points not below him by more than a hop, if there are any, the nearest: the nearest of all may lie at the
    /// foot of the cliff that he stood on, where nothing takes him back up.
    /// </summary>
    private void RelocateToNearest(IEnumerable<Transform> points)
    {
        var stored = _player.SavePosition;
        var all = points.ToList();
        var within = all.Where(point => point.Position.Y >= stored.Y - HighestHop).ToList();
        if (
            (within.Count > 0 ? within : all).MinBy(point => Vector3.Distance(point.Position, stored)) is
            { } nearest
        )
            _player.Transform.Position = nearest.Position;
        else
            Log.Warning("Error: not find player spawn point!");
    }

    /// <summary>The points of one biome, which count once it is open.</summary>
    public sealed class BiomePoint
    {
        public Biome biome = null!;
        public Transform holder = null!;
        public List<Transform> points = [];
    }
}
