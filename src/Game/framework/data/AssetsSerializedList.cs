/*
 * Scans an array of named assets in order and returns the first that fits.
 */
using System.Diagnostics.CodeAnalysis;

namespace Client;

/// <summary>Named assets of any kind, searched by name and type.</summary>
public sealed class AssetsSerializedList
{
    [Setting]
    internal Item[] _items = [];

    public bool Find<T>(string name, [MaybeNullWhen(false)] out T value)
    {
        foreach (var item in _items)
        {
            // Both tests must pass, so an item with the right name but another type is skipped and
            // a later namesake can still match.
            if (item.name == name && item.asset is T asset)
            {
                value = asset;
                return true;
            }
        }
        value = default;
        return false;
    }

    public struct Item(string name, object asset)
    {
        public string name = name;
        public object asset = asset;
    }
}
