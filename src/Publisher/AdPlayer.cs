namespace Cobbleholm.Publisher;

/// <summary>Advertisements without pictures: each closes on the next frame, with the outcome set here.</summary>
public sealed class AdPlayer
{
    private readonly Queue<Action<bool>> _showing = [];

    public bool RewardedAvailable { get; set; } = true;

    public bool InterstitialAvailable { get; set; }

    public bool RewardIsEarned { get; set; } = true;

    /// <summary>Whether the game asked for the banner. There is none to show.</summary>
    public bool BannerWanted { get; internal set; }

    internal void Show(Action<bool> onClosed) => _showing.Enqueue(onClosed);

    internal void CloseFinished()
    {
        if (_showing.TryDequeue(out var onClosed))
            Guarded.Run(onClosed, RewardIsEarned);
    }
}
