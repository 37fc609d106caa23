namespace Client;

/// <summary>Finds the chest collector that the player stands at, and lets it hand him what it gathered.</summary>
public sealed class Player_ChestCollector_Behaviour : PollingSensor
{
    private ChestCollector? _chestCollector;

    protected override void Search()
    {
        _chestCollector = Nearest<ChestCollector>();
        _chestCollector?.PlayerInteract();
    }
}
