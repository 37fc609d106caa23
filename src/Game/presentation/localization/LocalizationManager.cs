namespace Client;

/// <summary>The scene's localization settings, found through the registry.</summary>
public sealed class LocalizationManager : Component
{
    [Setting]
    internal bool _isLogs;

    [Setting]
    internal LocalizationLanguageData? _localizationLanguageData;

    public bool IsLogs => _isLogs;

    public LocalizationLanguageData? LocalizationLanguage => _localizationLanguageData;
}
