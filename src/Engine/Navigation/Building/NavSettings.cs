namespace Cobbleholm.Engine;

/// <summary>The walker that a navigation mesh is built for.</summary>
/// <param name="Radius">Below 0.5, it fits through a gap of one voxel.</param>
/// <param name="Height">The headroom that it needs.</param>
/// <param name="StepHeight">The most that it climbs or drops over half a unit.</param>
/// <param name="SlopeDegrees">The steepest ground that it stands on.</param>
public readonly record struct NavSettings(float Radius, float Height, float StepHeight, float SlopeDegrees)
{
    public static NavSettings Default =>
        new(Radius: 0.35f, Height: 1.8f, StepHeight: 0.6f, SlopeDegrees: 50f);
}
