namespace Client;

/// <summary>
/// Switches the interface language for the developer panel, and lists the labels of the scene that show words but
/// would stay untranslated, split into the interface's and the world's.
/// </summary>
public sealed class FindLocalizationText : Component
{
    private const int MinLetters = 2;

    /// <summary>One untranslated label as it was found.</summary>
    public sealed record TextData(UiLabel label, string text);

    [Setting]
    internal List<string> _exceptions = [];

    private readonly List<LocalizationModule> _localizationModules = [];
    private readonly List<TextData> _uiTexts = [];
    private readonly List<TextData> _worldTexts = [];
    private readonly List<Transform> _parents = [];

    public static FindLocalizationText? Instance { get; private set; }

    public IReadOnlyList<TextData> UiTexts => _uiTexts;

    public IReadOnlyList<TextData> WorldTexts => _worldTexts;

    protected override void OnCreate() => Instance = this;

    /// <summary>Labels are not refreshed: the panel loads the scene again, and each is localized as it is created.</summary>
    public void ChangeLanguage(CorvaneLanguage language) => Corvane.setCurrentLanguage(language);

    public void AddModule(LocalizationModule module)
    {
        if (!_localizationModules.Contains(module))
            _localizationModules.Add(module);
    }

    /// <summary>Adds to the lists what is found; they are emptied only by <see cref="Clear"/>.</summary>
    public void Find()
    {
        _parents.Clear();
        _parents.Add(Transform.Root);
        if (World.actualWorld != null)
            _parents.Add(World.actualWorld.Transform);

        foreach (var parent in _parents)
        {
            foreach (var label in parent.SceneObject.GetAllInChildren<UiLabel>(includeInactive: true))
                Examine(label);
        }
    }

    public void Clear()
    {
        _uiTexts.Clear();
        _worldTexts.Clear();
    }

    public static bool HasCountLetter(string str, int count) =>
        str.Count(char.IsLetter) is var letters && letters > 0 && letters >= count;

    public bool ContainsText(string targetText) =>
        _uiTexts.Exists(found => found.text == targetText)
        || _worldTexts.Exists(found => found.text == targetText);

    public bool IsException(string text) => _exceptions.Exists(text.Contains);

    private void Examine(UiLabel label)
    {
        string text = label.Text;
        if (
            text.Length == 0
            || !HasCountLetter(text, MinLetters)
            || ContainsText(text)
            || label.SceneObject.GetInParents<UIDebug>() != null
            || IsException(text)
            || label.Get<LocalizationModule>() != null
        )
            return;

        var found = new TextData(label, text);
        if (label.SceneObject.GetInParents<UIManager>() != null)
            _uiTexts.Add(found);
        else
            _worldTexts.Add(found);
    }
}
