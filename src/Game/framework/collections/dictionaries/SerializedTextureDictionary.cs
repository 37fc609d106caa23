namespace Core;

/// <summary>Textures by key.</summary>
public sealed class SerializedTextureDictionary : SerializedDictionary<string, Texture>;
