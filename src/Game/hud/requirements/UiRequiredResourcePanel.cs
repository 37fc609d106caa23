namespace Client.Ui;

/// <summary>The list of resources still to bring, hanging over a site. Its owner fills it; it reads nothing itself.</summary>
public sealed class UiRequiredResourcePanel : Component
{
    public enum State
    {
        None,
        Default,
        NotEnoughResources,
        Expanded,
    }

    private const float ContentWidth = 380f;
    private const float CompactPadding = -90f;
    private const float OpenPadding = -80f;
    private const float CompactSpacing = 15f;

    [Setting]
    internal UiRect _content = null!;

    [Setting]
    internal UiStack? _group;

    [Setting]
    internal SceneObject? _expandButton;

    /// <summary>Its children are the count label, the icon and, optionally, a find button, in that order.</summary>
    [Setting]
    internal SceneObject _slotPrefab = null!;

    [Setting]
    internal NotEnoughResources_State _notEnoughResources_State = new();

    [Setting]
    internal bool _markSlotIfNotEnoughResource;

    [Setting]
    internal bool _useMinSlotsCount = true;

    [Setting]
    internal int _minSlotCount;

    private readonly List<Slot> _slots = [];
    private bool _needExpand;
    private bool _isSingleModeActive;

    public State state { get; private set; } = State.Default;

    public Vector3 startScale { get; private set; } = Vector3.One;

    /// <summary>Turns the count of a resource red while the player has too little of it.</summary>
    public bool markSlotIfNotEnoughResource
    {
        get => _markSlotIfNotEnoughResource;
        set => _markSlotIfNotEnoughResource = value;
    }

    protected override void OnCreate()
    {
        startScale = Transform.LocalScale;
        Get<UiCanvas>()?.Camera = DiNodeExternal.Get<Camera>("main-camera");
    }

    protected override void OnEnable()
    {
        Transform.LocalScale = startScale;
        SetState(State.Default);
    }

    protected override void OnDisable()
    {
        SetState(State.None);
        ResetAnimations();
    }

    public int GetSlotsCount() => _slots.Count;

    public Slot GetSlot(int i) => _slots[i];

    public void CreateSlot()
    {
        _slots.Add(new Slot(_slotPrefab.Clone(_content).Transform));
        CheckExpandIsNeeded();
    }

    /// <summary>The caller deactivates the slot first; its object stays under the content.</summary>
    /// <remarks>
    /// Found by its transform: the list's own search compares slots through the framework's comparer of them, whose
    /// code was compiled at its first use, as a biome opened.
    /// </remarks>
    public void RemoveSlot(Slot slot)
    {
        for (var i = 0; i < _slots.Count; i++)
        {
            if (ReferenceEquals(_slots[i].transform, slot.transform))
            {
                _slots.RemoveAt(i);
                break;
            }
        }
        CheckExpandIsNeeded();
    }

    public void SlotsClear() => KeepSlots(0);

    public void Content_SetActive(bool active) => _content.SceneObject.SetActive(active);

    /// <summary>Shows one slot per entry. Of several entries, those at zero are removed from the collection.</summary>
    public void ContentUpdate(InventoryCollection requiredResources)
    {
        if (requiredResources.GetSlotsCount() > 1)
            requiredResources.RemoveEmptySlots();

        var filled = requiredResources.GetSlotsCount();
        var shown = _useMinSlotsCount ? Math.Max(filled, _minSlotCount) : filled;
        for (var i = 0; i < shown; i++)
        {
            if (i >= _slots.Count)
                CreateSlot();
            _slots[i].SetActive(true);

            var view = _slots[i].slotScript;
            if (i >= filled)
            {
                view.SetEmptyState();
                continue;
            }

            var entry = requiredResources.GetSlot(i);
            view.SetDefaultState();
            view.ContentUpdate(entry.element, entry.count, _markSlotIfNotEnoughResource);
        }
        KeepSlots(shown);
    }

    /// <summary>Chooses the compact, expanded or single layout.</summary>
    public void CheckExpandIsNeeded()
    {
        if (_slots.Count >= 2 && !IsExpanded())
        {
            ApplyLayout(compact: true, single: false);
            _group?.Spacing = CompactSpacing;
            _content.Width = ContentWidth;
        }
        else if (IsExpanded() && _needExpand)
        {
            ApplyLayout(compact: false, single: false);
        }
        else if (_slots.Count == 1 && !_isSingleModeActive)
        {
            SetState(State.Default);
            ApplyLayout(compact: false, single: true);
            _content.Width = ContentWidth;
        }
    }

    public bool IsExpanded() => state == State.Expanded;

    /// <summary>The expand button's action.</summary>
    public void SetExpand()
    {
        // The state goes first: leaving the not-enough look would stop the pulse.
        SetState(State.Expanded);
        Transform.KillTweens();
        Transform.TweenScale(startScale * 1.4f, 0.3f).From(startScale).WithLoops(2, LoopMode.BackAndForth);
        CheckExpandIsNeeded();
    }

    public void SetState(State newState)
    {
        if (newState == state)
            return;

        if (state == State.NotEnoughResources)
            _notEnoughResources_State.Exit(this);
        if (newState == State.NotEnoughResources)
            _notEnoughResources_State.Enter(this);
        state = newState;
    }

    public void ResetAnimations()
    {
        Transform.KillTweens();
        foreach (var child in _content.Children)
            child.Get<UiBuildingRequiredVoxelsPanel_Slot>()?.TextBounceColor_Reset();
    }

    private void ApplyLayout(bool compact, bool single)
    {
        (_needExpand, _isSingleModeActive) = (compact, single);
        _expandButton?.SetActive(compact);
        _group?.Padding = _group.Padding with { Left = compact ? CompactPadding : OpenPadding };
        foreach (var slot in _slots)
            slot.EnableSlotButton(!compact);
    }

    /// <summary>Hides and removes the slots past that count.</summary>
    internal void KeepSlots(int count)
    {
        while (_slots.Count > count)
        {
            _slots[^1].SetActive(false);
            RemoveSlot(_slots[^1]);
        }
    }

    /// <summary>A handle on one slot object.</summary>
    public readonly record struct Slot(Transform transform)
    {
        public UiBuildingRequiredVoxelsPanel_Slot slotScript =>
            transform.Get<UiBuildingRequiredVoxelsPanel_Slot>()!;

        public Sprite? sprite
        {
            get => slotScript._icon.Sprite;
            set => slotScript._icon.Sprite = value;
        }

        public int count
        {
            set => slotScript.WriteCount(value);
        }

        public SceneObject? findButtonGO =>
            transform.Children.Count > 2 ? transform.Children[2].SceneObject : null;

        /// <summary>The find button's click, with which owners lead the player to the resource; null without a button.</summary>
        public Signal? findButtonEvent
        {
            get => findButtonGO?.Get<UiButton>()?.Clicked;
            set => findButtonGO?.Get<UiButton>()?.Clicked = value ?? new Signal();
        }

        public void SetActive(bool active) => transform.SceneObject.SetActive(active);

        public void EnableSlotButton(bool enabled) => findButtonGO?.SetActive(enabled);
    }

    /// <summary>The outlined, breathing look of a price that the player cannot pay.</summary>
    public sealed class NotEnoughResources_State
    {
        [Setting]
        internal UiOutline _outline = null!;

        internal void Enter(UiRequiredResourcePanel panel)
        {
            _outline.Enabled = true;
            panel.Transform.KillTweens();
            panel
                .Transform.TweenScale(panel.startScale * 0.85f, 0.7f)
                .WithEase(Ease.Linear)
                .Forever(LoopMode.BackAndForth);
        }

        internal void Exit(UiRequiredResourcePanel panel)
        {
            _outline.Enabled = false;
            panel.Transform.KillTweens();
            panel.Transform.TweenScale(panel.startScale, 0.3f);
        }
    }
}
