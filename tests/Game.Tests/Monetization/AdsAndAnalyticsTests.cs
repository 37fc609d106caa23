using Cobbleholm.Content;
using Core.Advertisement;
using static Client.AdsRewardService;

namespace Cobbleholm.Game.Tests;

public sealed class AdsAndAnalyticsTests : IDisposable
{
    private readonly TestGame _game = TestGame.WithSaves(PublisherServices.AddTo);
    private readonly List<string> _reports = [];
    private readonly List<(bool, SuccessType)> _results = [];

    public AdsAndAnalyticsTests() => CorvaneStandIn.Current.Analytics.Reported += _reports.Add;

    private static AdPlayer Ads => CorvaneStandIn.Current.Ads;
    private static UserData Wallet => User.GetData();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// With advertising off the reward is granted at once, even with nothing available or earned.
    /// With it on, a missing advertisement is refused at once, while a playing one answers some
    /// frames later.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, 0, SuccessType.ViewingAds)]
    [InlineData(true, true, false, 0, SuccessType.None)]
    [InlineData(true, false, true, 1, SuccessType.None)]
    [InlineData(false, false, false, 1, SuccessType.ViewingAds)]
    public void WithoutATicketTheAdvertisementDecides(
        bool enabled,
        bool available,
        bool earned,
        int answersAtOnce,
        SuccessType expected
    )
    {
        GameSettings.Advertising.enableAds = enabled;
        (Ads.RewardedAvailable, Ads.RewardIsEarned) = (available, earned);

        AskForReward();
        Assert.Equal(answersAtOnce, _results.Count);
        _game.Frames(3);

        Assert.Equal([(expected != SuccessType.None, expected)], _results);
    }

    [Fact]
    public void ATicketPaysAtOnceAndNoAdvertisementIsShown()
    {
        // One unit of hard currency is the ticket: the request spends it and answers before any
        // frame runs.
        Wallet.AddMoneys(1, MoneyType.HardCurrency);

        AskForReward();

        Assert.Equal([(true, SuccessType.UseTickedAds)], _results);
        Assert.Equal(0, Wallet.GetMoneys(false, MoneyType.HardCurrency));
        Assert.Equal(["ticket_outcome [\"chest\"]"], _reports);
    }

    [Fact]
    public void OneAdvertisementPlaysAtATimeEvenIfItsCallbackFails()
    {
        Ads.InterstitialAvailable = true;
        AdvertisingAdapter.ShowInterstitialAd("finish", () => throw new InvalidOperationException());
        // Asked while the interstitial is still playing, this request is refused; the later one
        // succeeds, so the throwing callback has not left the adapter busy.
        AskForReward();
        _game.Frames();
        Assert.Single(_game.TakeErrors());

        AskForReward();
        _game.Frames();

        Assert.Equal([(false, SuccessType.None), (true, SuccessType.ViewingAds)], _results);
    }

    [Fact]
    public void WalletChangesAreBatchedByDirectionAndPlace()
    {
        Wallet.AddMoneys(5, MoneyType.SoftCurrency);
        _game.Seconds(2);
        Wallet.AddMoneys(7, MoneyType.SoftCurrency);
        Wallet.RemoveMoneys(1, MoneyType.SoftCurrency);
        Wallet.RemoveMoneys(2, MoneyType.SoftCurrency, place: "shop");
        // By now 4.9 seconds have passed since the first income but 2.9 since the last change, and
        // the income still waits. Only the spend of 1 is out, its batch ended by the spend at
        // another place.
        _game.Seconds(2.9f);
        Assert.Equal(["soft_outcome [1,12,\"\"]"], _reports);

        _game.Seconds(10);
        // Each report gives the sum and the balance before its batch: 5 + 7 = 12 from 0, then 2
        // from 12 - 1 = 11.
        Assert.Equal(["soft_income [12,0,\"\"]", "soft_outcome [2,11,\"shop\"]"], _reports[1..]);
    }

    [Fact]
    public void ANewSceneKeepsTheAdapterAndCountsEachLevelOnce()
    {
        var adapter = AdvertisingAdapter.instance;
        // Starting from a stored 10, one level start must give 11 and a session count of 1; a
        // double count after the scene change would show in both.
        Preferences.SetInt("LastLevelStarted", 10);
        Scenes.Load("Test");
        _game.Frames(2);

        User.GetSession().RunGame();
        Wallet.SaveData();

        Assert.Same(adapter, Assert.Single(Scenes.FindAll<AdvertisingAdapter>()));
        Assert.Equal((1, 11), (SessionLogging.sessionLevelsStarted, Preferences.GetInt("LastLevelStarted")));
    }

    private void AskForReward() =>
        DiNodeExternal.Get<AdsRewardService>()!.Show("chest", (earned, how) => _results.Add((earned, how)));
}
