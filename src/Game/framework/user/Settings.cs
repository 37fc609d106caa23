namespace Core;

/// <summary>The switches that hold for the whole game.</summary>
public sealed class Settings : DataAsset
{
    public const string AssetPath = "Core Configurations/Settings";

    private static Settings? cachedInstance;

    public bool isDebug;
    public bool isLocalization;
    public bool isEnableSounds;
    public bool showConsole;
    public bool editorOnlyTagValidationInScene;

    /// <summary>The store page that a good rating opens; empty for none.</summary>
    public string gameURL = "";

    public static Settings GetSettings()
    {
        if (cachedInstance == null)
            cachedInstance = Assets.Load<Settings>(AssetPath)!;
        return cachedInstance;
    }
}
