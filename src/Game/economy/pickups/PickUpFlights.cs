using Client.Tweens;

namespace Client;

/// <summary>The two moves that every kind of pick-up makes in the same way.</summary>
internal static class PickUpFlights
{
    private const float FlightSeconds = 0.25f;
    private static readonly Vector3 Chest = new(0f, 1.5f, 0f);

    /// <summary>Of pick-ups thrown together, each lands at its own moment.</summary>
    public static IEnumerator<Wait> Throw(
        this PickUpVoxel_JumpToGround_FlyToPlayer curves,
        Transform thrown,
        Vector3 ground,
        Action onLanded
    ) => curves.JumpToGroundTween(thrown, ground, 0f, Rand.Range(0.9f, 1.15f), onLanded);

    public static IEnumerator<Wait> FlyTo(
        this PickUpVoxel_JumpToGround_FlyToPlayer curves,
        Component taker,
        Transform flying,
        Vector3 startScale,
        Action onArrived
    ) => curves.MoveToPlayerTween(flying, taker.Transform, Chest, FlightSeconds, startScale, onArrived);
}
