using Client.Environment;
using Client.NPC;

namespace Cobbleholm.Content;

/// <summary>
/// A stall with its seller, its piles and its queue, and the pier where its customers moor. Places are in the stall's
/// own space: its counter faces -z, the seller stands behind it and customers queue before it.
/// </summary>
public static class Shops
{
    public const string LoaderName = "Shops";

    /// <summary>Where the seller stands ready, behind the counter.</summary>
    private static readonly Vector3 SellSpot = new(0f, 0f, 0.9f);

    private static readonly Vector3 LookSpot = new(0f, 0f, -3f);

    /// <summary>The buying spot first, then the places behind it.</summary>
    private static readonly Vector3[] QueueSpots =
    [
        new(0f, 0f, -1.6f),
        new(0f, 0f, -2.7f),
        new(0f, 0f, -3.8f),
    ];

    private const float RegrowSeconds = 20f;

    /// <summary>What the stall sells, what it costs, and where its piles stand beside it.</summary>
    public sealed record Plan(
        string Name,
        ShopBase.ShopType Type,
        Model Stall,
        DataAsset Goods,
        InventoryCollection Price,
        Vector3 InputSpot,
        Vector3 CoinSpot
    );

    /// <summary>The pier's side of a shop: where boats set out and moor, and the walk between there and the queue.</summary>
    public sealed record Mooring(Site Offing, Site Boat, Site Exit, Vector3[] ToShop, Vector3[] ToBoat);

    /// <summary>The table's tuning, once in every scene with a shop.</summary>
    public static void AddTables(GameScene scene) =>
        scene.Service(
            new ShopsRemoteLoader { _debugJson = ShippedTables.Local(nameof(CorvaneGameConfig.shopsJson)) }
        );

    /// <summary>A stall whose seller picks up its goods, fishes them, or else mines them.</summary>
    public static ShopBase Place(SceneObject parent, Site site, Plan plan, bool fished = false)
    {
        var root = site.Mark(parent, plan.Name);
        var stall = new Placeable(plan.Stall)
        {
            Name = "Stall",
            Price = plan.Price,
            Experience = 10,
            Solid = new Bounds(new Vector3(0f, 0.4f, -0.35f), new Vector3(2.6f, 0.8f, 1f)),
        }.Place(root, new Site(Vector3.Zero));
        stall.Transform.LocalPosition = Vector3.Zero;
        stall.Transform.LocalRotation = Quaternion.Identity;

        var input = Piles.Input(root, At(root, plan.InputSpot, site.Yaw), plan.Goods);
        var coins = Piles.Output(root, At(root, plan.CoinSpot, site.Yaw), Items.Coin);
        (coins._updateAmountValue, coins._amountValue) = (true, 1);

        var seller = Traders.PlaceSeller(
            root,
            new Site(SellSpot, 180f),
            plan.Goods is DefaultItem picked && !fished ? [picked] : [],
            plan.Goods is DefaultItem caught && fished ? [caught] : []
        );
        var points = root.Child("Points");
        seller._sellPoint = points.Child("Sell point", at: SellSpot).Transform;
        seller._lookPoint = points.Child("Look point", at: LookSpot).Transform;
        var queue = points.Child("Queue");
        var shop = root.Add(
            new ShopBase
            {
                shopType = plan.Type,
                _seller = seller,
                _inputCargo = input,
                _outputCargo = coins,
                _placeableItem = stall,
                _shopQueue = new CustomersShopQueue
                {
                    _shopQueuePoints =
                    [
                        .. QueueSpots.Select((spot, i) => queue.Child($"Place {i}", at: spot).Transform),
                    ],
                },
                _sellTime = 2f,
                _inputRangeMin = 1,
                _inputRangeMax = 3,
                _price = 2,
            }
        );
        seller._shop = shop;
        // He comes as the stall stands: before, he would wait inside its ghost.
        seller.SceneObject.SetActive(false);
        stall.onPlaced.Wire(() => seller.SceneObject.SetActive(true));
        return shop;
    }

    /// <summary>The pier's spawner for a shop, sending customers once the building has completed that many zones.</summary>
    public static PierNpcSpawner Pier(
        SceneObject parent,
        ShopBase shop,
        Mooring mooring,
        VoxelStructure building,
        int openAfterZone = 0
    )
    {
        var place = parent.Child($"{shop.Name} mooring");
        var buyerPlace = place.Add(
            new PierBuyerPlace
            {
                _boatPoint = mooring.Boat.Mark(place, "Boat point").Transform,
                _boatExitPoint = mooring.Exit.Mark(place, "Exit point").Transform,
            }
        );
        var spawner = mooring.Offing.Mark(parent, $"{shop.Name} customers");
        return spawner.Add(
            new PierNpcSpawner
            {
                _boatPrefab = Traders.BoatTemplate,
                _pierBuyerPlace = buyerPlace,
                _npcPrefab = [Traders.CustomerTemplate],
                _voxelStructure = building,
                _openAfterZoneID = openAfterZone - 1,
                _shop = shop,
                _waypointsToShop = Marks(place, "To the shop", mooring.ToShop),
                _waypointsToBoat = Marks(place, "To the boat", mooring.ToBoat),
            }
        );
    }

    /// <summary>The poll that starts the spawners in turn.</summary>
    public static void Customers(SceneObject parent, params PierNpcSpawner[] spawners) =>
        parent.Child("Pier customers").Add(new PierSpawnManager { _spawners = [.. spawners] });

    /// <summary>Goods lying about for a seller to gather: the player's hands pass them by, and they come back.</summary>
    public static void Patch(
        SceneObject parent,
        string name,
        DefaultItem goods,
        Model model,
        IEnumerable<Vector3> spots
    )
    {
        var patch = parent.Child(name);
        foreach (var (i, spot) in spots.Index())
        {
            var root = patch.Child($"{goods.Name} {i + 1}", at: spot);
            var graphic = root.Child("Graphic");
            graphic.Transform.LocalScale = new Vector3(Drops.LooseScale);
            model.AddTo(graphic.Child("Model"));
            root.Add(
                new PickUpItemTweakable
                {
                    graphic = graphic.Transform,
                    outline = root.Add(new Outline { Enabled = false }),
                    _inventoryDefaultElement = goods,
                    _collider = root.Add(
                        new SphereCollider
                        {
                            Radius = 0.4f,
                            IsTrigger = true,
                            Center = Vector3.Up * 0.3f,
                        }
                    ),
                    tweenJumpToGroundFlyToPlayer = Flights.PickUp,
                    _delayRestore = RegrowSeconds,
                }
            );
        }
    }

    private static Site At(SceneObject root, Vector3 local, float yaw) =>
        new(root.Transform.TransformPoint(local), yaw);

    private static Transform[] Marks(SceneObject parent, string name, Vector3[] points)
    {
        var holder = parent.Child(name);
        return [.. points.Select((point, i) => holder.Child($"Point {i + 1}", at: point).Transform)];
    }
}
