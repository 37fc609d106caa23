namespace Core;

/// <summary>A way for the main camera to follow, with its vertical field of view in degrees.</summary>
public readonly record struct CameraTransformFollowerPresetData(
    Vector3 positionOffset,
    Vector3 eulerOffset,
    float positionDamping,
    float rotationDamping,
    TransformFollower.PositionMode positionMode,
    TransformFollower.RotationMode rotationMode,
    float fov
);
