namespace Cobbleholm.Publisher;

/// <summary>The publisher, played locally and without a network. Content sets it up; tests script it.</summary>
public sealed class CorvaneStandIn : EngineSystem<CorvaneStandIn>
{
    /// <summary>The publisher's pages; an empty link means that there is no such page.</summary>
    public sealed record WebLinks(string Support = "", string PrivacyPolicy = "");

    public bool IsInitialized { get; set; }

    public CorvaneGameConfig? GameConfig { get; set; }

    public AdPlayer Ads { get; } = new();

    public AnalyticsJournal Analytics { get; } = new(Host.Current.Options.StorageFolder);

    public CorvaneLanguage Language { get; set; } = CorvaneLanguage.English;

    /// <summary>By key. Most keys need none: the game's own texts are English already.</summary>
    public Dictionary<string, string> Translations { get; } = [];

    /// <summary>No data leaves the machine, so there is no consent to ask for.</summary>
    public bool? GdprApplies { get; set; } = false;

    public WebLinks Links { get; set; } = new();

    // Closing ahead of the frame's clicks leaves no moment in which a button under the ad can be pressed.
    protected override void ReadInput() => Ads.CloseFinished();

    protected override void Shutdown() => Analytics.Dispose();
}
