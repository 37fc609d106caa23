/*
 * Shows a quest in two phases. Show puts up the large label and the house panel; if the step has
 * resources to count and the counter is not ignored, a routine then swaps the large label for the
 * small one and opens the counters. ContentUpdate may come in either phase, as it sets the small
 * label's text even while that is hidden.
 */
using static Client.Ui.QuestPanel.UiQuestPanelRoot;

namespace Client.Ui.QuestPanel;

/// <summary>The quest box that first shows the task large, then shrinks it to one line over the resource counters.</summary>
public sealed class UiQuestPanel_Var2 : Component, IPanel
{
    private const float ReadingSeconds = 1.2f;
    private const float FadeSeconds = 0.3f;

    [Setting]
    internal IPanel _defaultPanel = null!;

    [Setting]
    internal IPanel _housePanel = null!;

    [Setting]
    internal UiLabel _infoLabel = null!;

    [Setting]
    internal UiLabel _infoMiniLabel = null!;

    [Setting]
    internal UiGroup _infoMiniLabelCanvasGroup = null!;

    [Setting]
    internal UiQuestPanel_CounterPanel _questPanel_CounterPanel = null!;

    public void Show(ShowData data)
    {
        // Drops the delayed hide of the house panel, which would otherwise close a quest shown
        // within 0.4 s of Hide.
        CancelCalls();
        StopAllRoutines();
        SceneObject.SetActive(true);
        // A routine stopped midway can leave the label partly faded.
        _infoLabel.KillTweens();
        _infoLabel.Color = _infoLabel.Color.WithAlpha(1f);
        _infoLabel.SceneObject.SetActive(true);
        _infoMiniLabel.SceneObject.SetActive(false);
        _questPanel_CounterPanel.SceneObject.SetActive(false);
        _housePanel.Show(data);
        if (!data.ignoreCounter && !data.requiredResorcesGroup.IsEmpty())
            StartRoutine(MakeWayForCounters(data.requiredResorcesGroup));
    }

    public void ContentUpdate(QuestInfo info)
    {
        _housePanel.ContentUpdate(info);
        // A space beside a line break would make two once the break is replaced, so pairs are
        // joined into one.
        _infoMiniLabel.Text = info.LocalizedText.ReplaceLineEndings(" ").Replace("  ", " ");
    }

    public void Hide()
    {
        // Otherwise the counters could still open while the box is closing.
        StopAllRoutines();
        _defaultPanel.Hide();
        CallAfter(0.4f, _housePanel.Hide);
    }

    private IEnumerator<Wait> MakeWayForCounters(RequiredResorcesGroup required)
    {
        yield return Wait.Seconds(ReadingSeconds);
        _infoLabel.TweenAlpha(0f, FadeSeconds);
        yield return Wait.Seconds(FadeSeconds);

        _infoLabel.SceneObject.SetActive(false);
        _infoMiniLabel.SceneObject.SetActive(true);
        _infoMiniLabelCanvasGroup.Alpha = 0f;
        // The counters open 1.5 s after Show; the small label waits 0.3 s more, by when their own
        // 0.15 s fade is over.
        _infoMiniLabelCanvasGroup.TweenAlpha(1f, FadeSeconds).WithDelay(FadeSeconds);
        _questPanel_CounterPanel.OnShow(required);
    }
}
