namespace Core;

/// <summary>What a skin is: worn whole, worn over a character, or held as an item.</summary>
public enum ISkinType
{
    /// <summary>An object, shown on its own.</summary>
    item = 0,

    /// <summary>Clothing, shown on the character preview.</summary>
    wear = 1,

    /// <summary>A whole character.</summary>
    character = 2,
}

/// <summary>A skin of the shop, as its previews and screens see it.</summary>
public interface ISkin
{
    ISkinType GetSkinType();

    /// <summary>Sets whether it is owned, and refreshes the slot that shows it.</summary>
    void UnlockSkin(bool unlock);

    /// <summary>Its identity in every stored record.</summary>
    string GetName();

    Sprite? GetIcon();

    /// <summary>The joints of the wearer that it covers, which are hidden while it is worn.</summary>
    IReadOnlyList<string>? GetWearAlphaMask();

    Sprite? GetProgressIcon();

    SceneObject? InstantiatePreview();

    SceneObject? GetPreview();

    SceneObject? GetPrefab();

    /// <exception cref="InvalidCastException">The entry is not a <typeparamref name="T"/>.</exception>
    T GetAdditionalData<T>(int dataIndex);
}
