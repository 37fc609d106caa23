using static Client.CraftRecipe;

namespace Client;

/// <summary>Something that the player builds by standing next to it with resources.</summary>
public interface ICraftable
{
    event Action<RequiredResourceInfo>? onResourcesChanged;

    event Action? onCraftCompleted;

    bool isDestroyed { get; }

    /// <summary>Whether he goes on paying while he walks.</summary>
    bool canCraftMove { get; }

    bool isCraftComplete { get; }

    bool interactable { get; }

    /// <summary>Fills the list with what is still to be paid, and answers how many of its records count.</summary>
    int GetRequiredResourcesNonAlloc(List<RequiredResourceInfo> resourcesInfo);

    void AddResource(IInventoryElement resource, int count);

    /// <summary>Where paid resources fly to.</summary>
    Transform GetResourceEnterPoint();

    Vector3 GetOffsetEnterPoint();
}
