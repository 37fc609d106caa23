namespace Client;

/// <summary>The backpack tab that an element goes to.</summary>
public enum BackpackType
{
    Loot = 0,
    Equip = 1,
    Food = 2,
}
