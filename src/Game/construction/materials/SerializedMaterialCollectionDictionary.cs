namespace Client;

/// <summary>Sets of materials by key.</summary>
public sealed class SerializedMaterialCollectionDictionary : SerializedDictionary<string, MaterialCollection>;
