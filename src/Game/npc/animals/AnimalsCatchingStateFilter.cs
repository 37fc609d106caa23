namespace Client.NPC;

/// <summary>Added to a service while a quest step locks the catching of some of its animals, by their names.</summary>
public sealed class AnimalsCatchingStateFilter : Component
{
    private const float FirstScanSeconds = 0.25f;
    private const float ScanSeconds = 0.5f;
    private const string CloneEnding = "(Clone)";

    private RequireData _requireData;
    private readonly List<string> _animalsLockKeys = [];
    private Animal[] _animals = [];

    /// <summary>Children of the service's animal parent at the last scan; a scan acts only when it changed.</summary>
    private int _childCount = -1;

    private AnimalService? _animalService;

    protected override void OnStart()
    {
        _animalService = Get<AnimalService>();
        CallRepeating(FirstScanSeconds, ScanSeconds, Scan);
    }

    /// <summary>Unlocks every animal of the service that cannot be caught.</summary>
    protected override void OnDisable()
    {
        _animalsLockKeys.Clear();
        ApplyLocks();
    }

    public void AddAnimalToLock(string animalName) => _animalsLockKeys.Add(animalName);

    public void SetRequireData(RequireData data) => _requireData = data;

    private void Scan()
    {
        if (_animalService == null || _animalService.animalsParent.Children.Count == _childCount)
            return;

        _childCount = _animalService.animalsParent.Children.Count;
        _animals = GetAllInChildren<Animal>(includeInactive: true);
        ApplyLocks();
    }

    private void ApplyLocks()
    {
        foreach (var animal in _animals)
        {
            if (animal == null)
                continue;
            if (_animalsLockKeys.Contains(animal.Name.Replace(CloneEnding, "")))
            {
                if (animal.canBeCatched)
                    animal.LockCatching(_requireData);
            }
            else if (!animal.canBeCatched)
                animal.UnlockCatching();
        }
    }
}
