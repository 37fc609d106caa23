/*
 * Pairs a public key with a typed value and exposes both through IValueGetter, boxing value types.
 */
namespace Core.Collections;

/// <summary>A value under a key.</summary>
public abstract class KeyedEntry<T> : IValueGetter
{
    public string key = "";
    public T? value;

    public string Key => key;

    public object? Value => value;

    public void AddKey() => key = "default-key";
}
