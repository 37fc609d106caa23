using System.Globalization;
using Client.NPC;

namespace Client;

/// <summary>
/// A stall that sells its stock to customers from the pier: its seller stacks the goods, a customer pays in coins
/// that drop into the coin pile, and the player collects them. While the game is closed it sells on slowly.
/// </summary>
public sealed class ShopBase : Component, ISaveable
{
    private const float CoinFlightSeconds = 0.9f;
    private const float SecondsBetweenCoins = 0.2f;
    private const float SecondsAfterCoins = 0.5f;
    internal const int SellerCapacity = 4;

    public enum ShopType
    {
        Pumpkin = 0,
        Feather = 1,
        Coral = 2,
        Fish = 3,
    }

    [Setting]
    public ShopType shopType;

    /// <summary>Which fish a customer of a fish shop carries home.</summary>
    [Setting]
    internal int _fishNum;

    [Setting]
    internal Seller _seller = null!;

    [Setting]
    internal bool _useSeveralInputs;

    [Setting]
    internal ResourcesCargo? _inputCargo;

    [Setting]
    internal List<ResourcesCargo> _inputCargos = [];

    /// <summary>What a customer's bubble shows when the shop sells from several piles.</summary>
    [Setting]
    internal Sprite? _resourceSprite;

    [Setting]
    internal ResourcesCargo _outputCargo = null!;

    [Setting]
    internal SceneObject? _progressUI;

    [Setting]
    internal PlaceableItem _placeableItem = null!;

    [Setting]
    internal CustomersShopQueue _shopQueue = new();

    [Setting]
    internal float _sellTime = 2f;

    [Setting]
    internal bool _idleTrading = true;

    [Setting]
    internal float _idleTradesPerSecond = 0.025f;

    [Setting]
    internal int _inputCount = 1;

    [Setting]
    internal int _outputCount = 1;

    [Setting]
    internal int _inputRangeMin = 1;

    [Setting]
    internal int _inputRangeMax = 1;

    /// <summary>Coins per unit sold.</summary>
    [Setting]
    internal int _price = 1;

    /// <summary>Customers walk home carrying what they bought.</summary>
    [Setting]
    internal bool _useBuyAnimation = true;

    public float sellProgress;

    private bool _isSelling;
    private Routine? _drip;
    private float _timer;
    private int _moneyCount;
    private Npc? _buyer;
    private CrafterSaveData? _record;
    private double? _savedAt;

    public event Action? onTradeIsFinished;

    /// <summary>When the shop was last saved, and what a sale had paid that had not yet dropped into the coin pile.</summary>
    public sealed class CrafterSaveData
    {
        /// <summary>Seconds since the start of 1970, UTC.</summary>
        public string timestamp = "";

        /// <summary>Coins paid and still to drop; records written before it was kept read as none.</summary>
        public int CoinsToDrop;
    }

    public bool IsOpened => _placeableItem.IsPlaced;

    public bool IsOpenForSale => _seller.readyToSell && _seller.SceneObject.ActiveSelf;

    public bool IsSelling => _isSelling;

    public bool IsFree => IsOpenForSale && !IsSelling;

    public Vector3 SellerPosition => _seller.Transform.Position;

    public CustomersShopQueue ShopQueue => _shopQueue;

    public bool useBuyAnimation => _useBuyAnimation;

    public int fishNum => _fishNum;

    public Seller Seller => _seller;

    public ResourcesCargo OutputCargo => _outputCargo;

    /// <summary>Coins that the last sale paid and that have not yet dropped into the coin pile.</summary>
    public int CoinsToDrop => _moneyCount;

    /// <summary>The piles that the seller stocks, in order.</summary>
    public IReadOnlyList<ResourcesCargo> InputCargos =>
        _useSeveralInputs ? _inputCargos
        : _inputCargo != null ? [_inputCargo]
        : [];

    protected override void OnCreate()
    {
        this.LoadData(out _record);
        _savedAt = SavedAt(_record);
        ShowPiles(false);
        _placeableItem.WhenPlaced(EnableShop);
        _seller.ConnectToShop([.. InputCargos], SellerCapacity);
        _progressUI?.Transform.Rotation = CameraHandler.GetInstance().mainCamera.Transform.Rotation;
    }

    protected override void OnStart()
    {
        DropCoinsOfTheLastSitting();
        if (IsOpened)
            SellForTimeAway();
    }

    protected override void OnFrame()
    {
        if (_moneyCount > 0 && _drip is not { IsRunning: true } && _outputCargo.HasEmptySlot())
            _drip = StartRoutine(DripCoins(_shopQueue.GetPointInArray(0).Position, endsASale: false));
        if (!_isSelling)
            return;

        _timer += Time.Delta;
        sellProgress = _sellTime > 0f ? _timer / _sellTime : 1f;
        _buyer?.emotionsUi.UpdateBuyProgress(sellProgress);
        if (_timer < _sellTime)
            return;

        _buyer?.emotionsUi.HideUI();
        (_isSelling, _timer, sellProgress) = (false, 0f, 0f);
        ApplyTrade();
    }

    /// <remarks>
    /// A clock set back keeps the later time: set forward again, it would otherwise sell for the same hours twice.
    /// </remarks>
    public object? Save()
    {
        _savedAt = Math.Max(Utilities.GetTimestamp(), _savedAt ?? double.MinValue);
        return new CrafterSaveData
        {
            timestamp = _savedAt.Value.ToString(CultureInfo.InvariantCulture),
            CoinsToDrop = _moneyCount,
        };
    }

    public bool IsEmpty() =>
        _useSeveralInputs
            ? _inputCargos.Any(pile => pile.count == 0)
            : _inputCargo == null || _inputCargo.count == 0;

    public bool IsFullOfCash() => !_outputCargo.HasEmptySlot();

    public void StartTrade(Npc buyer)
    {
        (_isSelling, _buyer) = (true, buyer);
        _inputCount = Rand.Range(_inputRangeMin, _inputRangeMax + 1);
        if (_useSeveralInputs)
        {
            var least = _inputCargos.OrderBy(pile => pile.count).FirstOrDefault();
            _inputCount = Math.Min(_inputCount, least?.count ?? 0);
            buyer.emotionsUi.ShowBuyProgress(_resourceSprite, _inputCount);
            return;
        }

        _inputCount = Math.Min(_inputCount, _inputCargo?.count ?? 0);
        buyer.emotionsUi.ShowBuyProgress(_inputCargo?.cargoResourceType?.icon, _inputCount);
    }

    public void SetInputCapacity(int capacity)
    {
        foreach (var pile in InputCargos)
            pile.SetAxisCapacity(capacity, Axis.Y);
    }

    public void SetOutputCapacity(int capacity) => _outputCargo.SetAxisCapacity(capacity, Axis.Y);

    public void SetSellingTime(float seconds) => _sellTime = seconds;

    public void SetInputCount(int count) => _inputRangeMin = count;

    public void SetInputRange(int count) => _inputRangeMax = count;

    public void SetOutputCount(int count) => _price = count;

    public void SetCoinValue(int value) => _outputCargo.SetAmountValue(value);

    private void EnableShop() => ShowPiles(true);

    private void ShowPiles(bool shown)
    {
        foreach (var pile in InputCargos)
            pile.SceneObject.SetActive(shown);
        _outputCargo.SceneObject.SetActive(shown);
    }

    /// <summary>
    /// A sale that was still dripping when the game closed pays the rest at once; what the pile has no room for stays
    /// owed, is saved again, and drips in once there is room.
    /// </summary>
    private void DropCoinsOfTheLastSitting()
    {
        if (_record is not { CoinsToDrop: > 0 } || Coin is not { } coin)
            return;

        _moneyCount = _record.CoinsToDrop;
        while (_moneyCount > 0 && _outputCargo.AddResource(coin))
            _moneyCount--;
    }

    /// <summary>Turns part of the stock into coins, for the time that the game was closed; those the pile has no room for are owed.</summary>
    private void SellForTimeAway()
    {
        if (_record is null || !_idleTrading || _inputCargo == null)
            return;

        float seconds = Utilities.SecondsPassedFromTimestamp(_record.timestamp);
        int sold = Maths.RoundToInt(Math.Min(_inputCargo.count, seconds * _idleTradesPerSecond));
        if (sold <= 0)
            return;

        _inputCargo.RemoveResource(sold, destroy: true);
        int coins = _inputCount == 0 ? 0 : sold / _inputCount * _outputCount;
        if (Coin is not { } coin)
            return;
        for (int i = 0; i < coins; i++)
            if (!_outputCargo.AddResource(coin))
                _moneyCount++;
    }

    private IInventoryElement? Coin => _outputCargo.cargoResourceType;

    /// <summary>When the record was written; none without one, or with a time that cannot be read.</summary>
    private static double? SavedAt(CrafterSaveData? record) =>
        record is not null && double.TryParse(record.timestamp, CultureInfo.InvariantCulture, out var savedAt)
            ? savedAt
            : null;

    private void ApplyTrade()
    {
        var buyingSpot = _shopQueue.GetPointInArray(0).Position;
        for (int i = 0; i < _inputCount; i++)
        {
            foreach (var pile in InputCargos)
                if (pile.cargoResourceType is { } element)
                    pile.RemoveResourceAndTween(element, buyingSpot, destroy: true);
        }

        _outputCount = _inputCount * _price;
        _moneyCount += _outputCount;
        _drip = StartRoutine(DripCoins(buyingSpot));
    }

    /// <summary>
    /// Drops the coins owed one by one while the pile has room; those it has none for stay owed, and drop as soon as
    /// the player makes room.
    /// </summary>
    /// <param name="endsASale">Whether the customer waits for it, to walk home once it is over.</param>
    private IEnumerator<Wait> DripCoins(Vector3 from, bool endsASale = true)
    {
        while (
            _moneyCount > 0
            && Coin is { } coin
            && _outputCargo.AddResourceAndTween(coin, from, CoinFlightSeconds)
        )
        {
            _moneyCount--;
            yield return Wait.Seconds(SecondsBetweenCoins);
        }

        if (!endsASale)
            yield break;
        yield return Wait.Seconds(SecondsAfterCoins);
        onTradeIsFinished?.Invoke();
    }
}
