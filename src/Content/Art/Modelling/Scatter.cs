namespace Cobbleholm.Content;

/// <summary>Repeatable randomness by position, so that art is the same in every run and leaves the rules' stream alone.</summary>
public static class Scatter
{
    /// <summary>A value in [0, 1) for a cell; another salt gives an unrelated value.</summary>
    public static float At(int x, int z, int salt = 0)
    {
        var hash = (uint)(x * 374761393 + z * 668265263 + salt * 1442695041);
        hash = (hash ^ (hash >> 13)) * 1274126177;
        return ((hash ^ (hash >> 16)) & 0xffff) / 65536f;
    }

    /// <summary>A value in [-1, 1) for a cell.</summary>
    public static float Signed(int x, int z, int salt = 0) => At(x, z, salt) * 2 - 1;

    /// <summary>A value in [-1, 1] that drifts smoothly, over about <paramref name="size"/> cells.</summary>
    public static float Drift(float x, float z, float size, int salt = 0)
    {
        var (left, near) = ((int)MathF.Floor(x / size), (int)MathF.Floor(z / size));
        var (across, along) = (Soften(x / size - left), Soften(z / size - near));
        return float.Lerp(
            float.Lerp(Signed(left, near, salt), Signed(left + 1, near, salt), across),
            float.Lerp(Signed(left, near + 1, salt), Signed(left + 1, near + 1, salt), across),
            along
        );
    }

    private static float Soften(float t) => t * t * (3 - 2 * t);
}
