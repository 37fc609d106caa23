/*
 * Builds the developer panel in code and connects its switches to the tools that do the work.
 * AddTo makes the card and its controls first, because the UIDebug module takes several of them as
 * it is created, and wires the clicks afterwards, because most of them call that module. The sheet
 * starts hidden and the opener tab, which lies outside it, is given the sheet to open. Nearly all
 * the buttons come from Add, so their size and caption style are set in one place.
 */
using Client.EditorTests;
using Client.RuntimeTests;
using Client.Ui;

namespace Cobbleholm.Content;

/// <summary>The developer panel: a card of switches at the left, opened by a double tap on the tab at the top.</summary>
internal static class DeveloperPanel
{
    /// <summary>
    /// It also sets the length of the camera sliders and how far right the language list opens, so
    /// a new width moves those too.
    /// </summary>
    private const float ButtonWidth = 200f;
    private const float ButtonHeight = 42f;
    private const float CaptionSize = 19f;

    private static readonly Color Tool = Palette.Slate;

    /// <summary>The languages that the dropdown offers, after the one that cycles.</summary>
    private static readonly string[] Languages =
    [
        UIDebug.CycleCaption,
        .. UIDebug.Languages.Select(entry => entry.Language.ToString()),
    ];

    public static UIDebug AddTo(
        UiRect layer,
        GameScene scene,
        SceneObject resources,
        AnalyticsLogsData log,
        UIConsole console,
        GameDebugWindow tuning,
        ConstructionZoneTests checks,
        ResourcesTest rewardIcons
    )
    {
        var screen = layer.Sheet("Developer panel");
        var card = screen.Card("Panel").AsColumn(8f, new Insets(16f)).Inside(UiAnchor.Left, 20f);
        var version = card.Text("", UiStyle.SmallText, UiStyle.MutedInk).Named("Version");
        var grid = card.Grid("Switches", 2, new Vector2(ButtonWidth, ButtonHeight), 6f);

        // The tab and the hide button belong to the layer and not to the sheet, so they can show
        // while the sheet is hidden.
        var opener = Opener(layer);
        // Below the HUD's top row, which fills an upright screen from side to side.
        var hideAll = layer
            .Button("Hide all", "Hide all", Tool)
            .Sized(130f, 44f)
            .At(UiAnchor.Top, DeveloperTools.TopOffset, -190f);
        hideAll.Caption().FontSize = CaptionSize;
        hideAll.SceneObject.SetActive(false);

        // Add gives the common caption size, so the smaller one for this two-line text has to be
        // set after it.
        var (language, languageCaption) = Add(grid, "Language", "Switch Language\n(Current English)");
        languageCaption.FontSize = 16f;
        var (adsButton, ads) = Add(grid, "Ads", "Hide AD");
        var dropdown = Dropdown(grid, screen, Languages);

        var panel = screen.AsModule(
            new UIDebug
            {
                _hideUIButton = hideAll.SceneObject,
                _debugEnableButton = opener.SceneObject,
                _noAdsText = ads,
                _resourcesPanel = resources,
                _languageText = languageCaption,
                _dropdownLanguage = dropdown,
                _configVersionTxt = version,
            }
        );
        // The language outlives the scene that its switch loads again: the caption names the one in use.
        panel.SetLanugageText();
        hideAll.Clicked.Wire(panel.Canvas_SwitchAplha);
        // The opener was made before the panel, which needs it, and gets its target here.
        opener._uiDebugObject = screen.SceneObject;
        language.Clicked.Wire(panel.SwitchLanugage);
        adsButton.Clicked.Wire(panel.DisableAD);

        (string Caption, Action Action)[] switches =
        [
            ("Hide HUD", panel.HideUI),
            ("Sun on/off", panel.SwitchDirectLight),
            ("Next lamp", panel.AddPointLight),
            ("Next quest step", panel.CompleteNextQuest),
            ("All quest steps", panel.CompleteAllQuests),
            ("Next skin", panel.Player_SwitchSkin),
            ("Infinite resources", panel.SetInfinityResources),
            ("Resources", () => panel.SetResourcesPanel(!resources.ActiveSelf)),
            ("+1 ticket", panel.AddTicketAd),
            ("Next scene", panel.LoadNextScene),
            ("Console", console.SwitchConsole),
            ("Event log", log.SetActive),
            ("Copy event log", log.CopyLogsData),
            ("Tuning window", tuning.Show),
            ("Run checks", checks.RunAll),
            (
                "Reward icons",
                () =>
                {
                    rewardIcons.SceneCartResources_AttachedResources_DisplayNamesPrint();
                    rewardIcons.SceneCartResouces_ShowAllResourcesInPopup();
                }
            ),
            ("Untranslated texts", ListUntranslated),
        ];
        // The caption serves as the button's object name too, so two switches with one caption
        // would share a name in the grid.
        foreach (var (caption, action) in switches)
            Add(grid, caption, caption).Button.Clicked.Wire(action);
        // It stays out of the list above because the loop gives each button the default colour,
        // and this one is to stand out.
        var crash = Add(grid, "Crash", "Crash", Palette.Danger).Button;
        crash.Clicked.Wire(panel.ForceCrash);

        CameraSliders(card);
        // Hidden last, when everything on the sheet has been built and wired.
        screen.SceneObject.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Lists in the log, as one message, the texts of the scene that would stay untranslated and where they stand, afresh. The developer
    /// tools' own, which a player never sees, are left out.
    /// </summary>
    private static void ListUntranslated()
    {
        // Without a finder in the scene the switch does nothing, not even log.
        if (FindLocalizationText.Instance is not { } finder)
            return;
        finder.Clear();
        finder.Find();
        // The finder's own path marks the developer tools' branch. The closing slash keeps the
        // match to its descendants: with "Root/Dev/", a label at "Root/Dev/Tab" is left out, while
        // one at "Root/Device/Title" is still listed.
        string tools = finder.SceneObject.Path + "/";
        bool Shown(FindLocalizationText.TextData found) =>
            !found.label.SceneObject.Path.StartsWith(tools, StringComparison.Ordinal);
        // Made into lists because each is used twice, for its count in the heading and for its
        // lines. When both are empty the heading is still logged, with two zeros, so a clean
        // result can be told from a missing finder.
        var ui = finder.UiTexts.Where(Shown).ToList();
        var world = finder.WorldTexts.Where(Shown).ToList();
        Log.Info(
            string.Join(
                "\n",
                ui.Concat(world)
                    .Select(found => $"{found.text}   ({found.label.SceneObject.Path})")
                    .Prepend($"Untranslated texts: {ui.Count} in the interface, {world.Count} in the world")
            )
        );
    }

    /// <summary>A small tab at the top of the screen, which takes a quick double tap.</summary>
    private static UiDebugButton Opener(UiRect layer)
    {
        var tab = layer
            .Plate("Developer", UiStyle.Pill, 12f)
            .Sized(92f, 40f)
            .At(UiAnchor.Top, DeveloperTools.TopOffset, -100f);
        // A plate is not a button, so it is told to take the pointer itself for the UiDebugButton
        // added below.
        tab.CatchesPointer = true;
        tab.Outlined("DEV", UiStyle.SmallText);
        return tab.SceneObject.Add(new UiDebugButton());
    }

    private static void CameraSliders(UiPanel card)
    {
        var zoom = SliderRow(card, "Zoom");
        var turn = SliderRow(card, "Turn");
        card.SceneObject.Add(new UiDebugCamera { _zoomSlider = zoom, _rotateSlider = turn });
    }

    private static UiSlider SliderRow(UiPanel card, string name)
    {
        var row = card.Row(name, 10f);
        row.Text(name, UiStyle.SmallText).Wide(70f);
        // 2 × 200 − 80 = 320, which with the 70 of the name and the gap of 10 makes 400, the width
        // of two buttons.
        return row.Slider("Slider").Sized(ButtonWidth * 2f - 80f, 40f);
    }

    /// <summary>Its list opens beside the card, low, clear of the tab above; over everything else of the panel.</summary>
    private static UiDropdown Dropdown(Component grid, UiRect screen, string[] options)
    {
        var (face, caption) = Add(grid, "Language choice", options[0]);
        // The list hangs on the sheet and not in the card's column, so opening it does not push
        // the switches about. Its left edge is at 2 × 200 + 80 = 480, past the card's two columns
        // of buttons.
        var list = screen.Column("Choices", 2f).At(UiAnchor.BottomLeft, 2f * ButtonWidth + 80f, 20f);
        var dropdown = face.SceneObject.Add(
            new UiDropdown
            {
                Options = options,
                Caption = caption,
                List = list.SceneObject,
            }
        );
        // Add made the face as a button for its looks. That button goes, so that the dropdown
        // alone answers a tap; since face is that very component, this is its last use here.
        face.SceneObject.Get<UiButton>()!.DestroyComponentNow();
        for (int i = 0; i < options.Length; i++)
        {
            // A for loop has one variable for all its rounds, so each handler needs its own copy.
            // With i itself, every choice would pass options.Length, one past the last option.
            int index = i;
            var choice = list.Button(options[i], options[i], Palette.Ink).Sized(ButtonWidth, 34f);
            choice.Caption().FontSize = 16f;
            choice.Clicked.Wire(() => dropdown.Choose(index));
        }
        return dropdown;
    }

    /// <summary>
    /// Makes one switch for the grid and returns its caption as well, for callers that restyle it
    /// or let a module rewrite it. Without a colour it gets Tool. The caption's size is 19, with 12
    /// as its lower limit.
    /// </summary>
    private static (UiButton Button, UiLabel Caption) Add(
        Component grid,
        string name,
        string caption,
        Color? color = null
    )
    {
        var button = grid.Button(name, caption, color ?? Tool).Sized(ButtonWidth, ButtonHeight);
        var label = button.Caption();
        (label.FontSize, label.MinFontSize) = (CaptionSize, 12f);
        return (button, label);
    }
}
