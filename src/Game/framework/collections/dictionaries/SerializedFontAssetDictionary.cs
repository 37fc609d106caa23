namespace Core;

/// <summary>Typefaces by key.</summary>
public sealed class SerializedFontAssetDictionary : SerializedDictionary<string, Typeface>;
