/*
 * Holds a recipe that can be paid in parts and passes its events on as an ICraftable. OnCreate
 * hooks the recipe up through SetNewRecipe; AddResource then feeds it, each payment comes back
 * through Changed, and the last one through Complete, which hides the object. Saves carry just the
 * recipe's ranges.
 */
using static Client.CraftRecipe;

namespace Client;

/// <summary>A price standing where the next piece of rail will be; paid in full, it goes away.</summary>
public sealed class ResorceContainer : Component, ICraftable
{
    [Setting]
    internal CraftRecipe _recipe = new();

    private bool _isDestroyed;

    public event Action? onCraftCompleted;

    public event Action<RequiredResourceInfo>? onResourcesChanged;

    public bool isDestroyed => _isDestroyed;

    public bool canCraftMove => false;

    public bool interactable => true;

    public bool isCraftComplete => false;

    public CraftRecipe Recipe => _recipe;

    protected override void OnCreate() => SetNewRecipe(_recipe);

    public void SetNewRecipe(CraftRecipe recipe)
    {
        // Unhooking comes before the swap, or the old recipe would go on reporting here. On the
        // first call from OnCreate nothing is hooked yet and the removal does nothing; passing the
        // same recipe twice still leaves one subscription.
        _recipe.onRecipeComplete -= Complete;
        _recipe.onResourcesAdded -= Changed;
        _recipe = recipe;
        _recipe.onRecipeComplete += Complete;
        _recipe.onResourcesAdded += Changed;
    }

    public int GetRequiredResourcesNonAlloc(List<RequiredResourceInfo> resourcesInfo) =>
        _recipe.GetRequiredResourcesNonAlloc(resourcesInfo);

    public void AddResource(IInventoryElement resource, int count) => _recipe.AddResource(resource, count);

    public Transform GetResourceEnterPoint() => Transform;

    public Vector3 GetOffsetEnterPoint() => Vector3.Zero;

    public void Destroy()
    {
        _isDestroyed = true;
        SceneObject.Destroy();
    }

    public SaveStruct GetSaves() => new() { range = _recipe.GetSaveData() };

    public void ApplySaves(SaveStruct saves) => _recipe.SetSaveData(saves.range);

    private void Changed(RequiredResourceInfo info) => onResourcesChanged?.Invoke(info);

    private void Complete()
    {
        // Listeners run first, while the object is still active.
        onCraftCompleted?.Invoke();
        SceneObject.SetActive(false);
    }

    /// <summary>What has been paid in.</summary>
    public sealed class SaveStruct
    {
        public CraftRecipleExtension.SaveRange[] range = [];
    }
}
