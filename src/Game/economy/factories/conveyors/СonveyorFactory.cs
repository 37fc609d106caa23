namespace Client;

/// <summary>A factory that shows its work: each unit rides a belt, and is turned into the product half-way.</summary>
[CreationOrder(5)]
public sealed class СonveyorFactory : Component, IFactoryUpgrade, ISaveable
{
    /// <summary>The belt must report this share of its way.</summary>
    public const float Midpoint = 0.5f;

    private const float JumpSeconds = 0.5f;
    private const float RetrySeconds = 0.1f;

    [Setting]
    internal DataAsset _outputItem = null!;

    [Setting]
    internal ResourcesCargo _outputCargo = null!;

    /// <summary>Only items ride the belt for now; animals have nowhere yet to come from.</summary>
    [Setting]
    internal InputType _inputType = InputType.Item;

    [Setting]
    internal ResourcesCargo _inputCargo = null!;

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

    /// <summary>Units that have left the input pile and not reached the output pile.</summary>
    public int UnitsUnderWay { get; private set; }
    public float CraftPerSecond => _craftTime.craftPerSecond;
    public float Capacity => _inputCargo.capacity;
    public ResourcesCargo InputCargo => _inputCargo;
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
        else if (NextInput() is { } unit)
            Feed(unit);
        Process();
    }

    public object? Save() => IsCreated ? new SaveData { unitsUnderWay = UnitsUnderWay } : null;

    public void AddCapacity(int capacity)
    {
        _inputCargo.ResizeAxisCapacity(_inputCargo.capacity + capacity, Axis.Y);
        _outputCargo.ResizeAxisCapacity(_outputCargo.capacity + capacity, Axis.Y);
    }

    public void SetCraftPerSecondMultiplyer(float value) => _craftTime.upgradeMultiplier = value;

    private void ShowParts(bool shown)
    {
        _outputCargo.SceneObject.SetActive(shown);
        _inputCargo.SceneObject.SetActive(shown);
        _queue.SceneObject.SetActive(shown);
    }

    private ResourceCargoObject? NextInput()
    {
        if (_inputType != InputType.Item)
            return null;
        if (_unitsToRestore > 0)
        {
            _unitsToRestore--;
            return MakeUnit(_inputCargo.cargoResourceType!, _queue.StartPos);
        }
        if (!_inputCargo.TakeResource(_inputCargo.cargoResourceType!, out var unit))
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

    private void Feed(ResourceCargoObject unit)
    {
        _currentAddDelay = _addDelay;
        unit.SetOutline(false);
        unit.Get<ItemView>()?.SetPositionPreset("bake");

        // It may have been taken while still flying into the pile.
        unit.Transform.CompleteTweens();
        unit.Transform.TweenJump(_queue.StartPos, 1f, JumpSeconds)
            .WithEase(Ease.InOutSine)
            .OnComplete(() => _queue.AddObject(unit.SceneObject));
    }

    private void OnProgressPassed(float progress, LinearСonveyorQueue.QueueObject element)
    {
        if (progress != Midpoint)
            return;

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
        if (_queueElementCurrentTime < 1f / CraftPerSecond)
            return;

        _queueElementCurrentTime = 0f;
        _queue.SetPauseStateForElement(_craftQueue.Dequeue(), false);
    }

    private void OnFinish(SceneObject product) => Unload(product.Get<ResourceCargoObject>()!);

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
