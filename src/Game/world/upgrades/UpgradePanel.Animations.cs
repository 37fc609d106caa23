/*
 * Drives how the panel appears, disappears and changes between its collapsed and expanded states.
 * Each late frame measures the player's distance and lets SetExpandedState start Expand or
 * Collapse; the fades and growths work on the whole panel instead, through the canvas group's
 * alpha and the panel's own scale. ChangeItem joins both to a refresh of the content after a
 * purchase. OnEnable and OnDisable keep the shared list of enabled panels, and OnDisable restores
 * a panel whose ChangeItem was cut short.
 */
namespace Client;

public sealed partial class UpgradePanel
{
    private const float FadeSeconds = 0.3f;
    private const float ResizeSeconds = 0.4f;

    [Setting]
    internal UiGroup _canvasGroup = null!;

    [Setting]
    internal SceneObject _collapsedState = null!;

    [Setting]
    internal SceneObject _expandedState = null!;

    /// <summary>Nearer to the player than this, the panel expands.</summary>
    [Setting]
    internal float _expandedStateDistance = 10f;

    /// <summary>Where the player's nearness is measured from, when the panel floats away from where he stands to buy.</summary>
    [Setting]
    internal Transform? _reachCentre;

    /// <summary>Seconds between looks at whether the find button is needed.</summary>
    [Setting]
    internal float _delayUpdateButton = 0.1f;

    private static readonly List<UpgradePanel> _enabledPanels = new(4);

    /// <summary>
    /// Used by Expand and Collapse alike, as both resize the expanded state; _collapsedTween
    /// belongs to Collapse alone.
    /// </summary>
    private Tween? _expandedTween;
    private Tween? _collapsedTween;
    private Vector3? _localScale;
    private bool _isHideInstant;
    private float _timerUpdateButton;

    /// <summary>
    /// True while ChangeItem is under way, until its last wait ends or ShowAtOnce clears it.
    /// </summary>
    public bool isChangeItemAnimationPlayed { get; private set; }
    public bool isShowAnimationPlayed { get; private set; }

    /// <summary>The scale it was built with; read before the first animation changes it.</summary>
    private Vector3 FullScale => _localScale ??= Transform.LocalScale;

    protected override void OnLateFrame()
    {
        SetExpandedState(
            Vector3.Distance((_reachCentre ?? Transform).Position, Player.Transform.Position)
                < _expandedStateDistance
        );
        if (!_expandedState.ActiveSelf)
            return;

        // Time adds up just while the expanded state is active. With the default 0.1 and frames of
        // 0.03 s, the button is looked at on every fourth frame.
        _timerUpdateButton += Time.Delta;
        if (_timerUpdateButton < _delayUpdateButton)
            return;

        _timerUpdateButton = 0f;
        _buttonSmh.SetActive(!_buyButtonInteractableController.IsInteractable);
    }

    /// <summary>Whether the player stands at a station's offer.</summary>
    public static bool IsAnyExpanded() =>
        _enabledPanels.Exists(static panel => panel._expandedState.ActiveInHierarchy);

    public void Show()
    {
        if (isShowAnimationPlayed)
            return;

        isShowAnimationPlayed = true;
        SceneObject.SetActive(true);
        // Old tweens must go before the values are set, or a fade still running would pull the
        // alpha down again. The scale's tweens are killed before GrowIn for the same reason:
        // afterwards, the kill would take the new one too.
        _canvasGroup.KillTweens();
        _canvasGroup.Alpha = 1f;
        Transform.KillTweens();
        GrowIn().OnKill(() => isShowAnimationPlayed = false);
    }

    /// <summary>Fades it out; its object stays active.</summary>
    public void Hide() => FadeOut();

    /// <summary>Keeps it collapsed however near the player is.</summary>
    public void SetHideInstant(bool isCollapsed) => _isHideInstant = isCollapsed;

    /// <summary>Fades out, and comes back with the next level once the level-up popup is gone.</summary>
    public void PlayChangeItemAnimation() => StartRoutine(ChangeItem());

    public void PlayChangeItemAnimationInstant()
    {
        Refresh();
        ShowAtOnce();
    }

    /// <summary>Fades it out and puts it away, as once a station has nothing more to offer.</summary>
    public void Close() => FadeOut().OnComplete(() => SceneObject.SetActive(false));

    public void PlayMaxAnimation()
    {
        FadeOut()
            .OnComplete(() =>
            {
                _canvasGroup.Alpha = 1f;
                ContentUpdate();
                // GrowIn reads FullScale before the next line sets the scale to zero; the other
                // way round, a first read would keep zero as the full scale. The zero hides the
                // panel during the 0.6 s delay, when its alpha is already back at 1.
                GrowIn().WithDelay(0.6f);
                Transform.LocalScale = Vector3.Zero;
            });
    }

    private IEnumerator<Wait> ChangeItem()
    {
        isChangeItemAnimationPlayed = true;
        FadeOut();
        // 0.3 s of fade and one second more, so 1.3 s in all. A popup that opens within that time
        // is found active by the loop below; without the wait the loop could end before it opened.
        yield return Wait.Seconds(FadeSeconds + 1f);

        var popup = DiNodeExternal.Get<AltarWeaponUpgradePopup>()!;
        while (popup.SceneObject.ActiveSelf)
            yield return Wait.Frame;

        _canvasGroup.Alpha = 1f;
        Refresh();
        GrowIn();
        yield return Wait.Seconds(FadeSeconds);
        isChangeItemAnimationPlayed = false;
    }

    private void ShowAtOnce()
    {
        _canvasGroup.KillTweens();
        _canvasGroup.Alpha = 1f;
        Transform.LocalScale = FullScale;
        isChangeItemAnimationPlayed = false;
    }

    /// <summary>
    /// Starts from full alpha whatever the alpha is now, so a panel already faded shows again for a
    /// moment.
    /// </summary>
    private Tween FadeOut() => _canvasGroup.TweenAlpha(0f, FadeSeconds).From(1f);

    private Tween GrowIn() =>
        Transform.TweenScale(FullScale, FadeSeconds).From(Vector3.Zero).WithEase(Ease.OutBack);

    /// <summary>
    /// Swells by 6.5% and returns, 0.2 s each way. Starting from FullScale and not from the present
    /// scale keeps quick repeated clicks from adding up.
    /// </summary>
    private void Nod()
    {
        Transform.KillTweens();
        Transform
            .TweenScale(FullScale * 1.065f, 0.2f)
            .From(FullScale)
            .WithEase(Ease.Linear)
            .WithLoops(2, LoopMode.BackAndForth);
    }

    private void SetExpandedState(bool enable)
    {
        // A change of state waits for the running one to end, and needs no queue because this is
        // asked again every late frame. If the player leaves 0.1 s into the 0.4 s expansion, the
        // collapse starts about 0.3 s later. At the maximum level the state stays as it is.
        if (_isMaxLevel || _expandedTween is { IsRunning: true } || _collapsedTween is { IsRunning: true })
            return;

        bool isExpanded = enable && !_isHideInstant;
        if (isExpanded && _collapsedState.ActiveSelf)
            Expand();
        else if (!isExpanded && _expandedState.ActiveSelf)
            Collapse();
    }

    private void Expand()
    {
        if (OffersMissingResource)
            _freeResourceBehaviour!.Enable(_requiredResources, Player.inventory);
        _expandedState.SetActive(true);
        _collapsedState.SetActive(false);
        _expandedTween = _expandedState
            .Transform.TweenScale(1f, ResizeSeconds)
            .From(Vector3.Zero)
            .WithEase(Ease.OutBack);
    }

    private void Collapse()
    {
        if (OffersMissingResource)
            _freeResourceBehaviour!.Disable();
        _collapsedState.SetActive(true);
        // The expanded state stays active until it has shrunk to nothing, so for 0.4 s both states
        // are active. SetExpandedState does not act in that time, which keeps Collapse from
        // starting again each frame.
        _expandedTween = _expandedState
            .Transform.TweenScale(0f, ResizeSeconds)
            .From(Vector3.One)
            .OnComplete(() => _expandedState.SetActive(false));
        _collapsedTween = _collapsedState
            .Transform.TweenScale(1f, 0.15f)
            .From(Vector3.Zero)
            .WithEase(Ease.Linear);
    }
}
