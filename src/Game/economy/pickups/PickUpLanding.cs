namespace Client;

/// <summary>
/// Where a pick-up thrown out along the ground comes to lie: on the floor it was thrown from and in plain reach of it,
/// so that none lies in a cliff or a bank, on the floor above or below, behind a wall, or in the air.
/// </summary>
internal static class PickUpLanding
{
    /// <summary>How far above a spot its ground is looked for: over a hero's head, under a roof.</summary>
    private const float SearchHeight = 3f;

    /// <summary>Ground further above or below the floor it was thrown from is another level.</summary>
    private const float LevelTolerance = 0.5f;

    /// <summary>How much nearer a spot is tried next, each time one is not on that floor or not in reach.</summary>
    private const float NearerStep = 0.5f;

    /// <summary>Above the ground, where nothing solid may stand between the floor it was thrown from and its spot.</summary>
    private const float ReachHeight = 0.5f;

    private static readonly LayerMask Ground = LayerMask.Of(
        GameLayers.Static,
        GameLayers.Floor,
        GameLayers.VoxelGround
    );

    private static readonly LayerMask Solid = LayerMask.Of(
        GameLayers.Static,
        GameLayers.VoxelGround,
        GameLayers.Wall
    );

    /// <summary>
    /// The ground at <paramref name="aside"/> from <paramref name="from"/>, or nearer along the way; the floor under
    /// <paramref name="from"/> at worst. With no floor under it, where it was aimed.
    /// </summary>
    public static Vector3 Near(Vector3 from, Vector3 aside)
    {
        var length = aside.Length();
        if (length <= 0f || GroundUnder(from) is not { } floor)
            return from + aside;
        var direction = aside / length;
        var lifted = floor + Vector3.Up * ReachHeight;
        for (var distance = length; distance > 0f; distance -= NearerStep)
        {
            if (
                GroundUnder(from + direction * distance) is { } ground
                && MathF.Abs(ground.Y - floor.Y) < LevelTolerance
                && !Physics.CastLine(lifted, ground + Vector3.Up * ReachHeight, out _, Solid)
            )
                return ground;
        }
        return floor;
    }

    private static Vector3? GroundUnder(Vector3 spot) =>
        Physics.CastRay(
            spot + Vector3.Up * SearchHeight,
            Vector3.Down,
            out var ground,
            SearchHeight * 2f,
            Ground
        )
            ? ground.Point
            : null;
}
