/*
 * Finds the warehouses under the scene's World, inactive ones included, pairs them with table rows
 * through SceneRowsOf and applies each row. It needs both a world and the inventory registry, and
 * without either it logs an error before reading the table. If no table loads, the warehouses stay
 * as the scene has them.
 */
namespace Client.RemoteConfigs;

/// <summary>Gives the world's warehouses their piles, assistants and offline rates, or takes them away.</summary>
[CreationOrder(-100)]
public sealed class AssistantCargoRemote : DebugTableRemote
{
    private InventoryRoot? _root;
    private AssistantCargo[] _cargos = [];

    protected override void OnCreate()
    {
        _root = DiNodeExternal.Get<InventoryRoot>();
        if (Scenes.FindFirst<World>() is not { } world || _root is null)
        {
            Log.Error("The warehouses table needs a world and the inventory registry", this);
            return;
        }
        _cargos = world.GetAllInChildren<AssistantCargo>(includeInactive: true);

        if (LoadTable(Corvane.gameConfig.assistantsCargosJson, failureIsError: true) is not { } table)
            return;
        foreach (var (row, cargo) in table.SceneRowsOf(_cargos))
            Apply(row, cargo);
    }

    private void Apply(TableNode row, AssistantCargo cargo)
    {
        // A switched-off row destroys the warehouse and returns, so its other columns are not
        // read.
        if (!row["IsActive"].AsBool)
        {
            Log.Info("Destroy assistant cargo due to remote settings");
            cargo.SceneObject.Destroy();
            return;
        }

        cargo.SetCargoCapacity(row["Capacity"].AsInt);
        cargo.SetAssistantCapacity(row["Assistant Capacity"].AsInt);
        cargo.SetAssistantDamage(row["Assistant Damage"].AsFloat);
        cargo.SetAssistantCount(row["Assistant Count"].AsInt);
        cargo.SetAssistantCargoCraftPerSecond(row["Idle Craft Per Second"].AsFloat);
        cargo.SetModelEnable(row["isModelEnable"].AsBool);
        // A name the registry does not find leaves the warehouse's present resource, while the
        // numbers above still apply. _root is set here because OnCreate returns early without it.
        if (_root!.GetItem(row["Resource"].AsText) is { } resource)
            cargo.SetCargoResource(resource);
    }
}
