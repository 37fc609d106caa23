namespace Client;

/// <summary>Something that the player pays resources into, as panels and guide arrows see it.</summary>
public interface IReqiredResourceElement
{
    InventoryCollection requiredResources { get; }

    InventoryCollection remainedResources { get; }

    event Action? onRemainedChanged;
}
