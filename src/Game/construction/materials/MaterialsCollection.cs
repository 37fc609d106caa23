namespace Client;

/// <summary>The materials that construction fields are drawn with, and named sets to switch to.</summary>
public sealed class MaterialsCollection : DataAsset
{
    public Material[] mats = [];
    public SerializedMaterialCollectionDictionary matsVariants = [];

    public void SetMatsVariantsAsMain(string key)
    {
        if (matsVariants.TryGetValue(key, out var variant))
            mats = variant.materals;
        else
            Log.Error($"No material variant \"{key}\"", this);
    }
}
