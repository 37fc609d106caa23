namespace Core.Collections;

/// <summary>Materials by key, as a data asset.</summary>
public sealed class MaterialDictionarySO : DictionaryAsset<Material>;
