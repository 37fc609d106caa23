namespace Client;

/// <summary>Places the target zones of the catch circle at free angles, and keeps the list of their segments.</summary>
public sealed class ZoneParent : Component
{
    private const int Candidates = 10;

    [Setting]
    internal CatchZone _zonePrefab = null!;

    /// <summary>Degrees between the segments of a group.</summary>
    [Setting]
    internal float _rotateStep = 12f;

    /// <summary>Degrees between two candidate angles.</summary>
    [Setting]
    internal float _spawnStep = 32f;

    private readonly List<CatchZone> _allZones = [];
    private readonly List<float> _posiblePosition = [];

    public IReadOnlyList<CatchZone> AllZones => _allZones;

    public void CreatePosiblePositions()
    {
        _posiblePosition.Clear();
        for (var i = 1; i <= Candidates; i++)
            _posiblePosition.Add(_spawnStep * i);
    }

    /// <summary>One group of segments at a free angle; nothing once every angle is taken.</summary>
    public void SpawnZones(int count)
    {
        if (_posiblePosition.Count == 0)
            return;

        float angle = _posiblePosition[Rand.Range(0, _posiblePosition.Count)];
        _posiblePosition.Remove(angle);
        CatchZone? first = null;
        for (var k = 0; k < count; k++)
        {
            var segment = _zonePrefab.Clone(Transform);
            segment.SceneObject.SetActive(true);
            if (first == null)
                first = segment;
            else
                first.AddLenght(segment);
            segment.Transform.LocalRotation = Quaternion.Euler(0f, 0f, angle + k * _rotateStep);
            _posiblePosition.RemoveAll(free => MathF.Abs(free - angle) <= _spawnStep);
            _allZones.Add(segment);
        }
    }

    public void RemoveZone(CatchZone zone) => _allZones.Remove(zone);

    public void RemoveAllZones()
    {
        foreach (var zone in _allZones)
            zone.SceneObject.Destroy();
        _allZones.Clear();
    }

    public bool CheckArrowInZones(Vector3 arrowRight)
    {
        foreach (var zone in _allZones)
            if (zone.ArrowCheck(arrowRight))
                return true;
        return false;
    }
}
