/*
 * Lists a group's resources in the children of the slot parent and refreshes them whenever the
 * group raises onRemainedChanged. OnShow either takes the whole group or, from two stages on,
 * starts a routine that puts up each stage in turn as the one before it is filled. Both ways lead
 * through SetRequiredResources, which moves the subscription from the old group to the new one.
 */
namespace Client.Ui.QuestPanel;

/// <summary>Counts down the resources that a step still needs, one stage after another.</summary>
public sealed class UiQuestPanel_CounterPanel : Component
{
    private const float FadeSeconds = 0.15f;

    [Setting]
    internal Transform _slotsParent = null!;

    [Setting]
    internal UiGroup _canvasGroup = null!;

    private RequiredResorcesGroup? _openingObjectGroup;

    protected override void OnDestroy() => _openingObjectGroup?.Dispose();

    public void OnShow(RequiredResorcesGroup group)
    {
        // With nothing to count it would leave a gap in the panel.
        SceneObject.SetActive(!group.IsEmpty());
        // A routine left from an earlier OnShow would go on putting its old stages in place of the
        // new group.
        StopAllRoutines();
        _canvasGroup.KillTweens();
        _canvasGroup.TweenAlpha(1f, FadeSeconds).From(0f);

        if (group.GetStagesGroups() is { Count: >= 2 } stages && SceneObject.IsRunning)
            StartRoutine(FollowStages(group, stages));
        else
            SetRequiredResources(group);
    }

    public void SetRequiredResources(RequiredResorcesGroup group)
    {
        // Dropped before the new group is taken, so that one group set twice is still heard once.
        _openingObjectGroup?.onRemainedChanged -= UpdateContent;
        _openingObjectGroup = group;
        // A slot that has reached zero ignores updates until it is reset, so every child is reset
        // before the new counts arrive.
        for (int i = 0; i < _slotsParent.Children.Count; i++)
            GetSlot(i).OnReset();
        group.onRemainedChanged += UpdateContent;
        UpdateContent();
    }

    public void UpdateContent()
    {
        var (required, remained) = (
            _openingObjectGroup!.requiredResources,
            _openingObjectGroup.remainedResources
        );
        // With 2 resources and 4 children the last two are hidden; with 6 resources only the first
        // 4 are shown.
        int used = Math.Min(required.GetSlotsCount(), _slotsParent.Children.Count);
        for (int i = 0; i < used; i++)
        {
            var element = required.GetSlot(i).element;
            // Looked up by element, since the order comes from the required list: a resource that
            // is fully delivered keeps its place.
            GetSlot(i).UpdateContent(remained.GetElementsCount(element), element);
        }
        DisableUiSlots(used);
    }

    /// <summary>Fades out, has the content changed, and fades back in.</summary>
    public Tween ReloadPanel(Action change) =>
        Tween
            .Sequence()
            .Then(_canvasGroup.TweenAlpha(0f, FadeSeconds))
            .ThenCall(change)
            .ThenWait(0.1f)
            .Then(_canvasGroup.TweenAlpha(1f, FadeSeconds))
            .WithTarget(_canvasGroup);

    public UiQuestPanel_CounterPanel_Slot GetSlot(int index) =>
        _slotsParent.Children[index].Get<UiQuestPanel_CounterPanel_Slot>()!;

    public void DisableUiSlots(int from)
    {
        for (int i = from; i < _slotsParent.Children.Count; i++)
            _slotsParent.Children[i].SceneObject.SetActive(false);
    }

    private IEnumerator<Wait> FollowStages(RequiredResorcesGroup whole, List<RequiredResorcesGroup> stages)
    {
        foreach (var stage in stages)
        {
            // OnShow is already fading the panel in, so the first stage needs no reload.
            if (stage == stages[0])
                SetRequiredResources(stage);
            else
                ReloadPanel(() => SetRequiredResources(stage));
            yield return Wait.Until(stage.IsFilled);
            // As long as a reload takes (0.15 + 0.1 + 0.15 s), so a stage that is already full is
            // still faded in before the next one.
            yield return Wait.Seconds(0.4f);
        }

        if (!whole.IsFilled())
            ReloadPanel(() => SetRequiredResources(whole));
    }
}
