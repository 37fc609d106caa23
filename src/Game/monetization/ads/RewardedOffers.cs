namespace Core.Advertisement;

/// <summary>What an offer screen calls when its offer becomes visible.</summary>
public static class RewardedOffers
{
    public static void Track(string placement)
    {
        Corvane.trackRewardedOffer(placement, "");
        var adapter = AdvertisingAdapter.instance;
        if (adapter != null && adapter.settings.enabledLogs)
            Log.Info("Track rewarded offer: " + placement);
    }
}
