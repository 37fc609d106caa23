/*
 * Keeps the list of counters that are in the queue and animates their entry, change and exit.
 * UIResources calls ActivatePanel for a count above zero, which puts a newcomer at the top, fades
 * it in and bounces it. DisablePanel takes a counter off the list at once, but hides its object
 * only when the fade is over. Both recount the list afterwards, and more than eight counters turn
 * scrolling on.
 */
namespace Client;

/// <summary>Orders the resource counters, fades them in and bounces the one that changed.</summary>
public sealed class UIQueueResources : UIScreen
{
    private const int PanelsWithoutScroll = 8;
    private const float FadeSeconds = 0.2f;

    [Setting]
    internal UIResources _uiResources = null!;

    private readonly List<UIResources.Panel> _panels = [];
    private Vector3? _startScalePanel;
    private Tween? _bounceTween;

    protected override void OnStart() => CheckPanelsCount();

    public bool IsPanelActive(UIResources.Panel panel) => _panels.Contains(panel);

    public void ActivatePanel(UIResources.Panel panel)
    {
        if (panel.isHidePanel)
            return;

        // Has to come before EnablePanel, which adds the panel to the list and would make this
        // test fail. A counter already listed keeps its place.
        if (!IsPanelActive(panel))
            SetAsFirstQueuePanel(panel);
        EnablePanel(panel);
        CheckPanelsCount();
        BounceAnimation(panel);
    }

    public void EnablePanel(UIResources.Panel panel)
    {
        panel.panel.SetActive(true);
        if (!IsPanelActive(panel))
        {
            // Only a newcomer starts out transparent. A listed counter continues from its present
            // alpha, so repeated changes do not make it blink.
            panel.canvas.Alpha = 0f;
            _panels.Add(panel);
        }

        // This also calls off the delayed fade of a counter that was emptied a moment ago.
        panel.canvas.KillTweens();
        panel.canvas.TweenAlpha(1f, FadeSeconds);
    }

    public void DisablePanel(UIResources.Panel panel, float seconds)
    {
        _panels.Remove(panel);
        panel.canvas.KillTweens();
        panel
            .canvas.TweenAlpha(0f, seconds)
            .OnComplete(() =>
            {
                panel.panel.SetActive(false);
                SetAsLastQueuePanel(panel);
            });
        CheckPanelsCount();
    }

    /// <summary>Takes the empty counters out of the queue.</summary>
    public void DisableAllPanels()
    {
        // FindAll returns a separate list, which is needed because DisablePanel removes from
        // _panels during the loop.
        foreach (var panel in _panels.FindAll(panel => panel.count == 0))
            DisablePanel(panel, FadeSeconds);
    }

    public void SetAsFirstQueuePanel(UIResources.Panel panel) => panel.panel.Transform.SiblingIndex = 0;

    public void SetAsLastQueuePanel(UIResources.Panel panel) =>
        panel.panel.Transform.SiblingIndex = _uiResources.grid.Children.Count - 1;

    public void CheckPanelsCount() => _uiResources.EnableScroll(_panels.Count > PanelsWithoutScroll);

    /// <summary>One counter bounces at a time.</summary>
    public void BounceAnimation(UIResources.Panel panel)
    {
        if (_bounceTween is { IsRunning: true })
            return;

        var transform = panel.panel.Transform;
        // The rest scale is read once, from the first counter that bounces, and then shared. With
        // a rest scale of 1 the bounce goes to 1.2 and back to 1 in 0.2 seconds.
        var rest = _startScalePanel ??= transform.LocalScale;
        _bounceTween = Tween
            .Sequence()
            .Then(transform.TweenScale(rest * 1.2f, 0.1f).From(rest).WithEase(Ease.OutBounce))
            .Then(transform.TweenScale(rest, 0.1f).From(rest * 1.2f).WithEase(Ease.Linear))
            .WithTarget(this);
    }
}
