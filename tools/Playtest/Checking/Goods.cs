using Client.NPC;

namespace Cobbleholm.Playtest;

/// <summary>
/// The goods of the stalls and warehouses, unit by unit, after every frame: what the sellers and assistants gather
/// stays in a pile or a backpack until a customer takes it away, paid for at the stall's price, or the player takes
/// it; and no sale is paid twice.
/// </summary>
/// <remarks>
/// A unit is one object of a pile, followed from pile to pile and backpack to backpack as it is moved. One that is
/// gone must have gone with a sale of its stall in that frame, to the player (picked up as any loose unit, or while
/// he stands at its pile or has just left it), or, from a warehouse, into the payout of the collect offer. A stall's coins are those
/// that drop into its coin pile and those it still owes: they must come to its price for every unit that it sold.
/// </remarks>
internal sealed class Goods
{
    /// <summary>How long after he steps off a pile the units that fly to him from it are still his.</summary>
    private const float PlayerGraceSeconds = 1.5f;

    /// <summary>What the collect offer pays: the warehouses' contents once, or threefold.</summary>
    private static readonly int[] PayoutTimes = [1, 3];

    private Dictionary<ResourceCargoObject, ResourcesCargo> _units = [];
    private readonly Dictionary<ShopBase, Till> _tills = [];
    private readonly Dictionary<ResourcesCargo, float> _playerLeft = [];

    /// <summary>
    /// Units of a pile that the player has begun to pick up, as any loose ones, which his sensors no longer find: once
    /// gone, they are his.
    /// </summary>
    private readonly HashSet<ResourceCargoObject> _taken = [];
    private Dictionary<IInventoryElement, int> _owed = [];
    private Scene? _scene;

    /// <summary>Units that came into the backpacks of sellers and assistants: what they took from the world.</summary>
    public int Gathered { get; private set; }

    /// <summary>Units that customers took away, paid for.</summary>
    public int Sold { get; private set; }

    /// <summary>
    /// Frames in which a stall just come into play is taken as it stands: it is made and enabled some frames before it
    /// starts, drops what it owed from the last sitting and sells for the time away.
    /// </summary>
    private const int SettlingFrames = 60;

    /// <summary>What a stall has sold and been paid since it was first seen, and how it stood in the last frame.</summary>
    private sealed class Till
    {
        public int Seen;

        public int Sold;
        public int Paid;
        public bool WasSelling;
        public int ToDrop;
        public HashSet<ResourceCargoObject> Coins = [];
    }

    /// <summary>A line of what it followed.</summary>
    public string Tell() =>
        $"goods: {Gathered} units gathered by the workers, {Sold} sold and paid at their stall's price";

    /// <summary>What went wrong in the frame just played, or null while everything is accounted for.</summary>
    public string? Check()
    {
        // Another scene's goods are its own: a ledger starts afresh in it.
        if (Scenes.Active != _scene)
        {
            (_scene, _units, _owed) = (Scenes.Active, [], []);
            _tills.Clear();
            _taken.Clear();
            _playerLeft.Clear();
            Check();
        }

        var units = UnitsNow();
        var owed = OwedNow(Census.One<WarehouseResourcesCollector>());
        var shops = Census.All<ShopBase>();
        var shopOf = new Dictionary<ResourcesCargo, ShopBase>();
        foreach (var shop in shops)
        foreach (var pile in shop.InputCargos)
            shopOf[pile] = shop;
        var warehousePiles = Census.All<AssistantCargo>().Select(warehouse => warehouse.cargo).ToHashSet();
        NotePlayer(units.Values.Concat(_units.Values).Distinct());

        string? fault = null;
        var sets = new Dictionary<ShopBase, int>();
        var collected = new Dictionary<IInventoryElement, int>();
        foreach (
            var gone in _units
                .Where(unit => !units.ContainsKey(unit.Key) && !_taken.Contains(unit.Key))
                .GroupBy(unit => unit.Value)
        )
        {
            var pile = gone.Key;
            int count = gone.Count();
            if (shopOf.GetValueOrDefault(pile) is { } shop && IsSettling(shop))
                continue;
            if (shopOf.GetValueOrDefault(pile) is { } seller && JustSold(seller))
                sets[seller] = Math.Max(sets.GetValueOrDefault(seller), count);
            else if (IsPlayerAt(pile))
                continue;
            else if (warehousePiles.Contains(pile))
                foreach (var unit in gone)
                    collected[unit.Key.Data] = collected.GetValueOrDefault(unit.Key.Data) + 1;
            else
                fault ??=
                    $"{count} {Name(gone.First().Key)} went from {Where(pile)} with no sale, player or payout";
        }
        foreach (var (element, count) in collected)
        {
            int paidOut = owed.GetValueOrDefault(element) - _owed.GetValueOrDefault(element);
            if (!PayoutTimes.Any(times => paidOut == times * count))
                fault ??=
                    $"{count} {element.name} went from the warehouses, and the payout grew by {paidOut}";
        }
        Gathered += units.Count(unit => !_units.ContainsKey(unit.Key) && IsBackpack(unit.Value));

        foreach (var shop in shops)
            fault ??= Account(shop, sets.GetValueOrDefault(shop));

        _units = units;
        _owed = owed;
        _taken.RemoveWhere(unit => !units.ContainsKey(unit));
        foreach (var (unit, pile) in units)
            if (pile.collectableResources && !unit.IsTouchable)
                _taken.Add(unit);
        return fault;
    }

    /// <summary>The goods of each stall, its coins, and what the warehouses hold and owe, for a restart to be held to.</summary>
    /// <param name="readyOnly">Only of the stalls and warehouses that have been made, with their piles.</param>
    public static Dictionary<string, int> Stock(bool readyOnly = false)
    {
        var stock = new Dictionary<string, int>();
        bool Ready(params Component[] parts) =>
            !readyOnly || parts.All(part => part.IsCreated && (part is not ShopBase shop || IsAtWork(shop)));
        foreach (var shop in Scenes.Active.FindAll<ShopBase>(includeInactive: true))
        {
            if (!Ready([shop, shop.OutputCargo, shop.Seller.Backpack, .. shop.InputCargos]))
                continue;
            // What he carries of its goods is counted with it: stocking it moves goods, and sells none.
            var held = shop
                .InputCargos.Select(pile => pile.cargoResourceType)
                .OfType<IInventoryElement>()
                .Distinct()
                .Sum(element => DiNodeExternal.Get<Player>()?.inventory.GetAmount(element) ?? 0);
            stock[$"goods of {shop.SceneObject.Path}"] =
                shop.InputCargos.Sum(pile => pile.count) + shop.Seller.Backpack.count + held;
            stock[$"coins of {shop.SceneObject.Path}"] = shop.OutputCargo.count + shop.CoinsToDrop;
        }
        var warehouses = Scenes.Active.FindAll<AssistantCargo>(includeInactive: true);
        var collectors = Scenes.Active.FindAll<WarehouseResourcesCollector>(includeInactive: true);
        if (
            !warehouses.All(warehouse => Ready(warehouse, warehouse.cargo))
            || !collectors.All(one => Ready(one))
        )
            return stock;
        foreach (var warehouse in warehouses)
            if (warehouse.cargo.cargoResourceType is { } element)
                stock[$"{element.name} of the warehouses"] =
                    stock.GetValueOrDefault($"{element.name} of the warehouses") + warehouse.cargo.count;
        foreach (var (element, amount) in OwedNow(collectors.FirstOrDefault()))
            stock[$"{element.name} of the warehouses"] =
                stock.GetValueOrDefault($"{element.name} of the warehouses") + amount;
        return stock;
    }

    /// <summary>
    /// Started again, before anything has moved: each stall has sold away, for one coin a unit, what it and the
    /// player no longer hold, and no coin more; the warehouses hold at least what they held and owed. Each is held to it once it has
    /// been made, and enabled, for as long as a stall takes to start and make what the time away gave.
    /// </summary>
    /// <remarks>Away, a stall sells at the rate of its first sale of a sitting, which is one coin for one unit.</remarks>
    internal sealed class Restart(IReadOnlyDictionary<string, int> atQuit)
    {
        private readonly HashSet<string> _pending = [.. atQuit.Keys];
        private Dictionary<string, int> _readyFor = [];
        private int? _walletAtStart;

        public bool IsDone => _pending.Count == 0;

        /// <summary>After a frame: what went wrong, or null.</summary>
        public string? Check()
        {
            var now = Stock(readyOnly: true);
            _walletAtStart ??= Wallet();
            _readyFor = now.Keys.ToDictionary(what => what, what => _readyFor.GetValueOrDefault(what) + 1);
            string? fault = null;
            foreach (
                var what in _pending
                    .Where(what => _readyFor.GetValueOrDefault(what) > SettlingFrames)
                    .ToList()
            )
            {
                _pending.Remove(what);
                fault ??= Compare(what, atQuit[what], now);
            }
            return fault;
        }

        private string? Compare(string what, int then, Dictionary<string, int> now)
        {
            int count = now[what];
            if (what.StartsWith("goods of ", StringComparison.Ordinal))
            {
                var shop = what["goods of ".Length..];
                int gone = then - count;
                int paid =
                    now.GetValueOrDefault($"coins of {shop}") - atQuit.GetValueOrDefault($"coins of {shop}");
                // Coins that he picked up from its pile meanwhile are in the wallet.
                int picked = Math.Max(0, Wallet() - (_walletAtStart ?? 0));
                // In its first second its seller or the player may also gather more of its goods, which only hides
                // a loss: what it no longer holds must be paid for, and no coin more.
                return paid > Math.Max(gone, 0) || paid + picked < gone
                    ? $"{shop} quit with {then} goods and started with {count}, paid {paid} coins for them "
                        + $"(and {picked} came into the wallet)"
                    : null;
            }
            return what.EndsWith(" of the warehouses", StringComparison.Ordinal) && count < then
                ? $"the game quit with {then} {what} and started again with {count}"
                : null;
        }
    }

    private static int Wallet() =>
        Scenes.FindFirst<UserData>()?.GetMoneys(false, MoneyType.SoftCurrency) ?? 0;

    private string? Account(ShopBase shop, int sold)
    {
        var coins = CoinsOf(shop);
        if (!_tills.TryGetValue(shop, out var till) || till.Seen < SettlingFrames || !IsAtWork(shop))
        {
            _tills[shop] = new Till
            {
                Seen = IsAtWork(shop) ? (till?.Seen ?? 0) + 1 : 0,
                WasSelling = shop.IsSelling,
                ToDrop = shop.CoinsToDrop,
                Coins = coins,
            };
            return null;
        }

        int dropped = coins.Count(coin => !till.Coins.Contains(coin));
        till.Paid += dropped + shop.CoinsToDrop - till.ToDrop;
        till.Seen++;
        till.Sold += sold;
        Sold += sold;
        var frame =
            $"{dropped} coins dropped, {till.ToDrop} to drop and now {shop.CoinsToDrop}, "
            + $"selling {till.WasSelling} and now {shop.IsSelling}, frame {Time.FrameCount}, "
            + $"at {Time.UnscaledNow:0.0} s, seen {till.Seen} frames";
        (till.WasSelling, till.ToDrop, till.Coins) = (shop.IsSelling, shop.CoinsToDrop, coins);
        return till.Paid == till.Sold * shop._price
            ? null
            : $"{shop.SceneObject.Path} sold {till.Sold} at {shop._price} and was paid {till.Paid} coins ({frame})";
    }

    /// <summary>Made and enabled: a stall that is not starts, and sells for the time away, once it is.</summary>
    private static bool IsAtWork(ShopBase shop) => shop.IsCreated && shop.IsActiveAndEnabled;

    private bool IsSettling(ShopBase shop) =>
        !_tills.TryGetValue(shop, out var till) || till.Seen < SettlingFrames;

    /// <summary>The frame in which a stall's sale ran out of time, and took its goods.</summary>
    private bool JustSold(ShopBase shop) =>
        _tills.TryGetValue(shop, out var till) && till.WasSelling && !shop.IsSelling;

    private static HashSet<ResourceCargoObject> CoinsOf(ShopBase shop) => [.. UnitsOf(shop.OutputCargo)];

    private static Dictionary<ResourceCargoObject, ResourcesCargo> UnitsNow()
    {
        var units = new Dictionary<ResourceCargoObject, ResourcesCargo>();
        foreach (var pile in Piles())
        foreach (var unit in UnitsOf(pile))
            units[unit] = pile;
        return units;
    }

    /// <summary>Every pile that holds goods of the trade: the stalls' and the warehouses', and the workers' backpacks.</summary>
    private static IEnumerable<ResourcesCargo> Piles() =>
        Census
            .All<ShopBase>()
            .SelectMany(shop => shop.InputCargos)
            .Concat(Census.All<AssistantCargo>().Select(warehouse => warehouse.cargo))
            .Concat(Census.All<Seller>().Select(seller => seller.Backpack))
            .Concat(Census.All<Assistant>().Select(assistant => assistant.Backpack))
            .Where(pile => pile != null)
            .Distinct();

    private static bool IsBackpack(ResourcesCargo pile) =>
        Census.All<Seller>().Any(seller => seller.Backpack == pile)
        || Census.All<Assistant>().Any(assistant => assistant.Backpack == pile);

    private static IEnumerable<ResourceCargoObject> UnitsOf(ResourcesCargo pile)
    {
        foreach (var unit in pile.ResourcesObjects)
            if (unit != null)
                yield return unit;
    }

    /// <summary>What the collect offer still owes, by element.</summary>
    /// <remarks>
    /// After every frame the ledger takes the collector from the same walk as the warehouses' piles: it is a service of
    /// the scene's core, and walking the whole scene for it took longer than playing the frame.
    /// </remarks>
    private static Dictionary<IInventoryElement, int> OwedNow(WarehouseResourcesCollector? collector)
    {
        var owed = new Dictionary<IInventoryElement, int>();
        if (collector != null)
            foreach (var (element, amount) in collector.Owed)
                owed[element] = owed.GetValueOrDefault(element) + amount;
        return owed;
    }

    private void NotePlayer(IEnumerable<ResourcesCargo> piles)
    {
        foreach (var pile in piles)
            if (pile.insideCargo)
                _playerLeft[pile] = Time.UnscaledNow;
    }

    private bool IsPlayerAt(ResourcesCargo pile) =>
        _playerLeft.TryGetValue(pile, out var left) && Time.UnscaledNow - left <= PlayerGraceSeconds;

    private static string Name(ResourceCargoObject unit) => unit.Data.name;

    private static string Where(ResourcesCargo pile) => pile.SceneObject.Path;
}
