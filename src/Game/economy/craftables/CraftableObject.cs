using static Client.CraftRecipe;

namespace Client;

/// <summary>A price standing in the world: it takes payments in parts, and remembers them.</summary>
public sealed class CraftableObject : Component, ICraftable, IReqiredResourceElement, ISaveable
{
    /// <summary>Where payments fly to, in place of the object itself.</summary>
    public Transform? customEnterPoint;

    [Setting]
    internal bool _interactable = true;

    [Setting]
    internal bool _needLoadSaves = true;

    [Setting]
    internal bool _canCraftMove;

    [Setting]
    internal bool _disableAtComplete = true;

    [Setting]
    internal bool _debug;

    [Setting]
    internal CraftRecipe _recipe = new();

    /// <summary>Whether payments land short of the enter point, on the player's side.</summary>
    [Setting]
    internal bool _addOffsetEnterPoint;

    [Setting]
    internal float _offsetEnterPoint = 1f;

    private bool _isPrepared;

    public event Action? onCraftCompleted;

    public event Action<float>? onProgressChanged;

    public event Action<RequiredResourceInfo>? onResourcesChanged;

    public event Action? onRemainedChanged;

    /// <summary>Whether it was complete in the saved record already.</summary>
    public bool isCompleteWithSaves { get; private set; }

    public bool isCraftComplete { get; private set; }

    /// <summary>The paid share, from 0 to 1, as of the last payment.</summary>
    public float Progress { get; private set; }

    public CraftRecipe recipe => _recipe;

    public bool isDestroyed => this == null;

    public bool canCraftMove => _canCraftMove;

    public bool interactable => _interactable;

    public InventoryCollection requiredResources => _recipe.requiredResources;

    public InventoryCollection remainedResources => _recipe.remainedResources;

    protected override void OnCreate() => Prepare();

    /// <summary>Opens it at another price. Progress is kept in the given recipe's entries.</summary>
    public void SetRecipe(CraftRecipe recipe)
    {
        _recipe = new CraftRecipe(recipe);
        _recipe.onRecipeComplete += Complete;
        _recipe.onResourcesAdded += ReportProgress;
        isCraftComplete = false;
    }

    public void AddResource(IInventoryElement resource, int count) => _recipe.AddResource(resource, count);

    public int GetRequiredResourcesNonAlloc(List<RequiredResourceInfo> resourcesInfo) =>
        _recipe.GetRequiredResourcesNonAlloc(resourcesInfo);

    public InventoryCollection GetRemainedResources() => _recipe.GetRemainedResources();

    public bool HasNeededResources(PlayerInventory inventory) => _recipe.HasItemsInInventory(inventory);

    public Transform GetResourceEnterPoint() => customEnterPoint != null ? customEnterPoint : Transform;

    public Vector3 GetOffsetEnterPoint() =>
        _addOffsetEnterPoint
            ? (DiNodeExternal.Get<Player>()!.Transform.Position - Transform.Position).Normalized
                * _offsetEnterPoint
            : Vector3.Zero;

    public void ApplyEnterPointPosition(Transform? target)
    {
        if (target != null && customEnterPoint != null)
            customEnterPoint.Position = target.Position;
    }

    public void SetMoveCraft(bool state) => _canCraftMove = state;

    public void SetInteractable(bool state) => _interactable = state;

    /// <summary>Completes it without payment, and without raising <see cref="onCraftCompleted"/>.</summary>
    public void SetComplete()
    {
        if (isCraftComplete)
            return;

        isCraftComplete = true;
        Close();
    }

    public object? Save()
    {
        if (_debug)
            Log.Info($"{SceneObject.Name} is complete: {isCraftComplete}", this);
        return new SaveStruct { range = _recipe.GetSaveData(), done = isCraftComplete };
    }

    /// <summary>Its creation, which an owner that is created first brings forward to learn the saved state.</summary>
    internal void Prepare()
    {
        if (_isPrepared)
            return;

        _isPrepared = true;
        SetRecipe(_recipe);
        if (!_needLoadSaves || !this.LoadData(out SaveStruct record))
            return;

        isCompleteWithSaves = record.done;
        if (record.done)
        {
            // Completing saves it, done.
            this.ReportLeftOut(CraftRecipleExtension.LeftOutOf(record.range), saveNow: false);
            Complete();
        }
        else
            this.ReportLeftOut(_recipe.SetSaveData(record.range));
    }

    private void ReportProgress(RequiredResourceInfo info)
    {
        Progress = _recipe.GetRecipeProgress();
        onProgressChanged?.Invoke(Progress);
        onResourcesChanged?.Invoke(info);
        onRemainedChanged?.Invoke();
    }

    private void Complete()
    {
        if (isCraftComplete)
            return;

        isCraftComplete = true;
        onCraftCompleted?.Invoke();
        Close();
    }

    private void Close()
    {
        if (_disableAtComplete)
            SceneObject.SetActive(false);
        this.ForceSave();
    }

    public struct SaveStruct
    {
        public CraftRecipleExtension.SaveRange[]? range;
        public bool done;
    }
}
