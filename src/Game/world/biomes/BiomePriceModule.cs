/*
 * Overwrites the costs of biomes that do not open at the start, inactive ones included. OnCreate
 * picks the route: without ManualConstruct the first entry of the fill recipe is changed, with it
 * the cost of the first construction zone is rebuilt. Resource and price are looked up by the name
 * of the biome's scene object, and each falls back separately on what the recipe or zone already
 * holds.
 */
using System.Globalization;

namespace Client;

/// <summary>Gives every closed biome the price in the balancing table, before its zones and craftables are created.</summary>
[CreationOrder(-5)]
public sealed class BiomePriceModule : Component
{
    [Setting]
    internal CrafterVoxelsCollection _crafter = null!;

    [Setting]
    internal InventoryRoot _inventoryRoot = null!;

    private BiomePriceRemoteLoader _biomePriceRemoteLoader = null!;

    protected override void OnCreate()
    {
        _biomePriceRemoteLoader = Get<BiomePriceRemoteLoader>()!;
        foreach (var biome in Scenes.FindFirst<World>()?.GetAllInChildren<Biome>(includeInactive: true) ?? [])
        {
            if (biome.OpenAtStart)
                continue;

            if (!biome.ManualConstruct)
                PriceFill(biome);
            else if (
                biome.GetInChildren<VoxelStructure>(includeInactive: true) is
                { ConstructionZones: [var zone, ..] }
            )
                PriceLand(biome, zone);
        }
    }

    private void PriceFill(Biome biome)
    {
        // Entry 0 must exist, as it is both the one replaced and the source of the fallbacks.
        if (biome.FillCraftable?.recipe is not { } recipe || recipe.GetRecipeListCount() == 0)
            return;

        recipe.UpdateRecipe(
            0,
            _inventoryRoot.GetItem(ResourceOf(biome)) ?? recipe.GetRecipeObj(0),
            PriceOf(biome) ?? recipe.GetRecipeCount(0)
        );
    }

    /// <summary>A price is charged in each main resource, shared among its ranges by their sizes.</summary>
    private void PriceLand(Biome biome, ConstructionZone zone)
    {
        int? price = PriceOf(biome);
        var paidIn = _crafter.GetRequiredVoxelForCraft(ResourceOf(biome));
        var cost = new InventoryCollection(8);
        foreach (var range in zone.VoxelRanges)
        {
            // Leaving here skips ApplyRemoteConfigs, so one range without a main resource leaves
            // the whole zone's cost as it was, not half priced.
            if (_crafter.GetRequiredVoxelForCraft(range.voxelType, useError: true) is not { } main)
                return;

            // With 30 blocks of a totalCount of 120 the share is 0.25, so a price of 100 charges
            // 25. The cast keeps the division from being a whole-number one, which would give 0.
            float share = (float)range.Count / zone.GetPercentVoxelRange(main, _crafter).totalCount;
            cost.Add(paidIn ?? main, price is { } total ? Maths.RoundToInt(share * total) : range.Count);
        }
        zone.ApplyRemoteConfigs(cost);
    }

    private string ResourceOf(Biome biome) =>
        _biomePriceRemoteLoader.GetValueFromRemote(
            biome.SceneObject.Name,
            BiomePriceRemoteLoader.RemoteValue.ResourceType
        );

    private int? PriceOf(Biome biome)
    {
        string text = _biomePriceRemoteLoader.GetValueFromRemote(
            biome.SceneObject.Name,
            BiomePriceRemoteLoader.RemoteValue.Price
        );
        if (int.TryParse(text, CultureInfo.InvariantCulture, out int price))
            return price;

        // Empty text means no price and passes silently; text such as "12.5" is logged. Both
        // return null.
        if (text.Length > 0)
            Log.Warning(
                $"The price '{text}' of the biome {biome.SceneObject.Name} is not a whole number, and is ignored."
            );
        return null;
    }
}
