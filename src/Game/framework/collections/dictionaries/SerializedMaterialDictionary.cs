namespace Core;

/// <summary>Materials by key.</summary>
public sealed class SerializedMaterialDictionary : SerializedDictionary<string, Material>;
