namespace Client;

/// <summary>One line of a dialogue: its text, shown where it has no translation, and its text key.</summary>
public sealed class DialoguePart
{
    [Setting]
    internal string _dialogue = "";

    [Setting]
    internal string _localizationKeyDialoge = "";

    public string Text => LocalizationUtilities.GetString(_localizationKeyDialoge, _dialogue);
}
