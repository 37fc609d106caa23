using Client.NPC;

namespace Client;

/// <summary>
/// A pen built from fence pieces. Once its last piece stands the player throws caught animals of its kind in, up
/// to a maximum; they wander inside and drop items into the chest beside it. Its record keeps the count.
/// </summary>
public sealed class Paddock : Component
{
    public const string CounterFormat = "{0}/{1}";

    /// <summary>Carried, not read.</summary>
    public const float DealyRemoveAnimal = 30f;

    private const float ThrowScatter = 4f;
    private const float CanvasFadeSeconds = 0.3f;
    private const float LabelBounceSeconds = 0.2f;
    private const float LabelBounceFrom = 0.8f;

    /// <summary>Its attached "prefab" is the animal that the pen makes.</summary>
    [Setting]
    internal DefaultItem _animalItem = null!;

    /// <summary>Kept inactive until the pen is complete.</summary>
    [Setting]
    internal ChestCollector? _chestCollector;

    /// <summary>Shown while animals can be thrown in.</summary>
    [Setting]
    internal Transform? _tutorialFx;

    [Setting]
    internal UiGroup _canvas = null!;

    [Setting]
    internal UiLabel _countAnimalsText = null!;

    /// <summary>Inside the pen: penned animals walk to its points, and spawned ones start at its centre.</summary>
    [Setting]
    internal Waypoint _waypoint = null!;

    /// <summary>Its children with a placeable item are the fence pieces, in order.</summary>
    [Setting]
    internal Transform _parentConnectables = null!;

    [Setting]
    internal int _maxAnimals = 10;

    /// <summary>The key of the pen's record.</summary>
    [Setting]
    public string saveKey = "";

    /// <summary>Carried, not read.</summary>
    internal float _timerDelayRemoveAnimal;

    private readonly List<SceneObject> _animals = [];
    private readonly List<PlaceableItem> _placeableItems = [];
    private int _currentAnimals;
    private SaveService _saveService = null!;

    public event Action? OnCompleteAllItems;

    public event Action<Animal>? onAddAnimal;

    /// <summary>Raised for each animal restored from the record, which <see cref="onAddAnimal"/> does not announce.</summary>
    public event Action<Animal>? OnRestoreAnimal;

    public bool IsMaxAnimals => _currentAnimals >= _maxAnimals;

    public int AddedAnimalsCount => _currentAnimals;

    public int MaxAnimals => _maxAnimals;

    public Waypoint Waypoint => _waypoint;

    /// <summary>The penned animals that still exist.</summary>
    public IEnumerable<Animal> Animals =>
        _animals.Where(animal => animal != null).Select(animal => animal.Get<Animal>()).OfType<Animal>();

    public IReadOnlyList<PlaceableItem> Pieces => _placeableItems;

    public DefaultItem GetAnimalItem() => _animalItem;

    public bool IsComplete() => _placeableItems.Count > 0 && _placeableItems[^1].IsPlaced;

    protected override void OnCreate()
    {
        _chestCollector?.SceneObject.SetActive(false);
        _saveService = DiNodeExternal.Get<SaveService>()!;
        foreach (var child in _parentConnectables.Children)
            if (child.Get<PlaceableItem>() is { } piece)
                _placeableItems.Add(piece);
        foreach (var piece in _placeableItems)
        {
            piece.SceneObject.Add(new PaddockPart { paddock = this });
            piece.SceneObject.Layer = GameLayers.Interactable;
        }
        if (!IsComplete() && _placeableItems.Count > 0)
            _placeableItems[^1].onItemPlaced += RefreshUI;
    }

    protected override void OnStart()
    {
        _saveService.onSaveCallback += Save;
        OnCompleteAllItems += () => _canvas.TweenAlpha(1f, CanvasFadeSeconds);
        Load();
        RefreshCounter();
        RefreshUI();
    }

    protected override void OnDestroy() => _saveService.onSaveCallback -= Save;

    protected override void OnFrame()
    {
        bool complete = IsComplete();
        _tutorialFx?.SceneObject.SetActive(complete && !IsMaxAnimals);
        if (complete && _chestCollector is { SceneObject.ActiveSelf: false } chest)
            chest.SceneObject.SetActive(true);
    }

    /// <summary>Pens an animal: it is announced, kept inside and counted.</summary>
    public void AddAnimal(SceneObject animalObject)
    {
        var animal = animalObject.Get<Animal>()!;
        onAddAnimal?.Invoke(animal);
        animal.EnablePaddockMode(this);
        _animals.Add(animalObject);
        _currentAnimals++;
        RefreshCounter();
    }

    public void RemoveAnimal(SceneObject animalObject)
    {
        _animals.Remove(animalObject);
        _currentAnimals--;
        RefreshCounter();
    }

    /// <summary>Fills the pen with new animals at the waypoint's centre.</summary>
    public void SpawnAnimals()
    {
        for (int i = _currentAnimals; i < _maxAnimals; i++)
            if (NewAnimal(_waypoint.Transform.Position) is { } animal)
                AddAnimal(animal.SceneObject);
    }

    /// <summary>A random penned animal drops an item at once.</summary>
    public void SpawnAnimalDropItem()
    {
        var animals = Animals.ToList();
        if (animals.Count > 0)
            animals[Rand.Range(0, animals.Count)].InstantDropItem();
    }

    /// <summary>Somewhere among the fence pieces, as far out as the pen is wide.</summary>
    public Vector3 GetThrowPosition()
    {
        var middle = Vector3.Zero;
        foreach (var piece in _placeableItems)
            middle += piece.Transform.Position;
        if (_placeableItems.Count > 0)
            middle /= _placeableItems.Count;
        var scatter = Rand.InsideUnitCircle * ThrowScatter;
        return middle + new Vector3(scatter.X, 0f, scatter.Y);
    }

    /// <summary>Puts the pieces on sale one after another, from the given one on.</summary>
    public void EnableConnectableItem(PlaceableItem? piece)
    {
        if (piece == null || !_placeableItems.Contains(piece))
            return;

        piece.GetInChildren<CraftResourcesPanel>(includeInactive: true)?.SceneObject.SetActive(true);
        piece.SceneObject.SetActive(true);
        piece.WhenPlaced(() => Continue(piece));
    }

    private void Continue(PlaceableItem placed)
    {
        int index = _placeableItems.IndexOf(placed);
        if (index == _placeableItems.Count - 1)
            OnCompleteAllItems?.Invoke();
        else
            EnableConnectableItem(_placeableItems[index + 1]);
        foreach (var piece in _placeableItems)
            if (piece.IsPlaced)
                piece.GetInChildren<ConnectableItem>(includeInactive: true)?.UpdateConnectableItems();
    }

    private Animal? NewAnimal(Vector3 position)
    {
        if (!_animalItem.FindAttachedTemplate<Animal>("prefab", out var template))
        {
            Log.Warning("Paddock: the animal item has no prefab", this);
            return null;
        }

        return template.Clone(position, Quaternion.Identity);
    }

    private void RefreshCounter()
    {
        _countAnimalsText.Text = string.Format(CounterFormat, _currentAnimals, _maxAnimals);
        var label = _countAnimalsText.Transform;
        label.KillTweens();
        label.TweenScale(1f, LabelBounceSeconds).From(new Vector3(LabelBounceFrom)).WithEase(Ease.OutBack);
    }

    private void RefreshUI()
    {
        if (IsComplete())
            _canvas.TweenAlpha(1f, CanvasFadeSeconds);
        else
        {
            _canvas.KillTweens();
            _canvas.Alpha = 0f;
        }
    }

    private void Save() =>
        _saveService.SetSaveData(
            saveKey,
            new SaveStruct { countAnimal = _currentAnimals, isDone = IsComplete() }
        );

    /// <summary>Restored animals land anywhere in the pen; they are not announced as added.</summary>
    private void Load()
    {
        if (!_saveService.GetSaveData(saveKey, out SaveStruct record))
            return;

        if (record.isDone)
        {
            _currentAnimals = Math.Clamp(record.countAnimal, 0, _maxAnimals);
            for (int i = 0; i < _currentAnimals; i++)
            {
                if (NewAnimal(GetThrowPosition()) is not { } animal)
                    continue;

                animal.EnablePaddockMode(this);
                _animals.Add(animal.SceneObject);
                OnRestoreAnimal?.Invoke(animal);
            }
        }
        RefreshUI();
    }

    public struct SaveStruct
    {
        public int countAnimal;
        public bool isDone;
    }
}
