namespace Client;

/// <summary>Holds the kinds of equipment.</summary>
public static class ToolTypes
{
    /// <summary>Balancing tables name the kinds by these exact words.</summary>
    public enum ToolType
    {
        Axe = 0,
        Pickaxe = 1,
        Sword = 2,
        Armor = 3,
        Boots = 4,
    }
}
