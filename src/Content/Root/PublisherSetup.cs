namespace Cobbleholm.Content;

/// <summary>Gives the publisher's stand-in what a server would deliver, and starts it.</summary>
internal static class PublisherSetup
{
    /// <summary>
    /// Seconds of play before the rating is asked for. The quickest play reaches the cabin's roof in about two
    /// minutes and a newcomer in five or more; by ten he has built it and has more to show for his time.
    /// </summary>
    public const int RateUsShowDelay = 600;

    public static void Start(ConfigOverrides? overrides)
    {
        var config = new CorvaneGameConfig();
        ShippedTables.Fill(config);
        config.rateUsShowDelay = RateUsShowDelay;
        overrides?.ApplyTo(config);

        Corvane.gameConfig = config;
        CorvaneStandIn.Current.Links = new(GameSettings.SupportLink, GameSettings.PrivacyPolicyLink);
        Gear.AddLockTextsTo(CorvaneStandIn.Current.Translations);
        Corvane.Initialize(new(GameSettings.PublisherAppKey));
    }
}
