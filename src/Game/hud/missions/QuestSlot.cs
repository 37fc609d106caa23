/*
 * Draws one mission row and runs its claim. OnStart finds the slot by the row's sibling index;
 * OnslotMissionChagned then redraws the whole row, while OnFrame refreshes just the done state. A
 * claim marks the reward, fades the row out, and in TakeNextMission swaps the mission, redraws and
 * has the menu sort its rows before this one grows back.
 */
using System.Globalization;

namespace Client.Ui;

/// <summary>
/// A row of the mission list, bound for good to the slot of its place when it starts: the mission's icon, text,
/// progress and reward, and a claim button that works once the mission is done.
/// </summary>
public sealed class QuestSlot : Component
{
    private const float FadeSeconds = 0.3f;
    private const float SwapAt = 0.15f;

    [Setting]
    internal Sprite _doneIconSprite = null!;

    [Setting]
    internal Sprite _undoneIconSprite = null!;

    [Setting]
    internal UiGroup _canvasGroup = null!;

    [Setting]
    internal UiLabel _questTitle = null!;

    [Setting]
    internal UiLabel _rewardCount = null!;

    [Setting]
    internal UiImage _questIcon = null!;

    [Setting]
    internal UiImage _questIconBG = null!;

    [Setting]
    internal UiImage _rewardExperienceIcon = null!;

    [Setting]
    internal UiImage _rewardResourceIcon = null!;

    [Setting]
    internal UiSlider _questSlider = null!;

    [Setting]
    internal UiLabel _sliderCount = null!;

    [Setting]
    internal ButtonAccessController _buttonController = null!;

    [Setting]
    internal SceneObject _defaultState = null!;

    [Setting]
    internal SceneObject _emptyState = null!;

    private UIQuestMenu? _uiQuestMenu;
    private MissionActiveList.Slot? _slot;

    protected override void OnStart()
    {
        _uiQuestMenu = SceneObject.GetInParents<UIQuestMenu>();
        // Read once, before sorting moves the rows: later the sibling index is a place in the list
        // and no longer tells which slot the row belongs to. Without a mission list the row shows
        // its empty state.
        _slot = DiNodeExternal.Get<MissionActiveList>()?.GetSlot(Transform.SiblingIndex);
        OnslotMissionChagned();
    }

    protected override void OnEnable()
    {
        // No slot is bound until OnStart has run. Later enables redraw what changed while the row
        // was hidden.
        if (_slot != null)
            OnslotMissionChagned();
    }

    protected override void OnFrame() => Button_ContentUpdate();

    /// <summary>Shows the slot's mission, or the empty state.</summary>
    public void OnslotMissionChagned()
    {
        var mission = _slot?.mission;
        _defaultState.SetActive(mission != null);
        _emptyState.SetActive(mission == null);
        if (mission == null)
            return;

        SetQuestIcon(mission.GetIcon());
        SetQuestText(mission.GetDesription());
        _sliderCount.Text = mission.GetProgressString();
        UpdateSlider(mission.GetProgressValue());
        // Both icons go off first, because the row is reused and its last mission may have paid
        // the other kind.
        _rewardExperienceIcon.SceneObject.SetActive(false);
        _rewardResourceIcon.SceneObject.SetActive(false);
        var reward = mission.playerReward;
        // One reward is shown, and experience comes first: 50 experience with 10 of a resource
        // reads 50. Of several resources, the first slot is shown.
        if (reward.levelExperience > 0)
        {
            SetRewardCount(reward.levelExperience);
            _rewardExperienceIcon.SceneObject.SetActive(true);
        }
        else if (reward.resources is { } resources && resources.GetSlotsCount() > 0)
        {
            SetRewardCount(resources.GetSlot(0).count);
            _rewardResourceIcon.Sprite = resources.GetSlot(0).element.icon;
            _rewardResourceIcon.SceneObject.SetActive(true);
        }
        // Sets the done state now, so that a new mission does not keep the old button until the
        // next frame.
        Button_ContentUpdate();
    }

    public void Button_ContentUpdate()
    {
        if (_slot?.mission is { } mission)
            SetQuestDone(mission.isDone);
    }

    /// <summary>Gives the reward once, then fades the row out and back in with the slot's next mission.</summary>
    public void OnClaimClick()
    {
        // The pattern fails for a missing slot, a missing mission and a reward already received,
        // so each of them ends here.
        if (_slot?.mission is not { isRewardReceived: false })
            return;

        // Marked before the animation, so a sequence that is cut short does not cost the player
        // the reward.
        _slot.MarkReward();
        _canvasGroup.KillTweens();
        Transform.KillTweens();
        // The fade takes 0.3 seconds and the pause 0.15, so the swap comes at 0.45 and the row is
        // full size at about 0.75.
        Tween
            .Sequence()
            .Then(_canvasGroup.TweenAlpha(0f, FadeSeconds))
            .ThenWait(SwapAt)
            .ThenCall(TakeNextMission)
            .Then(Transform.TweenScale(1f, FadeSeconds).WithEase(Ease.OutBack))
            .WithTarget(this);
    }

    /// <summary>Empty rows sink to the bottom; the others keep their order.</summary>
    public int GetSortValue() => _slot?.mission == null ? UIQuestMenu.EmptySortValue : Transform.SiblingIndex;

    public void SetSlotPisition(int index) => Transform.SiblingIndex = index;

    public void SetQuestText(string text) => _questTitle.Text = text;

    /// <summary>
    /// The invariant culture keeps the decimal point the same in all device languages, as in 1.5.
    /// </summary>
    public void SetRewardCount(decimal count) =>
        _rewardCount.Text = count.ToString(CultureInfo.InvariantCulture);

    /// <summary>A mission without a picture shows none, rather than a blank.</summary>
    public void SetQuestIcon(Sprite? sprite)
    {
        _questIcon.Sprite = sprite;
        _questIcon.Enabled = sprite != null;
    }

    public void UpdateSlider(float value) => _questSlider.Value = value;

    public void UpdateSliderCount(int current, int max) => _sliderCount.Text = $"{current}/{max}";

    public void SetQuestDone(bool done)
    {
        _questIconBG.Sprite = done ? _doneIconSprite : _undoneIconSprite;
        _buttonController.SetButtonState(done);
    }

    /// <summary>
    /// Alpha returns to one and the scale goes to zero in the same call, so the new mission does
    /// not flash at full size. The sequence's last step grows the row from that zero.
    /// </summary>
    private void TakeNextMission()
    {
        _canvasGroup.Alpha = 1f;
        _slot!.FindNextMission();
        OnslotMissionChagned();
        _uiQuestMenu?.SlotsSort();
        Transform.LocalScale = Vector3.Zero;
    }
}
