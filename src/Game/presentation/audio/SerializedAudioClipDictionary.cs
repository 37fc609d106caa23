namespace Core;

/// <summary>Sound clips by key.</summary>
public sealed class SerializedAudioClipDictionary : SerializedDictionary<string, AudioClip>;
