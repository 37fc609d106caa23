/*
 * Stores properties in a small array with one entry per name, whatever its kind: floats and
 * colours are kept as vectors, so setting a texture under a name replaces the vector there.
 * Lookups scan the array and return the fallback when the name is missing. Changes end in
 * NotifyUsers, and a Set that changes nothing skips it.
 */
namespace Cobbleholm.Engine;

/// <summary>Named floats, colours, vectors and textures: a material's own, or a renderer's overrides of them.</summary>
public class MaterialProperties : RenderAsset
{
    // A material holds a handful at most, so a search beats a dictionary and a copy is one array.
    private Entry[] _entries = [];

    public bool IsEmpty => _entries.Length == 0;

    public bool Has(string name) => IndexOf(name) >= 0;

    /// <summary>
    /// The fallback serves only a missing name; an entry that holds a texture reads as 0.
    /// </summary>
    public float GetFloat(string name, float fallback = 0) => GetVector(name, new Vector4(fallback)).X;

    public Color GetColor(string name) => GetColor(name, Color.White);

    public Color GetColor(string name, Color fallback) =>
        Color.FromVector(GetVector(name, fallback.ToVector()));

    public Vector4 GetVector(string name, Vector4 fallback = default) =>
        IndexOf(name) is >= 0 and var i ? _entries[i].Value : fallback;

    public Texture? GetTexture(string name) => IndexOf(name) is >= 0 and var i ? _entries[i].Texture : null;

    public void SetFloat(string name, float value) => SetVector(name, new Vector4(value, 0, 0, 0));

    public void SetColor(string name, Color value) => SetVector(name, value.ToVector());

    public void SetVector(string name, Vector3 value) => SetVector(name, new Vector4(value, 0));

    public void SetVector(string name, Vector4 value) => Set(new(name, value, null));

    /// <summary>
    /// A null texture still leaves an entry, so Has stays true for the name.
    /// </summary>
    public void SetTexture(string name, Texture? texture) => Set(new(name, default, texture));

    public void Clear()
    {
        _entries = [];
        NotifyUsers();
    }

    /// <summary>Replaces every property with those of another set.</summary>
    public void CopyFrom(MaterialProperties source)
    {
        // The array is reused when the lengths match, and entries are copied by value, so later
        // changes to either set don't reach the other.
        if (_entries.Length != source._entries.Length)
            _entries = new Entry[source._entries.Length];
        source._entries.CopyTo(_entries, 0);
        NotifyUsers();
    }

    private void Set(Entry entry)
    {
        var index = IndexOf(entry.Name);
        // A new name makes a new array one longer; a known one is overwritten in place.
        if (index < 0)
            _entries = [.. _entries, entry];
        else if (_entries[index] == entry)
            return;
        else
            _entries[index] = entry;
        NotifyUsers();
    }

    private int IndexOf(string name)
    {
        for (var i = 0; i < _entries.Length; i++)
            if (_entries[i].Name == name)
                return i;
        return -1;
    }

    /// <summary>
    /// Set relies on record equality, which compares all the fields, to detect an unchanged entry.
    /// </summary>
    private readonly record struct Entry(string Name, Vector4 Value, Texture? Texture);
}
