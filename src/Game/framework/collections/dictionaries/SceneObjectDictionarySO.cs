namespace Core.Collections;

/// <summary>Templates by key, as a data asset.</summary>
public sealed class SceneObjectDictionarySO : DictionaryAsset<SceneObject>;
