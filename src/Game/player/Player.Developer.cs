/*
 * Toggles debug mode and fills or empties the inventory for developers; F1 and F2 reach the first
 * two methods when ReadDeveloperKeys is called.
 */
namespace Client;

public sealed partial class Player
{
    public void DebugMode() => DebugModeState = !DebugModeState;

    public void Debug_AddTools()
    {
        if (InventoryRoot.GetLength() > 0)
            inventory.Add(InventoryRoot.GetElement(0), 1);
    }

    public void Debug_AddVoxels()
    {
        // Covers all the root's elements, not just voxels, and skips those the inventory cannot
        // take.
        for (int i = 0; i < InventoryRoot.GetLength(); i++)
            if (inventory.CanAddElement(InventoryRoot.GetElement(i)))
                inventory.Add(InventoryRoot.GetElement(i), 1000);
    }

    public void Debug_RemoveVoxels() => inventory.Clear();

    private void ReadDeveloperKeys()
    {
        if (Input.WasPressed(Keys.F1))
            DebugMode();
        if (Input.WasPressed(Keys.F2))
            Debug_AddTools();
    }
}
