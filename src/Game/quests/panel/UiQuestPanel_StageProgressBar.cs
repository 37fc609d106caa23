/*
 * Follows the building group handed to OnShow and hides itself when that has fewer than two
 * stages. Each change of the group runs ContentUpdate, which moves the fill to the stages' mean
 * progress and lights one mark for each filled stage.
 */
namespace Client.Ui.QuestPanel;

/// <summary>Shows how far a building of several stages has come, with a mark for each stage.</summary>
public sealed class UiQuestPanel_StageProgressBar : Component
{
    [Setting]
    internal UiImage _fillAmountImage = null!;

    [Setting]
    internal Transform _slotsParent = null!;

    /// <summary>A stage's mark. Its first child is its done look.</summary>
    [Setting]
    internal SceneObject _slotPrefab = null!;

    private readonly List<Transform> _marks = [];
    private RequiredResorcesGroup? _requiredResorcesGroup;
    private List<RequiredResorcesGroup> _stages = [];

    public void OnShow(UiQuestPanelRoot.ShowData data)
    {
        // Comes before the early return, so that a bar that hides itself no longer listens to its
        // last group.
        _requiredResorcesGroup?.onRemainedChanged -= ContentUpdate;
        _requiredResorcesGroup = data.buildingRequiredResorcesGroup;
        _stages = _requiredResorcesGroup.GetStagesGroups();
        SceneObject.SetActive(_stages.Count >= 2);
        if (!SceneObject.ActiveSelf)
            return;

        _requiredResorcesGroup.onRemainedChanged += ContentUpdate;
        SlotsDestroy();
        SlotsCreate(_stages.Count);
        ContentUpdate();
    }

    public void ContentUpdate()
    {
        if (!SceneObject.ActiveInHierarchy)
            return;

        _fillAmountImage.KillTweens();
        _fillAmountImage.TweenFill(Stages_GetProgressValue(), 0.1f);
        SlotsSetComplete(Stages_GetCompleteCount());
    }

    public int Stages_GetCompleteCount() => _stages.Count(stage => stage.IsFilled());

    /// <summary>
    /// Stages weigh the same whatever their size: 1, 0.5 and 0 give 0.5. Average throws on an empty
    /// list, so there must be a stage.
    /// </summary>
    public float Stages_GetProgressValue() => _stages.Average(stage => stage.GetNormalizedProgress());

    private void SlotsCreate(int count)
    {
        while (_marks.Count < count)
            _marks.Add(_slotPrefab.Clone(_slotsParent).Transform);
    }

    private void SlotsDestroy()
    {
        _marks.ForEach(mark => mark.SceneObject.DestroyNow());
        // SlotsCreate adds only up to the count, so destroyed marks left in the list would keep
        // new ones from being made.
        _marks.Clear();
    }

    private void SlotsSetComplete(int count)
    {
        // Marks light from the first on, by number and not by stage: if only the second stage is
        // filled, the first mark lights.
        for (int i = 0; i < _marks.Count; i++)
            _marks[i].Children[0].SceneObject.SetActive(i < count);
    }
}
