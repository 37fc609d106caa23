namespace Core;

public static partial class Extensions
{
    /// <summary>
    /// When one of the skins is <paramref name="skinToFind"/>, the skins followed by each skin of the set that the
    /// shop still has locked; otherwise the skins themselves.
    /// </summary>
    public static ISkin[] GetSkinSet(this ISkin[] currentSkins, string skinToFind, string[] skinsInSet)
    {
        if (!Array.Exists(currentSkins, skin => skin.GetName() == skinToFind))
            return currentSkins;

        var shop = UIManager.GetModule<UIShop>();
        var set = new List<ISkin>(currentSkins);
        foreach (var name in skinsInSet)
        {
            if (shop?.GetItemSlot(name) is { } slot && !slot.item.unlocked)
                set.Add(slot.item);
        }
        return [.. set];
    }
}
