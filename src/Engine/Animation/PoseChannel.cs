namespace Cobbleholm.Engine;

/// <summary>One number of a bone's pose that a clip can drive.</summary>
internal enum PoseChannel
{
    MoveX,
    MoveY,
    MoveZ,
    Pitch,
    Yaw,
    Roll,
    ScaleX,
    ScaleY,
    ScaleZ,
}
