using Client.NPC;

namespace Client;

/// <summary>A factory that shows its work: each unit rides a belt, and is turned into the product half-way.</summary>
[CreationOrder(5)]
public sealed class СonveyorFactory : Component, IFactoryUpgrade, ISaveable
{
    /// <summary>The belt must report this share of its way.</summary>
    public const float Midpoint = 0.5f;

    private const float JumpSeconds = 0.5f;
    private const float RetrySeconds = 0.1f;

    /// <summary>Products that one animal gives.</summary>
    private const int AnimalYield = 2;

    private const string PluckSound = "feather_pluck";

    [Setting]
    internal DataAsset _outputItem = null!;

    [Setting]
    internal ResourcesCargo _outputCargo = null!;

    [Setting]
    internal InputType _inputType = InputType.Item;

    /// <summary>Where animals come from.</summary>
    [Setting]
    internal AnimalStackCargo? _stack;

    /// <summary>Where items come from.</summary>
    [Setting]
    internal ResourcesCargo? _inputCargo;

    [Setting]
    internal LinearСonveyorQueue _queue = null!;

    [Setting]
    internal CraftValue _craftTime = new();

    [Setting]
    internal PlaceableItem _placeable = null!;

    /// <summary>Seconds between two units going onto the belt.</summary>
    [Setting]
    internal float _addDelay = 0.5f;

    /// <summary>What waits at the midpoint, in the order it came.</summary>
    private readonly Queue<SceneObject> _craftQueue = new();
    private float _currentAddDelay;
    private float _queueElementCurrentTime;
    private bool _isPaused;

    /// <summary>Of <see cref="UnitsUnderWay"/>, those from an earlier run that have yet to go back onto the belt.</summary>
    private int _unitsToRestore;

    /// <summary>What is fed to the belt.</summary>
    public enum InputType
    {
        Animal = 0,
        Item = 1,
    }

    /// <summary>
    /// Units that have left the input and not yet given their products: items until they reach the output pile,
    /// animals until they are done with at the midpoint.
    /// </summary>
    public int UnitsUnderWay { get; private set; }
    public float CraftPerSecond => _craftTime.craftPerSecond;
    public float Capacity => _stack != null ? _stack.MaxCapacity : InputCargo.capacity;
    public ResourcesCargo InputCargo =>
        _inputCargo ?? throw new InvalidOperationException($"{Name} takes animals, not a pile.");
    public AnimalStackCargo? Stack => _stack;
    public ResourcesCargo OutputCargo => _outputCargo;

    protected override void OnCreate()
    {
        _queue.OnProgressPassed += OnProgressPassed;
        _queue.OnFinish += OnFinish;
        _outputCargo.onCargoFull += Pause;
        _outputCargo.onCargoHasEmptySlot += Resume;

        if (!_placeable.IsPlaced)
        {
            ShowParts(false);
            _placeable.onItemPlaced += () => AudioHandler.PlayClip("factory_open");
        }
        _placeable.WhenPlaced(() => ShowParts(true));

        if (this.LoadData(out SaveData record))
            UnitsUnderWay = _unitsToRestore = Math.Max(record.unitsUnderWay, 0);
        if (!_outputCargo.HasEmptySlot())
            Pause();
    }

    protected override void OnFrame()
    {
        if (_isPaused)
            return;

        if (_currentAddDelay > 0f)
            _currentAddDelay -= Time.Delta;
        else
            FeedNext();
        Process();
    }

    public object? Save() => IsCreated ? new SaveData { unitsUnderWay = UnitsUnderWay } : null;

    public void AddCapacity(int capacity)
    {
        if (_stack != null)
            _stack.MaxCapacity += capacity;
        _inputCargo?.ResizeAxisCapacity(_inputCargo.capacity + capacity, Axis.Y);
        _outputCargo.ResizeAxisCapacity(_outputCargo.capacity + capacity, Axis.Y);
    }

    /// <summary>Puts an animal straight onto the start of the belt.</summary>
    public void AddAnimal(Animal sheep)
    {
        TakeOnBoard(sheep);
        sheep.Transform.Position = _queue.StartPos;
        _queue.AddObject(sheep.SceneObject);
    }

    public void SetCraftPerSecondMultiplyer(float value) => _craftTime.upgradeMultiplier = value;

    private void ShowParts(bool shown)
    {
        _outputCargo.SceneObject.SetActive(shown);
        _stack?.SceneObject.SetActive(shown);
        _inputCargo?.SceneObject.SetActive(shown);
        _queue.SceneObject.SetActive(shown);
    }

    private bool FeedNext() =>
        _inputType == InputType.Animal ? FeedAnimal()
        : NextInput() is { } unit ? Feed(unit)
        : false;

    private bool FeedAnimal()
    {
        if (_stack == null)
            return false;
        if (_unitsToRestore > 0)
        {
            if (!_stack.RequiredAnimalItem.FindAttachedTemplate("prefab", out Animal? template))
                return false;
            _unitsToRestore--;
            AddAnimal(template.Clone(_queue.StartPos, Transform.Rotation, Transform));
            _currentAddDelay = _addDelay;
            return true;
        }
        if (!_stack.TryGetAnimal(out var animal))
            return false;

        UnitsUnderWay++;
        _currentAddDelay = _addDelay;
        TakeOnBoard(animal);
        JumpOn(animal.SceneObject);
        return true;
    }

    /// <summary>
    /// A method of its own, so that the closure over what jumps is made only when something does: made in the
    /// method that looks for it, it would be made on every frame that finds nothing.
    /// </summary>
    private void JumpOn(SceneObject unit) =>
        unit
            .Transform.TweenJump(_queue.StartPos, 1f, JumpSeconds)
            .WithEase(Ease.InOutSine)
            .OnComplete(() => _queue.AddObject(unit));

    /// <summary>On the belt an animal is carried: it does nothing of its own, and nobody catches it.</summary>
    private void TakeOnBoard(Animal animal)
    {
        animal.Transform.KillTweens();
        animal.Transform.SetParent(Transform);
        animal.Transform.Rotation = Quaternion.LookRotation(
            (_queue._endPoint.Position - _queue.StartPos).WithY(0f)
        );
        animal.SetEnable(false, catchEnable: true);
    }

    private ResourceCargoObject? NextInput()
    {
        var pile = InputCargo;
        if (_unitsToRestore > 0)
        {
            _unitsToRestore--;
            return MakeUnit(pile.cargoResourceType!, _queue.StartPos);
        }
        if (!pile.TakeResource(pile.cargoResourceType!, out var unit))
            return null;

        UnitsUnderWay++;
        return unit;
    }

    private ResourceCargoObject MakeUnit(IInventoryElement element, Vector3 position)
    {
        var unit = ResourceCargoObjectFactory.InstantiateCargoObject(element, cargo: null);
        unit.Transform.SetParent(Transform);
        unit.SetPosition(position);
        unit.SetOutline(false);
        unit.SetActive(false);
        return unit;
    }

    private bool Feed(ResourceCargoObject unit)
    {
        _currentAddDelay = _addDelay;
        unit.SetOutline(false);
        unit.Get<ItemView>()?.SetPositionPreset("bake");

        // It may have been taken while still flying into the pile.
        unit.Transform.CompleteTweens();
        JumpOn(unit.SceneObject);
        return true;
    }

    private void OnProgressPassed(float progress, LinearСonveyorQueue.QueueObject element)
    {
        if (progress != Midpoint)
            return;

        if (_inputType == InputType.Animal)
        {
            element.go.Get<AnimalView>()?.SetWoolActive(false);
            AudioHandler.PlayClip(PluckSound, 1f, element.go.Transform.Position);
            element.IsPaused = true;
            _craftQueue.Enqueue(element.go);
            return;
        }

        var product = MakeUnit((IInventoryElement)_outputItem, element.go.Transform.Position);
        element.go.Destroy();
        (element.go, element.IsPaused) = (product.SceneObject, true);
        _craftQueue.Enqueue(element.go);
    }

    private void Process()
    {
        if (_craftQueue.Count == 0)
            return;

        _queueElementCurrentTime += Time.Delta;
        // Both of an animal's products must fit, or the second would be lost.
        if (
            _queueElementCurrentTime < 1f / CraftPerSecond
            || _inputType == InputType.Animal && _outputCargo.GetFreeSlotsCount() < AnimalYield
        )
            return;

        _queueElementCurrentTime = 0f;
        _queue.SetPauseStateForElement(_craftQueue.Dequeue(), false);
        if (_inputType != InputType.Animal)
            return;

        for (int i = 0; i < AnimalYield; i++)
            _outputCargo.AddResource((IInventoryElement)_outputItem);
        UnitsUnderWay--;
    }

    private void OnFinish(SceneObject unit)
    {
        if (_inputType == InputType.Item)
        {
            Unload(unit.Get<ResourceCargoObject>()!);
            return;
        }
        if (unit.Get<Animal>() is not { } animal)
            return;

        animal.SetEnable(true, catchEnable: false);
        animal.SetFlee(_queue.Transform);
    }

    // A waiting product stays untouchable: picked up there, it would still be counted as under way.
    private void Unload(ResourceCargoObject product)
    {
        if (_outputCargo.AddResourceAndTween(product))
            UnitsUnderWay--;
        else
            UnloadLater(product);
    }

    private void UnloadLater(ResourceCargoObject product) => CallAfter(RetrySeconds, () => Unload(product));

    private void Pause()
    {
        _isPaused = true;
        _queue.SetPause(true);
    }

    private void Resume()
    {
        _isPaused = false;
        _queue.SetPause(false, exclude: [.. _craftQueue]);
    }

    /// <summary>What was on the belt; after loading it rides again from the start.</summary>
    public struct SaveData
    {
        public int unitsUnderWay;
    }
}
