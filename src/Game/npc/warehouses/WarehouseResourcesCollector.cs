using System.Globalization;

namespace Client;

/// <summary>At a start long enough after the last offer, offers the player all that the warehouses hold at once.</summary>
/// <remarks>
/// The warehouses are emptied at once and the payout is thrown to him share by share: the shares not yet in his hands
/// as the game closes are kept, and thrown to him at the next start.
/// </remarks>
[CreationOrder(10)]
public sealed class WarehouseResourcesCollector : Component, ISaveable
{
    public const string TimestampKey = "Warehouse_Collect_Timestamp";

    /// <summary>Seconds between two offers.</summary>
    public const double OfferPeriod = 600;

    private const float StartDelay = 0.1f;
    private const float SecondsBetween = 0.15f;
    private const float NearestDrop = 2f;
    private const float FarthestDrop = 4f;
    private const int Shares = 3;

    /// <summary>Shares of a payout not yet in his hands: still to throw, or on their way to him.</summary>
    private readonly List<Share> _owed = [];

    private AssistantCargo[] _activeCargos = [];
    private Player? _player;
    private string _timestamp = "";
    private UserData? _userData;
    private Routine? _payOut;

    /// <summary>What a payout still owes him as it is saved, each share with its element's unique key.</summary>
    public sealed class SaveData
    {
        public List<OwedShare> Shares = [];
    }

    public struct OwedShare
    {
        public string Resource;
        public int Amount;
    }

    /// <summary>The units of payouts not yet in his hands, by element.</summary>
    public IEnumerable<(IInventoryElement Element, int Amount)> Owed =>
        _owed.Where(share => share.IsOwed).Select(share => (share.Element, share.Amount));

    protected override void OnCreate()
    {
        if (!this.LoadData<SaveData>(out var record))
            return;
        var registry = DiNodeExternal.Get<InventoryRoot>()!;
        var leftOut = new List<string>();
        foreach (var share in record.Shares ?? [])
            if (registry.FindSaved(share.Resource, share.Amount, leftOut) is { } element && share.Amount > 0)
                _owed.Add(new Share(element, share.Amount));
        this.ReportLeftOut(leftOut);
    }

    protected override void OnStart() => CallAfter(StartDelay, Offer);

    public object? Save()
    {
        _owed.RemoveAll(share => !share.IsOwed);
        var record = new SaveData();
        foreach (var (element, amount) in Owed)
            record.Shares.Add(new OwedShare { Resource = element.uniqueKey, Amount = amount });
        return record;
    }

    protected override void OnDestroy() => _userData?.onDataSaved -= WriteTimestamp;

    private void Offer()
    {
        _player = DiNodeExternal.Get<Player>();
        ThrowWhatIsOwed();
        if (Corvane.gameConfig.showWarehouseCollectOffer == 0)
            return;

        _activeCargos =
        [
            .. Scenes
                .FindAll<AssistantCargo>()
                .Where(cargo => cargo.SceneObject.ActiveInHierarchy && cargo.IsActive),
        ];
        _timestamp = Preferences.GetString(TimestampKey);
        _userData = User.GetData();
        _userData.onDataSaved += WriteTimestamp;

        if (IsOfferDue(_timestamp, Utilities.GetTimestamp()))
            ShowCollectPopup();
    }

    /// <summary>No time kept, or more than the period since it; a time that cannot be read never is.</summary>
    public static bool IsOfferDue(string timestamp, double now) =>
        timestamp.Length == 0
        || (
            double.TryParse(timestamp, CultureInfo.InvariantCulture, out var last) && now - last > OfferPeriod
        );

    public void ShowCollectPopup()
    {
        if (_activeCargos.Length == 0)
            return;

        var reward = CollectedResources();
        if (reward.GetTotalCount() < 1)
            return;

        _timestamp = Math.Floor(Utilities.GetTimestamp()).ToString(CultureInfo.InvariantCulture);
        UIManager.GetModule<WarehouseCollectPopup>()?.Show(reward);
    }

    /// <summary>Empties every warehouse, and throws that many times what they held to the player.</summary>
    public void CollectAllResources(float multiplicator)
    {
        var reward = CollectedResources();
        foreach (var cargo in _activeCargos)
            if (cargo != null)
                cargo.RemoveAllResources();
        foreach (var (element, count) in reward)
        foreach (
            int share in CartResources.DivideIntoSeparateNunbers(
                Maths.RoundToInt(multiplicator * count),
                Shares
            )
        )
            if (share != 0)
                _owed.Add(new Share(element, share));
        ThrowWhatIsOwed();
    }

    private InventoryCollection CollectedResources()
    {
        var sum = new InventoryCollection(4);
        foreach (var cargo in _activeCargos)
            if (cargo != null)
                foreach (var (element, count) in cargo.GetCollectedResources())
                    sum.Add(element, count);
        return sum;
    }

    private void ThrowWhatIsOwed()
    {
        if (_payOut is not { IsRunning: true } && _owed.Any(share => share.PickUp is null))
            _payOut = StartRoutine(PayOut());
    }

    /// <summary>One share after another, in the order they were owed.</summary>
    private IEnumerator<Wait> PayOut()
    {
        while (_owed.Find(share => share.PickUp is null) is { } share)
        {
            Throw(share);
            yield return Wait.Seconds(SecondsBetween);
        }
    }

    /// <summary>Thrown, a share is owed until it lands in his hands; one that he cannot take lies as any other.</summary>
    private void Throw(Share share)
    {
        if (_player == null || share.Element.CreatePickUpObject(share.Amount) is not { } pickUp)
        {
            _owed.Remove(share);
            return;
        }
        share.PickUp = pickUp;
        if (pickUp.TryGet(out PickUpItemTweakable? item))
            item.onPickup += _ => _owed.Remove(share);
        var from = _player.Transform.Position;
        var aside = Rand.OnUnitCircle.OnGround() * Rand.Range(NearestDrop, FarthestDrop);
        if (pickUp.TryGet(out IPickUpResourceJumpTween? thrown))
            thrown.JumpTweenToPlayer(from, from + aside, _player, Quaternion.Identity);
    }

    private sealed class Share(IInventoryElement element, int amount)
    {
        public IInventoryElement Element => element;
        public int Amount => amount;

        /// <summary>The pick-up it was thrown as; none while it waits its turn.</summary>
        public SceneObject? PickUp;

        /// <summary>Until thrown, and while its pick-up is about, not yet taken.</summary>
        public bool IsOwed => PickUp is null || !PickUp.IsDestroyed;
    }

    private void WriteTimestamp() => Preferences.SetString(TimestampKey, _timestamp);
}
