namespace Core.Collections;

/// <summary>Sprites by key, as a data asset.</summary>
public sealed class SpriteDictionarySO : DictionaryAsset<Sprite>;
