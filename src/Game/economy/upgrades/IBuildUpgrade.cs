namespace Client;

/// <summary>A building's component that owns its upgrade levels.</summary>
public interface IBuildUpgrade
{
    /// <summary>Raised first thing when it is created, before its saved levels are replayed.</summary>
    Action? OnAwake { get; set; }

    BuildUpgradeData GetUpgradeData();
}
