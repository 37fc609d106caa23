using Core.Advertisement;

namespace Core;

/// <summary>
/// The developer panel: one-tap cheats and switches for testing, each bound to a control of its layout. Only a game
/// started for a developer has it.
/// </summary>
public sealed class UIDebug : UIScreen
{
    private const int LastLanguage = 10;

    /// <summary>The language cycle: caption suffix and language, by position.</summary>
    internal static readonly (string Suffix, CorvaneLanguage Language)[] Languages =
    [
        ("(Current English)", CorvaneLanguage.English),
        ("(Current Russian)", CorvaneLanguage.Russian),
        ("(Current German)", CorvaneLanguage.German),
        ("(Current French)", CorvaneLanguage.French),
        ("(Current Spanish)", CorvaneLanguage.Spanish),
        ("(Current Italian)", CorvaneLanguage.Italian),
        ("(Current Portuguese)", CorvaneLanguage.Portuguese),
        ("(Current Japanese)", CorvaneLanguage.Japanese),
        ("(Current ChineseSimplified)", CorvaneLanguage.ChineseSimplified),
        ("(Current Korean)", CorvaneLanguage.Korean),
        ("(Current Ukrainian)", CorvaneLanguage.Ukrainian),
    ];

    /// <summary>The dropdown's caption that asks for the next language of the cycle.</summary>
    public const string CycleCaption = "None";

    [Setting]
    internal SceneObject? _hideUIButton;

    [Setting]
    internal SceneObject? _debugEnableButton;

    [Setting]
    internal UiLabel? _noAdsText;

    [Setting]
    internal SceneObject? _resourcesPanel;

    [Setting]
    internal UiLabel? _languageText;

    [Setting]
    internal UiDropdown? _dropdownLanguage;

    [Setting]
    internal UiLabel? _configVersionTxt;

    public bool UIHiden;

    private Player? _player;
    private UiCanvas? _canvas;
    private bool _isHideUI;

    /// <summary>The position in the language cycle; it outlives the scene, for the life of the process.</summary>
    private static int _languageID;

    internal static int LanguageID
    {
        get => _languageID;
        set => _languageID = value;
    }

    /// <summary>Whether the panel has hidden the whole canvas: the level bar's crystals and the guide line hide with it.</summary>
    public bool IsHideUI => _isHideUI;

    protected override void OnCreate()
    {
        _player = DiNodeExternal.Get<Player>();
        _canvas = GetAllInParents<UiCanvas>().LastOrDefault();
        _configVersionTxt?.Text = "Config version: " + Corvane.getBuildVersion();
    }

    protected override void OnEnable()
    {
        _hideUIButton?.SetActive(true);
        DisableAD_UpdateContent(inverse: true);
    }

    protected override void OnDisable() => _hideUIButton?.SetActive(false);

    protected override void OnFrame()
    {
        if (Input.WasPressed(Keys.Q))
            HideUI();
    }

    /// <summary>Hides or shows the game's HUD and this panel, while the session runs.</summary>
    public void HideUI()
    {
        if (User.GetSession().sessionState != UserSession.SessionStates.running)
            return;

        UIHiden = !UIHiden;
        SetShown(UIManager.GetModule<UIGame>()?.canvas, !UIHiden);
        SetShown(UIManager.GetModule<UIDebug>()?.canvas, !UIHiden);
    }

    public void DisableAD_Init() => DisableAD_UpdateContent(inverse: true);

    /// <summary>The caption names what the next press does.</summary>
    public void DisableAD_UpdateContent(bool inverse)
    {
        bool disabled = !AdsEnabled;
        _noAdsText?.Text = disabled != inverse ? "Hide AD" : "Show AD";
    }

    public void DisableAD()
    {
        DisableAD_UpdateContent(inverse: false);
        if (AdvertisingAdapter.instance is not { } adapter)
            return;
        if (!adapter.settings.enableAds)
        {
            adapter.settings.enableAds = true;
            AdvertisingAdapter.ShowBanner();
        }
        else
        {
            AdvertisingAdapter.HideBanner();
            adapter.settings.enableAds = false;
        }
    }

    public void SwitchDirectLight()
    {
        if (DiNodeExternal.Get<LightingDebug>() is { } lights)
            lights.SwitchDirectionLight();
    }

    public void AddPointLight()
    {
        if (DiNodeExternal.Get<LightingDebug>() is { } lights)
            lights.AddPointLight();
    }

    public void CompleteNextQuest()
    {
        if (DiNodeExternal.Get<QuestStepDebug>() is { } quests)
            quests.CompleteNextQuest();
    }

    public void CompleteAllQuests()
    {
        if (DiNodeExternal.Get<QuestStepDebug>() is { } quests)
            quests.CompleteAllQuests(0.5f, null, QuestStepDebug.BreakQuestInclusion.None);
    }

    public void Player_SwitchSkin()
    {
        if (_player != null)
            _player.SetNextSkin();
    }

    public void ForceCrash() => ForcedExit.Crash("FatalError");

    /// <summary>Hides or shows the panel's whole canvas.</summary>
    public void Canvas_SwitchAplha()
    {
        _isHideUI = !_isHideUI;
        if (_canvas != null)
            _canvas.SceneObject.GetOrAdd<UiGroup>().Alpha = _isHideUI ? 0f : 1f;
        canvas.Interactable = !_isHideUI;
        _debugEnableButton?.SetActive(!_isHideUI);
    }

    public void SetInfinityResources()
    {
        if (DiNodeExternal.Get<Player>() is { } player)
            player.DebugMode();
    }

    public void SetResourcesPanel(bool enable) => _resourcesPanel?.SetActive(enable);

    public void SetLanugageText() =>
        _languageText?.Text = "Switch Language\n" + Languages[_languageID].Suffix;

    /// <summary>Changes the language, then saves and loads the scene again so that every label is localized anew.</summary>
    public void SwitchLanugage()
    {
        string caption = _dropdownLanguage?.Text ?? CycleCaption;
        if (caption == CycleCaption)
        {
            _languageID = _languageID >= LastLanguage ? 0 : _languageID + 1;
            ChangeLanguage(Languages[_languageID].Language);
        }
        else if (
            Array.FindIndex(Languages, entry => entry.Language.ToString() == caption) is >= 0 and var found
        )
        {
            ChangeLanguage(Languages[found].Language);
            _languageID = found;
        }

        SetLanugageText();
        User.GetData().SaveData();
        Scenes.Load(Scenes.Active.BuildIndex);
    }

    public void AddTicketAd() =>
        User.GetData()
            .AddMoneys(1, MoneyType.HardCurrency, sessionMoneys: false, animateTime: 0.5f, place: "");

    public void LoadNextScene() => SceneLoadUtility.LoadNextScene();

    private static bool AdsEnabled =>
        AdvertisingAdapter.instance is { } adapter && adapter.settings.enableAds;

    private static void ChangeLanguage(CorvaneLanguage language)
    {
        if (FindLocalizationText.Instance != null)
            FindLocalizationText.Instance.ChangeLanguage(language);
    }

    private static void SetShown(UiGroup? group, bool shown)
    {
        if (group == null)
            return;
        group.Interactable = shown;
        group.Alpha = shown ? 1f : 0f;
    }
}
