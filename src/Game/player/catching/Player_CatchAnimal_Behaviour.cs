using Client.NPC;

namespace Client;

/// <summary>
/// Catches the animal that he keeps in front of him for about a second: it flees, a bar over it fills, and once full
/// it jumps to him and into his backpack.
/// </summary>
public sealed class Player_CatchAnimal_Behaviour : Component
{
    public const string CatchStartSound = "animal_catch";
    public const string CaughtSound = "animal_caught";

    private const int CacheSize = 16;

    /// <summary>Nearer than this, horizontally, an animal is under his feet rather than in front of him.</summary>
    private const float LeastDistance = 0.1f;

    /// <summary>Shown while he is catching.</summary>
    [Setting]
    internal SceneObject _visionViewObject = null!;

    [Setting]
    internal UiCatchBar _uiCatchBar = null!;

    /// <summary>The full opening of the cone, in degrees.</summary>
    [Setting]
    internal float _catchAngle = 45f;

    [Setting]
    internal float _catchRadius = 8f;

    [Setting]
    internal LayerMask _layerMask;

    /// <summary>How far about him animals are looked for.</summary>
    [Setting]
    internal float _radius = 10f;

    /// <summary>Seconds in the cone, as a share of the catch: 1 is caught.</summary>
    internal float _catchValue;

    private Player _player = null!;
    private List<Animal> _animals = null!;
    private Animal? _targetAnimal;
    private Collider[] _cachedColliders = null!;

    /// <summary>Raised with the object of each animal caught, as it starts to jump to him.</summary>
    public event Action<SceneObject>? onCatchedAnimal;

    /// <summary>The cone and the bar are shown.</summary>
    public bool IsCatching { get; private set; }

    /// <summary>Fish count as catchable, as from the boat.</summary>
    public bool catchFish { get; set; }

    public float catchRadius
    {
        get => _catchRadius;
        set
        {
            _catchRadius = value;
            if (GetInChildren<VisionConeRenderer>(includeInactive: true) is { } cone)
                cone.Range = value;
        }
    }

    public float scanRadius
    {
        get => _radius;
        set => _radius = value;
    }

    public Animal? Target => _targetAnimal;

    protected override void OnCreate()
    {
        _animals = [];
        _player = GetInParents<Player>()!;
        _cachedColliders = new Collider[CacheSize];
    }

    protected override void OnEnable() => _catchValue = 0f;

    protected override void OnFrame()
    {
        if (_targetAnimal != null && !IsCatchable(_targetAnimal))
            EndCatching();
        Scan();
        if (_targetAnimal != null)
            FollowTarget(_targetAnimal);
        else
            ChooseTarget();
    }

    /// <summary>The nearest catchable animal of the last scan, inside the cone.</summary>
    public Animal? GetMeleeAnimal()
    {
        Animal? nearest = null;
        var least = float.MaxValue;
        for (var i = 0; i < _animals.Count; i++)
        {
            var animal = _animals[i];
            if (animal != null && animal.isCatched)
                continue;
            if (animal == null || !animal.SceneObject.ActiveInHierarchy)
            {
                _animals.RemoveAt(i--);
                continue;
            }

            var distance = Vector3.Distance(animal.Transform.Position, _player.Transform.Position);
            if (InCone(animal.Transform.Position) && distance < least)
                (nearest, least) = (animal, distance);
        }
        return nearest;
    }

    /// <summary>Lets go of the animal being caught, and starts over.</summary>
    public void InterruptCatch()
    {
        _targetAnimal = null;
        _catchValue = 0f;
    }

    public bool ScanFillter(Animal animal) => catchFish || !animal.isFish;

    /// <summary>Whether a point lies in his catch cone: flat in front of him, within reach and not under his feet.</summary>
    public bool InCone(Vector3 point)
    {
        var way = (point - _player.Transform.Position).WithY(0f);
        var distance = way.Length();
        return distance > LeastDistance
            && distance < _catchRadius
            && Vector3.Angle(way, _player.Transform.Forward) < _catchAngle / 2f;
    }

    private static bool IsCatchable(Animal animal) => !animal.inPaddock && animal.canBeCatched;

    private bool CanTake(Animal animal) => _player.inventory.CanAddElement(animal.InventoryDefaultElement);

    private void Scan()
    {
        _animals.Clear();
        var found = Physics.FindInSphere(_player.Transform.Position, _radius, _cachedColliders, _layerMask);
        for (var i = 0; i < found; i++)
            if (_cachedColliders[i].TryGet(out Animal? animal) && ScanFillter(animal))
                _animals.Add(animal);
        if (_targetAnimal != null && !_animals.Contains(_targetAnimal))
            InterruptCatch();
    }

    private void FollowTarget(Animal target)
    {
        if (!IsCatchable(target))
            return;

        _catchValue += Time.Delta;
        if (!CanTake(target))
        {
            target.IgnorePickUpAnimation_Play();
            EndCatching();
            return;
        }

        var inside = InCone(target.Transform.Position);
        if (!inside || _catchValue >= 1f)
        {
            if (inside)
                Catch(target);
            if (GetMeleeAnimal() is not { } next)
            {
                _targetAnimal = null;
                EndCatching();
                return;
            }
            _targetAnimal = next;
            next.SetFlee(_player.Transform);
            _catchValue = 0f;
        }

        if (_targetAnimal != null && _targetAnimal.canBeCatched)
        {
            _targetAnimal.SetFlee(_player.Transform);
            _uiCatchBar.SetPosition(_targetAnimal.Transform.Position);
            _uiCatchBar.SetFillAmount(1f - _catchValue);
        }
    }

    private void ChooseTarget()
    {
        if (GetMeleeAnimal() is not { } nearest)
        {
            EndCatching();
            return;
        }
        if (!CanTake(nearest))
        {
            nearest.IgnorePickUpAnimation_Play();
            return;
        }
        if (!IsCatchable(nearest))
            return;

        _targetAnimal = nearest;
        nearest.SetFlee(_player.Transform);
        if (nearest.canBeCatched)
            StartCatching(nearest);
    }

    private void Catch(Animal animal)
    {
        animal.isCatched = true;
        animal.TweenToPlayer(_player);
        AudioHandler.PlayClip(CaughtSound, volume: 0.8f, pitch: 1f);
        onCatchedAnimal?.Invoke(animal.SceneObject);
    }

    private void StartCatching(Animal target)
    {
        if (IsCatching)
            return;

        _catchValue = 0f;
        if (!CanTake(target))
            return;

        _visionViewObject.SetActive(true);
        _uiCatchBar.SceneObject.SetActive(true);
        _uiCatchBar.SetPosition(target.Transform.Position);
        IsCatching = true;
        AudioHandler.PlayClip(CatchStartSound, volume: 0.7f, pitch: Rand.Range(0.9f, 1.1f));
    }

    private void EndCatching()
    {
        if (!IsCatching)
            return;

        _visionViewObject.SetActive(false);
        _uiCatchBar.SceneObject.SetActive(false);
        IsCatching = false;
    }
}
