namespace Cobbleholm.Content;

/// <summary>Gives the publisher's stand-in what a server would deliver, and starts it.</summary>
internal static class PublisherSetup
{
    public static void Start(ConfigOverrides? overrides)
    {
        var config = new CorvaneGameConfig();
        ShippedTables.Fill(config);
        overrides?.ApplyTo(config);

        Corvane.gameConfig = config;
        CorvaneStandIn.Current.Links = new(GameSettings.SupportLink, GameSettings.PrivacyPolicyLink);
        Gear.AddLockTextsTo(CorvaneStandIn.Current.Translations);
        Corvane.Initialize(new(GameSettings.PublisherAppKey));
    }
}
