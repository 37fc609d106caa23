/*
 * Sets up advertising and analytics as objects under the scene's core. Only AdsRewardService goes
 * through Service, which also lists it in the registry.
 */
using Core.Advertisement;
using Core.CorvaneMoneyLogging;

namespace Cobbleholm.Content;

/// <summary>Advertising and analytics.</summary>
public static class PublisherServices
{
    public static void AddTo(GameScene scene)
    {
        var advertising = scene.Core.Child("Advertising");
        // Both components take their settings from GameSettings.Advertising, where Assets.Once
        // keeps them under one key.
        advertising.Add(new CorvaneAD { _settings = GameSettings.Advertising });
        advertising.Add(new AdvertisingAdapter { settings = GameSettings.Advertising });
        scene.Service(new AdsRewardService());

        var analytics = scene.Core.Child("Analytics");
        analytics.Add(new CorvaneMoneyLogging());
        analytics.Add(new SessionLogging());
    }
}
