using Client.NPC;

namespace Client;

/// <summary>A place beside a warehouse where one more assistant waits to be hired, and works once he is.</summary>
public sealed class AssistantHire : Component, ISaveable
{
    [Setting]
    internal AssistantCargo _assistantCargo = null!;

    [Setting]
    internal AssistantHireUI _hireUI = null!;

    [Setting]
    internal Transform _spawnPoint = null!;

    [Setting]
    internal SceneObject _questIcon = null!;

    private Assistant? _assistant;
    private bool _isHired;
    private bool _waitsForShed;

    public event Action? OnHireAssistant;

    public bool IsHired => _isHired;
    public Assistant? SpawnedAssistant => _assistant;
    public AssistantCargo Warehouse => _assistantCargo;
    public AssistantHireUI HireUI => _hireUI;

    protected override void OnCreate()
    {
        _questIcon.SetActive(false);
        _hireUI.OnShow += () => _questIcon.SetActive(false);
        _hireUI.OnHide += () =>
        {
            if (!_isHired && _assistant != null)
                _questIcon.SetActive(true);
        };
    }

    protected override void OnStart()
    {
        // One that stands here in the scene only shows where the offered one will wait. The offer may already be
        // made when the spot wakes, as its queue is set up first; it is not taken for the stand-in.
        if (GetAllInChildren<Assistant>().FirstOrDefault(found => found != _assistant) is { } standIn)
            standIn.SceneObject.Destroy();
        if (this.LoadData(out SaveData record) && record.isHire)
            HireAssistant(false);
    }

    public object? Save() => !IsCreated ? null : new SaveData { isHire = _isHired };

    /// <remarks>Asked before the warehouse's shed stands, the spot makes its offer once it does.</remarks>
    public void SpawnAssistant()
    {
        if (_isHired || _assistant != null || _waitsForShed)
            return;

        _waitsForShed = true;
        _assistantCargo.WhenBuilt(Offer);
    }

    /// <param name="isBuyPlayer">Whether he pays the price; a quest step that is skipped hires for nothing.</param>
    public void HireAssistant(bool isBuyPlayer)
    {
        if (_isHired)
            return;
        if (_assistant == null)
            Offer();

        _isHired = true;
        _questIcon.SetActive(false);
        if (isBuyPlayer)
            DiNodeExternal.Get<Player>()!.inventory.Remove(_hireUI.Recipe.GetRequiredResources());
        _assistant!.Hire();
        _hireUI.Disable();
        OnHireAssistant?.Invoke();
    }

    public void SetRecipe(CraftRecipe recipe) => _hireUI.SetRecipe(recipe);

    private void Offer()
    {
        if (_isHired || _assistant != null || IsDestroyed)
            return;

        _hireUI.SceneObject.SetActive(true);
        _assistant = _assistantCargo.SpawnAssistant(_spawnPoint.Position);
        _assistant.Get<NavAgent>()?.Enabled = false;
        _assistant.Transform.SetParent(_spawnPoint);
        _assistant.View.Backpack.SetActive(false);
        _questIcon.SetActive(true);
        _hireUI.Description.Text =
            $"I'll get {((IInventoryElement)_assistantCargo.cargoResource).displayName} for you";
        Transform.SetParent(_assistantCargo.Transform);
    }

    /// <summary>Its save record.</summary>
    public struct SaveData
    {
        public bool isHire;
    }
}
