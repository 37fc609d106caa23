namespace Client;

/// <summary>Passes the events of a gate's unlock animation on to the gate.</summary>
public sealed class LockAnimation : Component
{
    [Setting]
    internal BiomeLevelUnlock _biomeLevelUnlock = null!;

    public void UnlockEvent() => _biomeLevelUnlock.UnlockBiome();

    public void EndEvent() => _biomeLevelUnlock.OnUnlockAnimEnds();
}
