namespace Tarsel;

/// <summary>Bit flags in 32-bit masks.</summary>
public static class FlagsHelper
{
    /// <summary>The flag of bit <paramref name="id"/>, modulo 32.</summary>
    public static int GetFlag(int id) => 1 << id;

    /// <summary>Whether any bit of <paramref name="flag"/> is set.</summary>
    public static bool IsSet(int flags, int flag) => (flags & flag) != 0;

    public static void Set(ref int mask, int flag) => mask |= flag;

    public static void Unset(ref int mask, int flag) => mask &= ~flag;
}
