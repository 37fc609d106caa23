namespace Client;

/// <summary>One set of materials.</summary>
public sealed class MaterialCollection
{
    public Material[] materals = [];
}
