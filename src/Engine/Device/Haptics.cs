namespace Cobbleholm.Engine;

public enum HapticTap
{
    Light,
    Medium,
    Heavy,
}

/// <summary>Taps felt in the hand. A desktop has nothing to play them on, so they are only accepted.</summary>
public static class Haptics
{
    /// <summary>The player's switch.</summary>
    public static bool Enabled
    {
        get => DeviceState.Current.HapticsEnabled;
        set => DeviceState.Current.HapticsEnabled = value;
    }

    /// <summary>Whether there is anything to feel taps with, and so a switch for them to offer.</summary>
    public static bool IsAvailable => false;

    public static void Tap(HapticTap strength) { }
}
