namespace Core;

/// <summary>Camera presets by name.</summary>
public sealed class SerializedCameraTransformFollowerPresetDictionary
    : SerializedDictionary<string, CameraTransformFollowerPresetData>;
