namespace Core.Collections;

/// <summary>A named way for the camera to follow.</summary>
public sealed class CameraPreset : KeyValue<CameraTransformFollowerPresetData>;
