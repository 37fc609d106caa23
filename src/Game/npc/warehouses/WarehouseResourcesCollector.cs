using System.Globalization;

namespace Client;

/// <summary>At a start long enough after the last offer, offers the player all that the warehouses hold at once.</summary>
[CreationOrder(10)]
public sealed class WarehouseResourcesCollector : Component
{
    public const string TimestampKey = "Warehouse_Collect_Timestamp";

    /// <summary>Seconds between two offers.</summary>
    public const double OfferPeriod = 600;

    private const float StartDelay = 0.1f;
    private const float SecondsBetween = 0.15f;
    private const float NearestDrop = 2f;
    private const float FarthestDrop = 4f;
    private const int Shares = 3;

    private AssistantCargo[] _activeCargos = [];
    private Player? _player;
    private string _timestamp = "";
    private UserData? _userData;

    protected override void OnStart() => CallAfter(StartDelay, Offer);

    protected override void OnDestroy() => _userData?.onDataSaved -= WriteTimestamp;

    private void Offer()
    {
        if (Corvane.gameConfig.showWarehouseCollectOffer == 0)
            return;

        _player = DiNodeExternal.Get<Player>();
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
        StartRoutine(PayOut(reward, multiplicator));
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

    private IEnumerator<Wait> PayOut(InventoryCollection reward, float multiplicator)
    {
        foreach (var (element, count) in reward)
        foreach (
            int share in CartResources.DivideIntoSeparateNunbers(
                Maths.RoundToInt(multiplicator * count),
                Shares
            )
        )
        {
            if (share == 0)
                continue;
            Throw(element, share);
            yield return Wait.Seconds(SecondsBetween);
        }
    }

    private void Throw(IInventoryElement element, int amount)
    {
        if (_player == null || element.CreatePickUpObject(amount) is not { } pickUp)
            return;
        var from = _player.Transform.Position;
        var aside = Rand.OnUnitCircle.OnGround() * Rand.Range(NearestDrop, FarthestDrop);
        if (pickUp.TryGet(out IPickUpResourceJumpTween? thrown))
            thrown.JumpTweenToPlayer(from, from + aside, _player, Quaternion.Identity);
    }

    private void WriteTimestamp() => Preferences.SetString(TimestampKey, _timestamp);
}
