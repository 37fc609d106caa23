namespace Core;

/// <summary>Templates by key.</summary>
public sealed class SerializedSceneObjectDictionary : SerializedDictionary<string, SceneObject>;
