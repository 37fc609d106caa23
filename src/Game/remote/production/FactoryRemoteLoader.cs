/*
 * Applies one row of the factories table to each factory found under the World, inactive ones
 * included. OnCreate takes the sheet named after the active scene and the row named after the
 * factory; Apply then passes the numbers to the factory's setters, and ApplyOffer handles the
 * speed offer if the factory has one. A value that is refused leaves the factory's own setting in
 * place, so a partly filled row is applied column by column.
 */
namespace Client.RemoteConfigs;

/// <summary>Gives the world's factories their capacities, rates, recipes and speed offers.</summary>
[CreationOrder(-100)]
public sealed class FactoryRemoteLoader : DebugTableRemote
{
    protected override void OnCreate()
    {
        var factories = Scenes.FindFirst<World>()?.GetAllInChildren<FactoryBase>(includeInactive: true) ?? [];
        // Without a readable table every factory keeps its settings, and the warning for each
        // missing row is not logged.
        if (LoadTable(Corvane.gameConfig.factoriesJson) is not { } table)
            return;

        var sheet = table[Scenes.Active.Name];
        foreach (var factory in factories)
        {
            // The count also turns away a row that exists but has no cells, which would otherwise
            // log a warning for each column.
            if (sheet.HasValue && sheet.HasKey(factory.Name) && sheet[factory.Name].Count > 0)
                Apply(sheet[factory.Name], factory);
            else
                Log.Warning($"The factories table has no row for {factory.Name}", factory);
        }
    }

    private static void Apply(TableNode row, FactoryBase factory)
    {
        SetCount("Input Capacity", factory.SetInputCapacity);
        SetCount("Output Capacity", factory.SetOutputCapacity);
        SetCount("Resource Input Count", factory.SetInputCount);
        SetCount("Resource Output Count", factory.SetOutputCount);
        if (IsUsable("Craft per second", row["Craft per second"].AsFloat))
            factory.SetCraftPerSecond(row["Craft per second"].AsFloat);
        if (factory.FactoryBuffModule is { } offer)
            ApplyOffer(row, offer);

        void SetCount(string column, Action<int> set)
        {
            // Checks before calling the setter: an "Input Capacity" of "many" reads as 0, is
            // logged, and SetInputCapacity is not called; 20 is passed on.
            if (IsUsable(column, row[column].AsInt))
                set(row[column].AsInt);
        }

        // Text reads as 0, which would leave a pile without room for what is saved in it, or a batch without products.
        bool IsUsable(string column, float value)
        {
            if (value <= 0f)
                Log.Warning(
                    $"The factories table has no number above 0 in '{column}' of {factory.Name}",
                    factory
                );
            return value > 0f;
        }
    }

    private static void ApplyOffer(TableNode row, FactoryBuffModule offer)
    {
        // Offer columns are optional, so unlike those above a number that is not above 0 is passed
        // over without a warning.
        if (row["RewardSpeed"].AsInt > 0)
            offer.SetSpeedMultiplier(row["RewardSpeed"].AsInt);
        if (row["RewardDuration"].AsInt > 0)
            offer.SetDuration(row["RewardDuration"].AsInt);
        // An empty cell also reads as false, so it is told apart here: blank leaves the offer as
        // it is.
        if (row["EnableReward"] is { IsEmptyText: false, AsBool: false })
            offer.DisableReward();
    }
}
