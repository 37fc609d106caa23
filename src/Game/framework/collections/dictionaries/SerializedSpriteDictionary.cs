namespace Core;

/// <summary>Sprites by key.</summary>
public sealed class SerializedSpriteDictionary : SerializedDictionary<string, Sprite>;
