namespace Client.NPC;

/// <summary>Keeps a flock alive in one area: fills it soon after it starts, tops it up now and then, and guides its animals.</summary>
public sealed class AnimalService : Component
{
    private const float FirstSpawnSeconds = 2f;

    /// <summary>How near the mesh a spawn point must be for an animal that lives on it.</summary>
    private const float MeshReach = 0.3f;

    private static readonly List<AnimalService> _allServices = [];

    /// <summary>Chosen at random for each new animal.</summary>
    [Setting]
    internal Animal[] _animalPrefabs = [];

    /// <summary>Holds the animals and what they drop; all its children count towards the target.</summary>
    [Setting]
    internal Transform _animalsParent = null!;

    /// <summary>Its children's waypoints are where animals appear and wander to.</summary>
    [Setting]
    internal Transform _spawnPointsParent = null!;

    [Setting]
    internal int _targetAnimalsCount = 10;

    /// <summary>Seconds between top-up tries, at least and at most.</summary>
    [Setting]
    internal float _spawnPeriodMin = 5f;

    [Setting]
    internal float _spawnPeriodMax = 10f;

    /// <summary>
    /// How far from its nearest waypoint an animal of the flock may run; 0 for as far as the mesh goes. A flock
    /// whose meadow ends before the mesh does keeps to it so.
    /// </summary>
    [Setting]
    internal float _roamRadius;

    private Waypoint[] _waypoints = [];
    private readonly List<Animal> _spawnedAnimals = [];

    public IReadOnlyList<Animal> SpawnedAnimals => _spawnedAnimals;
    public Transform animalsParent => _animalsParent;
    public static IReadOnlyList<AnimalService> AllServices => _allServices;

    protected override void OnCreate()
    {
        _waypoints =
        [
            .. _spawnPointsParent.Children.Select(child => child.Get<Waypoint>()).OfType<Waypoint>(),
        ];
        _allServices.Add(this);
    }

    protected override void OnEnable() => StartRoutine(Spawning());

    protected override void OnDestroy() => _allServices.Remove(this);

    /// <summary>A point about a waypoint chosen at random; the zero vector when it has none.</summary>
    public Vector3 GetRandomMovePoint() =>
        _waypoints.Length == 0 ? Vector3.Zero : Rand.Pick(_waypoints).GetRandomPointInRadius();

    /// <summary>About the first waypoint that lies within an angle of a direction, seen from the origin; else the zero vector.</summary>
    public Vector3 GetRandomPointFromAngle(Vector3 origin, Vector3 direction, float maxAngle)
    {
        foreach (var waypoint in _waypoints)
            if (Vector3.Angle(direction, waypoint.Transform.Position - origin) <= maxAngle)
                return waypoint.GetRandomPointInRadius();
        return Vector3.Zero;
    }

    /// <summary>Whether a point lies where the flock may go: within the roaming radius of one of its waypoints.</summary>
    public bool Keeps(Vector3 point) =>
        _roamRadius <= 0f
        || _waypoints.Length == 0
        || _waypoints.Any(waypoint =>
            Vector3.DistanceSquared(Flat(waypoint.Transform.Position), Flat(point))
            <= _roamRadius * _roamRadius
        );

    private static Vector3 Flat(Vector3 point) => new(point.X, 0f, point.Z);

    /// <summary>The wild animals of every service that still exist, service by service.</summary>
    public static List<Animal> GetAnimalsFromAllServices() =>
        [.. _allServices.SelectMany(service => service._spawnedAnimals).Where(animal => animal != null)];

    public void RemoveAnimalFromServiceList(Animal animal) => _spawnedAnimals.Remove(animal);

    private IEnumerator<Wait> Spawning()
    {
        yield return Wait.Seconds(FirstSpawnSeconds);
        for (var i = 0; i < _targetAnimalsCount; i++)
            TrySpawn();
        while (true)
        {
            yield return Wait.Seconds(Rand.Range(_spawnPeriodMin, _spawnPeriodMax));
            TrySpawn();
        }
    }

    /// <summary>A try that finds no mesh at its point gives up, and leaves its place to a later one.</summary>
    private void TrySpawn()
    {
        if (_waypoints.Length == 0 || _animalPrefabs.Length == 0)
            return;

        var waypoint = Rand.Pick(_waypoints);
        var point = waypoint.GetRandomPointInRadius();
        var template = Rand.Pick(_animalPrefabs);
        if (template.spawnIfOnNavMesh && !Navigation.FindNearest(point, MeshReach, out _))
            return;
        if (_animalsParent.Children.Count >= _targetAnimalsCount)
            return;

        var animal = template.Clone(point, waypoint.Transform.Rotation, _animalsParent);
        animal.SetAnimalService(this);
        _spawnedAnimals.Add(animal);
        if (template.spawnIfOnNavMesh)
            animal._navMeshAgent.Warp(point);
    }
}
