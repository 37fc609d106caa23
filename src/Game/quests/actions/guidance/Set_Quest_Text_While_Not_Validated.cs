/*
 * Drives the quest panel for one step. Starting the step schedules a delayed show; the show opens
 * the panel with the validator's required resources, subscribes to the condition array's progress
 * if the bar is wanted, and fills in the content. Each later progress event fills it in again.
 * Completion hides the panel, cancels the pending show and unsubscribes.
 */
using Client.Ui.QuestPanel;

namespace Client;

/// <summary>Shows the step's text, progress and price in the quest panel while it is open.</summary>
public sealed class Set_Quest_Text_While_Not_Validated : GameAction
{
    private const float ShowDelay = 0.3f;

    [Setting]
    internal string _text = "";

    [Setting]
    internal string _localizationKeyQuest = "";

    [Setting]
    internal float _fontSize = 20f;

    [Setting]
    internal float _fontSizeMin = 6f;

    [Setting]
    internal bool _showProgressBar = true;

    [Setting]
    internal Sprite? _sprite;

    [Setting]
    internal Sprite? _spriteBackground;

    /// <summary>Whether a hand invites the player to tap the panel.</summary>
    [Setting]
    internal bool _useTutorial;

    [Setting]
    internal bool _ignoreCounter;

    /// <summary>One for the whole game, so that the step started last has the panel.</summary>
    private static DelayedCall? _pendingShow;

    private ConditionValidator? _validator;

    /// <summary>Set by the developer tools while they complete steps in a row.</summary>
    public static bool DisableAction { get; set; }

    public string Text => LocalizationUtilities.GetString(_localizationKeyQuest, _text);

    public string label => _text;

    private UiQuestPanelRoot Panel => Node.GetExternal<UiQuestPanelRoot>();

    public override void OnStartAction(SceneObject owner)
    {
        if (DisableAction)
            return;

        _validator = owner.Get<ConditionValidator>()!;
        // The field is static, so this also drops a show that another step scheduled and that has
        // not run yet.
        _pendingShow?.Cancel();
        _pendingShow = _validator.CallAfter(ShowDelay, Show);
    }

    public override void FireAction()
    {
        if (DisableAction)
            return;

        Panel.Hide();
        _pendingShow?.Cancel();
        // Removing a handler that was never added does nothing, so this also suits a step
        // completed before the delay ran out or shown without a bar. The validator is null if the
        // start was skipped.
        _validator?.conditionArray.onProgress -= ShowProgress;
    }

    /// <summary>
    /// Copies from this action into the other one, and only the text and sprite; the localization
    /// key, font sizes and flags of the other stay.
    /// </summary>
    public void ApplyChanges(Set_Quest_Text_While_Not_Validated other) =>
        (other._text, other._sprite) = (_text, _sprite);

    private void Show()
    {
        Panel.Show(
            new(
                _validator!.GetRequiredResorcesGroup(),
                _validator.GetBuildingRequiredResorcesGroup(),
                _ignoreCounter
            )
        );
        if (_showProgressBar)
            _validator.conditionArray.onProgress += ShowProgress;
        Describe(_useTutorial);
    }

    /// <summary>
    /// Refreshes pass false, so only the first fill after the panel opens can ask for the tutorial
    /// hand.
    /// </summary>
    private void ShowProgress() => Describe(useTutorial: false);

    private void Describe(bool useTutorial) =>
        Panel.UpdateContent(
            new()
            {
                text = _text,
                localizationKeyQuest = _localizationKeyQuest,
                sprite = _sprite,
                spriteBackground = _spriteBackground,
                fontSize = _fontSize,
                fontSizeMin = _fontSizeMin,
                progress = _showProgressBar ? _validator!.Progress : UiQuestPanelRoot.QuestInfo.NoProgress,
                useTutorial = useTutorial,
            }
        );
}
