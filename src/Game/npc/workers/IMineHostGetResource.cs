namespace Client.NPC;

/// <summary>A worker who is handed what he gathers, with no pick-up in between.</summary>
public interface IMineHostGetResource
{
    void AddResource(IInventoryElement element);
}
