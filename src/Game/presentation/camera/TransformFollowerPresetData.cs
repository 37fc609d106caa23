namespace Core;

/// <summary>A named way for a <see cref="TransformFollower"/> to follow. Dampings are in seconds.</summary>
public readonly record struct TransformFollowerPresetData(
    string name,
    Vector3 positionOffset,
    Vector3 eulerOffset,
    float positionDamping,
    float rotationDamping,
    TransformFollower.PositionMode positionMode,
    TransformFollower.RotationMode rotationMode
);
