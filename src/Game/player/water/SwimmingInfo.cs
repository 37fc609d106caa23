namespace Client;

/// <summary>The water that the player is in.</summary>
public sealed class SwimmingInfo
{
    /// <summary>A swimmer is held exactly at the surface, so rounding must not count as having left it.</summary>
    internal const float SurfaceTolerance = 0.001f;

    /// <summary>Null on land.</summary>
    public WaterTrigger? waterTrigger;

    public bool IsBelowSurface(float height) => waterTrigger != null && height < waterTrigger.GetPlaneY();
}
