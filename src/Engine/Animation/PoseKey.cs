namespace Cobbleholm.Engine;

/// <summary>A value at a share of a clip's length, and the ease that leads to it. Written as a tuple.</summary>
public readonly record struct PoseKey(float At, float Value, Ease Ease = Ease.InOutSine)
{
    public static implicit operator PoseKey((float At, float Value) key) => new(key.At, key.Value);

    public static implicit operator PoseKey((float At, float Value, Ease Ease) key) =>
        new(key.At, key.Value, key.Ease);
}
