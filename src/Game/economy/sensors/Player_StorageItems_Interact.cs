namespace Client;

/// <summary>Finds the chest that the player stands at, and lets it hand him its items.</summary>
public sealed class Player_StorageItems_Interact : PollingSensor
{
    private StorageItems? _storageItems;

    protected override void Search()
    {
        _storageItems = Nearest<StorageItems>();
        _storageItems?.PlayerInteract();
    }
}
