/*
 * On creation, translates the label's text, then fits its width, then swaps its typeface, each
 * step under its own switch. It does nothing when localization is off in the settings, and a
 * failed translation leaves the text as it was.
 */
namespace Client;

/// <summary>Localizes the label on its object once, when it is created.</summary>
public sealed class LocalizationModule : Component
{
    [Setting]
    internal bool _updateString = true;

    [Setting]
    internal string _key = "";

    [Setting]
    internal bool _updateWidth;

    [Setting]
    internal float _charWidth = 18.75f;

    [Setting]
    internal bool _updateFont;

    private UiLabel _text = null!;
    private LocalizationManager? _localizationManager;

    private bool IsLogs => _localizationManager is { IsLogs: true };

    protected override void OnCreate()
    {
        if (!Settings.GetSettings().isLocalization)
            return;

        _localizationManager = DiNodeExternal.Get<LocalizationManager>();
        _text = Get<UiLabel>()!;
        if (_updateString)
            Localize();
        // Comes after the translation because the width is counted from the final text: 10
        // characters at 18.75 give 187.5.
        if (_updateWidth)
            LocalizationUtilities.UpdateWidth(_text, _charWidth);
        if (_updateFont)
            _text.Font = LocalizationUtilities.UpdateFontAsset(_text.Font);
    }

    /// <summary>Does not localize the label again.</summary>
    public void SetKey(string newKey) => _key = newKey;

    private void Localize()
    {
        if (_key.Length == 0)
        {
            Warn("_key = empty");
            return;
        }

        // The current text is the fallback. Passing the label lets the lookup change its typeface
        // too, even with _updateFont off.
        var localized = LocalizationUtilities.GetString(_key, _text.Text, _text);
        if (localized.Length == 0)
        {
            Warn("localizationText = empty");
            return;
        }

        if (IsLogs)
        {
            Log.Info($"start = {_text.Text}");
            Log.Info($"end = {localized}");
        }
        _text.Text = localized;
    }

    private void Warn(string message)
    {
        if (IsLogs)
            Log.Warning(message);
    }
}
