namespace Client;

/// <summary>Something the player can use, which a quest may wait for.</summary>
public interface IInteractive
{
    event Action? onInteract;

    bool HasInteractedOnce { get; }
}
