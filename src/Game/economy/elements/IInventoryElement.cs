using System.Diagnostics.CodeAnalysis;

namespace Client;

/// <summary>Anything the player can count, carry, store or pay. Elements are compared by identity.</summary>
public interface IInventoryElement
{
    /// <summary>The stable key that save records and balancing tables use.</summary>
    string uniqueKey { get; }

    /// <summary>The asset's own name.</summary>
    string name { get; }

    string displayName { get; }

    string displayNameWithoutLocalization { get; }

    Sprite icon { get; }

    BackpackType backpackType { get; }

    /// <summary>Whether several units share one inventory slot.</summary>
    bool canStack { get; }

    /// <summary>Creates the element's model at the world origin; null when it has none.</summary>
    SceneObject? CreateViewObject();

    /// <summary>Creates the element's loose pick-up at the world origin; null when it has none.</summary>
    /// <param name="amount">Only voxel types take it; the pick-ups of items keep their template's amount.</param>
    /// <param name="added">A component for the pick-up's root, added as it is copied: a pile's unit gets its own so.</param>
    SceneObject? CreatePickUpObject(int amount, Component? added = null);

    bool TryFindVariable<T>(string name, [NotNullWhen(true)] out T? foundVariable)
        where T : class;

    bool TryFindVariable<T>([NotNullWhen(true)] out T? foundVariable)
        where T : class;
}
