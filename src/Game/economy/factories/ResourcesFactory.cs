using Core.Advertisement;

namespace Client;

/// <summary>Turns batches from its input pile into products on its output pile, also while the game is closed.</summary>
public sealed partial class ResourcesFactory : Component, ISaveable, IFactoryUpgrade
{
    private const float ClearOutSeconds = 1f;

    /// <summary>Seconds from the start of a craft to its product; also the period when the rate is 0.</summary>
    public float craftingProcessTime = 1f;
    public bool pauseCraft;

    [Setting]
    internal CraftValue _craftValue = new();

    [Setting]
    internal DataAsset _resourceToCraft = null!;

    [Setting]
    internal ResourcesCargo resourceOutput = null!;

    /// <summary>Products fly out from the first of these.</summary>
    [Setting]
    internal List<Transform> resourceMovePoints = [];

    /// <summary>Its current value is the share that upgrades add to the base rate.</summary>
    [Setting]
    internal Upgrade? _upgrade;

    [Setting]
    internal AudioClip? _clipCraftComplete;

    /// <summary>Whether it makes up for the time that the game was closed.</summary>
    [Setting]
    internal bool _craftOutOfScene;

    /// <summary>Without this it produces from nothing.</summary>
    [Setting]
    internal bool _needResourceInput;

    [Setting]
    internal DataAsset _inputType = null!;

    [Setting]
    internal ResourcesCargo _resourceInput = null!;

    /// <summary>Where input units fly to.</summary>
    [Setting]
    internal Transform _resourceInputPoint = null!;

    /// <summary>Input units to a batch.</summary>
    [Setting]
    internal int _inputCount = 1;

    /// <summary>Products of a batch.</summary>
    [Setting]
    internal int _outputCount = 1;

    private bool _isRunning;

    /// <summary>Raised when a run starts: there is input, and room for products.</summary>
    public event Action? onCraftStarted;

    /// <summary>Raised when a run ends: input or room has run out, and the last product has arrived.</summary>
    public event Action? onCraftCompleted;
    public event Action? onResourceCrafted;

    /// <summary>Raised when the upgrade asset has changed the rate.</summary>
    public event Action? onFactoryUpgrade;

    /// <summary>The share of the current craft period that has passed.</summary>
    public float craftProgress { get; private set; }
    public IInventoryElement resourceToCraft => (IInventoryElement)_resourceToCraft;
    public DataAsset craftResource => _resourceToCraft;
    public IInventoryElement inputType => (IInventoryElement)_inputType;
    public ResourcesCargo ResourcesCargoInput => _resourceInput;
    public ResourcesCargo ResourcesCargoOutput => resourceOutput;
    public float CraftValueSpeed => _craftValue.craftPerSecond;
    public float CraftMultiplier => _craftValue.multiplier;
    public float CraftPerSecond => _craftValue.craftPerSecond;
    public float Capacity => _resourceInput.capacity;

    protected override void OnCreate()
    {
        resourceOutput.SetResource(resourceToCraft);
        _resourceInput.SetResource(inputType);
        ShowPiles(false);
        _resourceInput.onResourceAdded += () =>
            AdvertisingAdapter.ShowInterstitialAd(AdvertisingTags.InterstitialGiveResourceToFactory);
        LinkUpgrade();
        LoadRecord();
    }

    protected override void OnDestroy() => _upgrade?.onUpdate -= ApplyUpgrade;

    protected override void OnStart()
    {
        if (_isRunning && _craftOutOfScene)
            ProduceForTimeAway();
    }

    protected override void OnFrame()
    {
        if (_isRunning && !pauseCraft)
            Produce();
    }

    public void RunCrafting()
    {
        _isRunning = true;
        ShowPiles(true);
    }

    public void StopCrafting() => _isRunning = false;

    public ResourcesCargo GetInputResourceCargo() => _resourceInput;

    public Sprite? GetInputResourceSprite() => _resourceInput.GetResourceSprite();

    public int GetInputCapacity() => _resourceInput.capacity;

    public int GetInputOccupiedSlotsCount() => _resourceInput.count;

    public void SetCraftPerSecond(float value) => _craftValue.baseValue = value;

    public void SetMultiplier(float value) => _craftValue.multiplier = value;

    public void SetUpgradeMultiplier(float value) => _craftValue.upgradeMultiplier = value;

    public void SetCraftPerSecondMultiplyer(float value) => SetUpgradeMultiplier(value);

    public void SetInputCount(int count) => _inputCount = count;

    public void SetOutputCount(int count) => _outputCount = count;

    /// <summary>Also empties the pile.</summary>
    public void SetInputAxisCapacity(int count, Axis axis) => _resourceInput.SetAxisCapacity(count, axis);

    /// <summary>Also empties the pile.</summary>
    public void SetOutputAxisCapacity(int count, Axis axis) => resourceOutput.SetAxisCapacity(count, axis);

    /// <summary>Resizes the output pile to that many, and the input pile to half of it.</summary>
    public void ResizeAxisCapacity(int count, Axis axis)
    {
        _resourceInput.ResizeAxisCapacity(count / 2, axis);
        resourceOutput.ResizeAxisCapacity(count, axis);
    }

    public void AddCapacity(int capacity)
    {
        _resourceInput.ResizeAxisCapacity(_resourceInput.capacity + capacity, Axis.Y);
        resourceOutput.ResizeAxisCapacity(resourceOutput.capacity + capacity, Axis.Y);
    }

    /// <summary>Stops production and clears both piles out unit by unit, or goes back to work.</summary>
    public void PauseProductionAndStartRemoving(bool state)
    {
        pauseCraft = state;
        _resourceInput.playerCanAddResources = !state;
        foreach (var pile in (ReadOnlySpan<ResourcesCargo>)[_resourceInput, resourceOutput])
        {
            pile.StopRemoveResourcesPerTick();
            if (state)
                pile.RemoveResourcePerTick(ClearOutSeconds);
        }
    }

    private void LinkUpgrade()
    {
        if (_upgrade == null)
            return;

        ApplyUpgrade();
        _upgrade.onUpdate += ApplyUpgrade;
    }

    private void ApplyUpgrade()
    {
        _craftValue.upgradeValue = _upgrade!.GetCurrentUpgradeValue();
        onFactoryUpgrade?.Invoke();
    }

    private void ShowPiles(bool shown)
    {
        resourceOutput.SceneObject.SetActive(shown);
        _resourceInput.SceneObject.SetActive(shown);
    }
}
