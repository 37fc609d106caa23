using Cobbleholm.Publisher;

namespace Client;

/// <summary>Looks texts up in the publisher's translations. Every failure leaves the fallback text.</summary>
public static class LocalizationUtilities
{
    /// <summary>The translation, or <paramref name="currentString"/>. A label given takes the language's typeface.</summary>
    public static string GetString(string? key, string currentString, UiLabel? label = null)
    {
        if (!Settings.GetSettings().isLocalization)
            return currentString;

        var manager = DiNodeExternal.Get<LocalizationManager>();
        if (manager == null)
        {
            Log.Warning($"Localization manager = null! key = {key} baseString = {currentString}");
            return currentString;
        }

        if (string.IsNullOrEmpty(key) && manager.IsLogs)
            Log.Warning("_key = empty");

        var translation = Translate(key ?? "", manager.IsLogs);
        if (label != null)
            label.Font = UpdateFontAsset(label.Font);
        return string.IsNullOrEmpty(translation) || translation == key ? currentString : translation;
    }

    public static void UpdateWidth(UiLabel text, float sizeOneChar) =>
        text.Rect.Width = text.Text.Length * sizeOneChar;

    /// <summary>The current language's typeface, or <paramref name="baseAsset"/> when it has none.</summary>
    public static Typeface UpdateFontAsset(Typeface baseAsset) =>
        DiNodeExternal.Get<LocalizationManager>()?.LocalizationLanguage?.GetFontAsset(baseAsset) ?? baseAsset;

    private static string Translate(string key, bool logsFailure)
    {
        try
        {
            return Corvane.getLocalizedString(key);
        }
        catch (Exception)
        {
            if (logsFailure)
                Log.Warning("Cant get value");
            return "";
        }
    }
}
