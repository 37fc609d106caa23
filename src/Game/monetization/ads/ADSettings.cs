namespace Core.Advertisement;

/// <summary>The switches of advertising.</summary>
public sealed class ADSettings : DataAsset
{
    /// <summary>When off, every reward is granted without an advertisement.</summary>
    public bool enableAds;
    public bool enabledLogs;
}
