using Client.Environment;
using Client.NPC;

namespace Cobbleholm.Playtest;

/// <summary>
/// Every worker that the stalls and warehouses of a scene offer set to work, and, for a crowd, more of each of the
/// game's own kind: sellers for each stall, piers that each send their customers, and assistants for each warehouse.
/// </summary>
/// <remarks>What it adds is not saved, as nobody of the kind is: after a restart it is brought in again.</remarks>
public static class Crowd
{
    /// <summary>How many at once make a crowd in a scene.</summary>
    public const int Sellers = 6,
        Customers = 20,
        Assistants = 12;

    /// <summary>An assistant at every hiring spot, and every level of every warehouse bought.</summary>
    public static void HireEveryone()
    {
        foreach (var spot in Scenes.Active.FindAll<AssistantHire>(includeInactive: true))
            spot.HireAssistant(isBuyPlayer: false);
        foreach (var levels in Scenes.Active.FindAll<WarehouseUpgradeBehaviour>(includeInactive: true))
            while (!levels.GetUpgradeData().IsMaxLevel)
                levels.GetUpgradeData().LevelUp();
    }

    /// <summary>
    /// With every open stall and every standing warehouse of the scene, as many sellers, customers and assistants as
    /// make a crowd, shared out among them; more of each are the game's own: a seller of the stall, a pier spawner
    /// of its pier, an assistant of the warehouse.
    /// </summary>
    public static void BringIn()
    {
        HireEveryone();
        var shops = Scenes.FindAll<ShopBase>().Where(shop => shop.IsOpened).ToList();
        foreach (var (i, shop) in shops.Index())
        {
            int wanted = Share(Sellers, shops.Count, i);
            for (int have = SellersOf(shop); have < wanted; have++)
            {
                // A seller builds his ways of working from the piles that his stall gives him as he is created: he
                // is made under a holder switched off, given them, and then switched on.
                var holder = new SceneObject($"{shop.Seller.Name} {have + 1}", shop.Seller.Transform.Parent);
                holder.SetActive(false);
                shop.Seller.Clone(holder.Transform)
                    .ConnectToShop([.. shop.InputCargos], ShopBase.SellerCapacity);
                holder.SetActive(true);
            }
        }

        foreach (var poll in Scenes.FindAll<PierSpawnManager>())
        {
            var piers = poll._spawners.Where(pier => pier != null).DistinctBy(pier => pier.Shop).ToList();
            foreach (var (i, pier) in piers.Index())
            {
                int wanted = Share(Customers, piers.Count, i);
                for (
                    int have = poll._spawners.Count(one => one != null && one.Shop == pier.Shop);
                    have < wanted;
                    have++
                )
                {
                    var more = pier.Clone(pier.Transform.Parent);
                    more.SceneObject.Name = $"{pier.Name} {have + 1}";
                    poll._spawners.Add(more);
                }
            }
        }

        var warehouses = Scenes
            .FindAll<AssistantCargo>()
            .Where(one => one._warehousePlaceable.IsPlaced)
            .ToList();
        for (int i = 0; warehouses.Count > 0 && Hired() < Assistants; i++)
            warehouses[i % warehouses.Count].SpawnAssistant().Hire();
    }

    /// <summary>The hired assistants in play.</summary>
    public static int Hired() => Scenes.FindAll<Assistant>().Count(assistant => assistant.IsHired);

    private static int SellersOf(ShopBase shop) =>
        Scenes.FindAll<Seller>().Count(seller => seller._shop == shop);

    /// <summary>The share of the one at an index, when a number is shared out among so many as evenly as can be.</summary>
    private static int Share(int total, int among, int index) =>
        total / among + (index < total % among ? 1 : 0);
}
