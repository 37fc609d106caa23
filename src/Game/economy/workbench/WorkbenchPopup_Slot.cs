/*
 * Holds one tier's element, order count and progress, and turns a click into an order. The popup
 * sets WorkbenchPopup and CraftId after cloning, then passes in the count, the element and the
 * player's level, in that order. FollowNeeds decides the button's state from the element, the
 * count, the backpack and the tutorial, so whatever changes one of these has to lead back to it.
 * OnCraftClick checks the price and limit again, then leaves payment and queueing to the popup.
 */
using static Client.WorkbenchConfig;

namespace Client;

/// <summary>One tier in the workbench's window: its next element with price and progress, or the level that it waits for.</summary>
public sealed partial class WorkbenchPopup_Slot : Component
{
    private const float LockedHeight = 140f;
    private const float OpenHeight = 280f;

    [Setting]
    internal SceneObject _craftState = null!;

    [Setting]
    internal LevelUnlockState getLevelUnlockState = null!;

    [Setting]
    internal SceneObject? _tutorial;

    [Setting]
    internal SceneObject _maxText = null!;

    [Setting]
    internal UiButton _craftButton = null!;

    [Setting]
    internal ButtonAccessController _buttonAccessController = null!;

    [Setting]
    internal UiLabel _craftButtonText = null!;

    [Setting]
    internal UiLabel _textOrderCraft = null!;

    [Setting]
    internal UiSlider _sliderCraft = null!;

    [Setting]
    internal string _localizationKeyButtonCraft = "";

    [Setting]
    internal string _localizationKeyButtonMax = "";

    /// <summary>
    /// Kept from ShowSlotTutorial, so that HideSlotTutorial turns the same view back on.
    /// </summary>
    private UiScrollView? _scrollRect;
    /// <summary>
    /// Empty, with a null target, until the first ContentUpdate; each later one replaces it whole.
    /// </summary>
    private CraftElementInfo _craftItemInfo;
    private Player _player = null!;

    public enum State
    {
        Craft = 0,
        LevelUnlock = 1,
    }

    public WorkbenchPopup WorkbenchPopup { get; internal set; } = null!;

    /// <summary>The tier's index.</summary>
    public int CraftId { get; internal set; }

    /// <summary>What a click orders.</summary>
    public CraftElementInfo Shown => _craftItemInfo;

    public DataAsset CraftItem => _craftItemInfo.craftTarget;

    public LevelUnlockState GetLevelUnlockState => getLevelUnlockState;

    /// <summary>
    /// Raised at once by a click, then overwritten with the queue's own number by ShowOrders and
    /// Deliver.
    /// </summary>
    public int CountOrder { get; private set; }

    public float ProgressCraft { get; private set; }

    protected override void OnCreate()
    {
        _player = DiNodeExternal.Get<Player>()!;
        ResetSlider();
        UpdateOrderCounter();
    }

    public void SetState(State state)
    {
        _craftState.SetActive(state == State.Craft);
        getLevelUnlockState.SetActive(state == State.LevelUnlock);
    }

    /// <summary>Takes the look and the height that a player of that level sees.</summary>
    public void ShowAtLevel(int level)
    {
        // Relies on ContentUpdate having set the element; an empty one has unlock level 0 and
        // would count as open.
        bool isLocked = _craftItemInfo.IsLocked2(level);
        ((UiRect)Transform).Height = isLocked ? LockedHeight : OpenHeight;
        SetState(isLocked ? State.LevelUnlock : State.Craft);
        getLevelUnlockState.SetLevel(_craftItemInfo.unlockLevelNumber);
        getLevelUnlockState.SetItemSprite((CraftItem as IInventoryElement)?.icon);
    }

    public void SetCountOrder(int count)
    {
        // ShowOrders calls this every frame, so an unchanged count must cost nothing.
        if (count == CountOrder)
            return;

        CountOrder = count;
        UpdateOrderCounter();
        // BuildSlots sets counts before there is an element, and FollowNeeds can't judge a slot
        // without one. The player is fetched here if OnCreate has not done so yet.
        if (_craftItemInfo.craftTarget is not null)
            FollowNeeds((_player ??= DiNodeExternal.Get<Player>()!).inventory);
    }

    public void SetProgressCraft(float progress) => _sliderCraft.Value = ProgressCraft = progress;

    public void ResetSlider() => SetProgressCraft(0f);

    /// <summary>
    /// With MaxOrder 3, counts 0 to 2 accept another order and 3 refuses; with MaxOrder 0 nothing
    /// can be ordered.
    /// </summary>
    public bool IsMaxOrder() => CountOrder >= _craftItemInfo.MaxOrder;

    public void ActivateMax()
    {
        SetEnableButton(false);
        _maxText.SetActive(true);
    }

    /// <summary>
    /// Sets the look and the clickability together, so the two can't disagree.
    /// </summary>
    public void SetEnableButton(bool isEnabled)
    {
        _buttonAccessController.SetButtonState(isEnabled);
        _craftButton.Interactable = isEnabled;
    }

    public void OnCraftClick()
    {
        // Shuts the button while the order is placed; FollowNeeds at the end sets both the button
        // and the max text anew.
        ActivateMax();
        if (CanOrder() && WorkbenchPopup.CurrentBench is WorkBench bench)
        {
            // A lesser grade first, as after his tool has broken, leaves the tutorial waiting for its own.
            if (bench.TutorialTarget is not { } taught || ReferenceEquals(taught, Shown.craftTarget))
                HideSlotTutorial();
            // Raised before PlaceOrder, whose payment refreshes all slots: with MaxOrder 1 the
            // button must already refuse during that refresh.
            SetCountOrder(CountOrder + 1);
            WorkbenchPopup.PlaceOrder(bench, this);
            foreach (var entry in _requiredItemsParent.Children)
                Pulse(entry.Children[0]);
        }

        // The button follows what the next order needs, as it does whenever the backpack changes.
        FollowNeeds(_player.inventory);
    }

    public void ShowSlotTutorial()
    {
        if (_tutorial == null)
            return;

        _tutorial.SetActive(true);
        // Scrolling is off while the tutorial points here, so the taught slot can't be moved out
        // of view.
        _scrollRect = SceneObject.GetInParents<UiScrollView>();
        _scrollRect?.Enabled = false;
    }

    public void HideSlotTutorial()
    {
        // Ordinary clicks come through here too; without an active marker they must not end the
        // tutorial on the bench or popup.
        if (_tutorial == null || !_tutorial.ActiveSelf)
            return;

        _tutorial.SetActive(false);
        (WorkbenchPopup.CurrentBench as WorkBench)?.DisableTutorial();
        // Lifts the popup's closing lock and refreshes the slots, so the others accept orders
        // again.
        WorkbenchPopup.DisableTutorial();
        _scrollRect?.Enabled = true;
    }

    public void SuccessCraftAnimationPlay()
    {
        Pulse(_craftElementImage.Transform.Parent!);
        if (_craftElementImage2 != null)
            Pulse(_craftElementImage2.Transform.Parent!);
    }

    private static void Pulse(Transform part)
    {
        // Drops a pulse still running and starts from full size, so quick clicks don't build up a
        // larger scale. The second loop runs backwards and ends at the starting size.
        part.KillTweens();
        part.TweenScale(1.13f, 0.1f)
            .From(Vector3.One)
            .WithEase(Ease.InSine)
            .WithLoops(2, LoopMode.BackAndForth);
    }

    private bool CanOrder() => WorkbenchPopup.HasRecipeItemsAtPlayer(this) && !IsMaxOrder();

    private void UpdateOrderCounter() => _textOrderCraft.Text = $"{CountOrder}";

    private void ShowButton(bool isEnabled)
    {
        SetEnableButton(isEnabled);
        // A disabled button reads "Max" only while units are on order; one refused for lack of
        // items with none on order still reads "Craft".
        _craftButtonText.Text =
            isEnabled || CountOrder == 0
                ? LocalizationUtilities.GetString(_localizationKeyButtonCraft, "Craft", _craftButtonText)
                : LocalizationUtilities.GetString(_localizationKeyButtonMax, "Max", _craftButtonText);
    }

    /// <summary>The look of a tier that waits for a level.</summary>
    public sealed class LevelUnlockState
    {
        [Setting]
        internal UiLabel _label = null!;

        [Setting]
        internal SceneObject _view = null!;

        [Setting]
        internal UiImage _itemIconImage = null!;

        [Setting]
        internal string _slotLockKey = "";

        /// <summary>
        /// The localized text comes first and the number after it, as in "Unlocks at level 5".
        /// </summary>
        public void SetLevel(int level) =>
            _label.Text =
                $"{LocalizationUtilities.GetString(_slotLockKey, "Unlocks at level", _label)} {level}";

        public void SetItemSprite(Sprite? sprite) => _itemIconImage.Sprite = sprite;

        public void SetActive(bool isActive) => _view.SetActive(isActive);
    }
}
