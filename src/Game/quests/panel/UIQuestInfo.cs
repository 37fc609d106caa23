using static Client.Ui.QuestPanel.UiQuestPanelRoot;

namespace Client.Ui.QuestPanel;

/// <summary>The plain quest box: an icon, the task with its percentage, and optionally a bar, counters and stages.</summary>
public sealed class UIQuestInfo : UIScreen, IPanel
{
    [Setting]
    internal UiImage _image = null!;

    [Setting]
    internal UiImage _background = null!;

    [Setting]
    internal UiImage _completeImage = null!;

    [Setting]
    internal UiLabel _infoText = null!;

    /// <summary>The hand that invites a tap.</summary>
    [Setting]
    internal UiGroup? _tutorialCanvas;

    /// <summary>Makes way for the complete image.</summary>
    [Setting]
    internal SceneObject? _questInfoImage;

    [Setting]
    internal UiSlider? _slider;

    [Setting]
    internal UiQuestPanel_CounterPanel? _questPanel_CounterPanel;

    [Setting]
    internal UiQuestPanel_StageProgressBar? _stageProgressBar;

    private bool _isUsingTutorial;
    private bool _isActive;
    private ShowData? _showData;

    public UiLabel InfoText => _infoText;

    /// <summary>A panel that is still visible keeps its counters and stages.</summary>
    public void Show(ShowData data)
    {
        CancelCalls();
        _showData = data;
        SetComplete(false);
        Show();
    }

    public override void Show()
    {
        if (SceneObject.ActiveSelf)
            return;

        base.Show();
        canvas.Transform.TweenScale(1f, 0.4f).From(Vector3.Zero).WithEase(Ease.OutBack, overshoot: 2.5f);
        OnShowBegin();
    }

    public void OnShowBegin()
    {
        if (_showData is null)
            return;

        _questPanel_CounterPanel?.OnShow(_showData.requiredResorcesGroup);
        _stageProgressBar?.OnShow(_showData);
    }

    public void ContentUpdate(QuestInfo info)
    {
        bool hasProgress = info.progress != QuestInfo.NoProgress;
        _infoText.Text = hasProgress
            ? $"{info.LocalizedText}<color=#06bfff> ({info.progress * 100f:0}%)</color>"
            : info.LocalizedText;
        (_infoText.FontSize, _infoText.MinFontSize) = (info.fontSize, info.fontSizeMin);

        _slider?.SceneObject.SetActive(hasProgress);
        if (hasProgress && _slider != null)
            MoveSlider(_slider, info.progress);
        SetTutorialState(info.useTutorial);
        SetIcon(info.sprite, info.spriteBackground);
        Get<ContentSizeFitterHierarchy>()?.Recalculate();
    }

    public void SetTutorialState(bool state)
    {
        if (_tutorialCanvas is not { } hint || state == _isUsingTutorial)
            return;

        _isUsingTutorial = state;
        hint.KillTweens();
        hint.SceneObject.SetActive(true);
        if (state)
            hint.TweenAlpha(1f, 0.1f);
        else
            hint.TweenAlpha(0f, 0.2f).OnComplete(() => hint.SceneObject.SetActive(false));
    }

    public void ShowQuestTutorial()
    {
        DiNodeExternal.Get<ConditionTutorial>()!.ShowConditionTutorial();
        SetTutorialState(false);
    }

    /// <summary>Off stamps the panel complete and then hides it; on brings it back.</summary>
    public void SetActive(bool state)
    {
        if (state == _isActive)
            return;

        _isActive = state;
        CancelCalls();
        SetComplete(!state);
        if (state)
            CallAfter(0.2f, Show);
        else
            _completeImage
                .Transform.TweenScale(1f, 0.55f)
                .From(Vector3.Zero)
                .WithEase(Ease.OutBack, overshoot: 3f)
                .OnComplete(Hide);
    }

    /// <summary>
    /// Glides up to the progress while the bar is in view. A bar that comes into view, or that a new task sets back,
    /// shows its figure at once, so that it never tells the last task's progress beside this one's percentage.
    /// </summary>
    private static void MoveSlider(UiSlider slider, float progress)
    {
        slider.KillTweens();
        if (progress == 0f || progress < slider.Value || !slider.SceneObject.ActiveInHierarchy)
            slider.Value = progress;
        else
            slider.TweenValue(progress, 0.25f).WithEase(Ease.InOutSine);
    }

    private void SetComplete(bool isComplete)
    {
        _completeImage.Transform.KillTweens();
        _completeImage.SceneObject.SetActive(isComplete);
        _questInfoImage?.SetActive(!isComplete);
    }

    private void SetIcon(Sprite? icon, Sprite? background)
    {
        _image.SceneObject.SetActive(icon is not null);
        if (icon is null)
            return;

        _image.Sprite = icon;
        _background.Sprite = background ?? _background.Sprite;
        _background.Color = _background.Color.WithAlpha(background is null ? 0f : 1f);
        _background.SceneObject.SetActive(true);
    }
}
