/*
 * Maps the publisher's current language to a typeface by a linear search, handing back the
 * caller's own typeface when nothing fits.
 */
using Cobbleholm.Publisher;

namespace Client;

/// <summary>The typefaces of the languages that need glyphs of their own.</summary>
public sealed class LocalizationLanguageData : DataAsset
{
    [Setting]
    internal List<LanguageData> _languageDatas = [];

    public Typeface GetFontAsset(Typeface baseFontAsset)
    {
        var language = Corvane.getCurrentLanguage();
        foreach (var entry in _languageDatas)
        {
            // The first entry for the language decides, even one without a typeface; a later
            // duplicate is not reached.
            if (entry._key == language)
                return entry._fontAsset ?? baseFontAsset;
        }
        return baseFontAsset;
    }

    public sealed class LanguageData
    {
        [Setting]
        internal CorvaneLanguage _key;

        [Setting]
        internal Typeface? _fontAsset;
    }
}
