namespace Core.Collections;

/// <summary>Textures by key, as a data asset.</summary>
public sealed class TextureDictionarySO : DictionaryAsset<Texture>;
