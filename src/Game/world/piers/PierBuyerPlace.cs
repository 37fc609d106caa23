namespace Client.Environment;

/// <summary>Where a customer's boat moors at a pier, and where he steps ashore and boards again.</summary>
public sealed class PierBuyerPlace : Component
{
    [Setting]
    internal Transform _boatPoint = null!;

    [Setting]
    internal Transform _boatExitPoint = null!;

    public Transform GetBoatPoint() => _boatPoint;

    public Transform GetBoatExitPoint() => _boatExitPoint;
}
