namespace Core;

/// <summary>Pools by key.</summary>
public sealed class SerializedPoolDictionary : SerializedDictionary<string, PoolsSettings>;
