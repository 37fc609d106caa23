namespace Client;

/// <summary>Lists every inventory element of the game in tabs; a tap on one puts a batch of it into the player's inventory.</summary>
public sealed class UIDebugResourcesPanel : Component
{
    public const float RowHeight = 128f;
    public const int Columns = 4;

    private const float FirstTabDelay = 0.1f;

    /// <summary>One tab: its page, the slots' parent, and what it always lists besides.</summary>
    public sealed class Group
    {
        public string name = "";
        public Transform parent = null!;
        public UiRect contentParent = null!;
        public UiGraphic? buttonBackImage;
        public List<DefaultItem> insertDefaultItems = [];
        public List<VoxelType> insertVoxels = [];
    }

    [Setting]
    internal CrafterVoxelsCollection _crafter = null!;

    [Setting]
    internal UiDropdown? _takeResourceDropdown;

    [Setting]
    internal UiTextField? _findField;

    [Setting]
    internal UiLabel? _infoGroup;

    [Setting]
    internal SceneObject _prefabSlot = null!;

    [Setting]
    public List<Group> groups = [];

    [Setting]
    internal Color _activeColor = Color.White;

    [Setting]
    internal Color _disableColor = Color.Grey;

    private string _findValue = "";
    private Player? _player;
    private bool _filled;

    protected override void OnFrame()
    {
        if (!_filled)
        {
            _filled = true;
            InitItems();
            CallAfter(FirstTabDelay, () => EnableGroup("base"), realTime: true);
        }
        if (_findField != null && _findField.Text != _findValue)
            UpdateFind();
    }

    public void InitItems()
    {
        ClearSlots();
        _player = DiNodeExternal.Get<Player>();
        if (_player == null)
            return;

        var root = _player.InventoryRoot;
        for (int i = 0; i < root.GetLength(); i++)
        {
            if (root.GetElement(i) is IInventoryElement element)
                AddSlot(GroupFor(element), element);
        }
        foreach (var group in groups)
        {
            foreach (var item in group.insertDefaultItems)
                AddSlot(group, item);
            foreach (var voxel in group.insertVoxels)
                AddSlot(group, voxel);
        }
    }

    public void ClearSlots()
    {
        foreach (var group in groups)
        {
            foreach (var slot in group.contentParent.SceneObject.GetAllInChildren<UIDebugResourceSlot>(true))
                slot.SceneObject.DestroyNow();
        }
    }

    /// <summary>Opens a tab, sizes its page to its slots, and lights its button.</summary>
    public void EnableGroup(string name)
    {
        foreach (var group in groups)
        {
            bool open = group.name == name;
            group.parent.SceneObject.SetActive(open);
            if (open)
                SetSizeContent(group.contentParent);
        }
        UpdateButtons(name);
        UpdateFind();
    }

    public void UpdateButtons(string name)
    {
        foreach (var group in groups)
            group.buttonBackImage?.Color = group.name == name ? _activeColor : _disableColor;
    }

    public void SetSizeContent(UiRect parent)
    {
        int slots = Slots(parent).Length;
        parent.Height = MathF.Ceiling(slots / (float)Columns) * RowHeight;
        _infoGroup?.Text =
            $"Row:{Math.Round(slots / (double)Columns, MidpointRounding.ToEven)}\nItems:{slots}";
    }

    /// <summary>In the open tab, shows the slots whose names hold the search text, or all for none.</summary>
    public void UpdateFind()
    {
        _findValue = _findField?.Text ?? "";
        if (OpenGroup() is not { } group)
            return;
        foreach (var slot in Slots(group.contentParent))
            slot.SceneObject.SetActive(
                _findValue.Length == 0 || slot.SceneObject.Name.Contains(_findValue, StringComparison.Ordinal)
            );
    }

    /// <summary>Adds every element of the open tab, hidden ones included.</summary>
    public void GetForEachInList()
    {
        if (OpenGroup() is not { } group)
            return;
        foreach (var slot in Slots(group.contentParent))
            slot.AddResource();
    }

    public int GetTakeResourceMultiplier() =>
        _takeResourceDropdown?.Text switch
        {
            "X10000" => 10000,
            "X1000" => 1000,
            "X100" => 100,
            "X10" => 10,
            "X1" => 1,
            _ => 0,
        };

    private Group? OpenGroup() => groups.Find(group => group.parent.SceneObject.ActiveSelf);

    private static UIDebugResourceSlot[] Slots(UiRect content) =>
        content.SceneObject.GetAllInChildren<UIDebugResourceSlot>(includeInactive: true);

    private Group GroupFor(IInventoryElement element)
    {
        string name = element switch
        {
            EquipmentItem => "tools",
            VoxelType voxel when _crafter.GetRequiredVoxelForCraft(voxel) == voxel => "base",
            _ => "other",
        };
        return groups.Find(group => group.name == name)
            ?? throw new InvalidOperationException($"The resource panel has no tab \"{name}\".");
    }

    private void AddSlot(Group group, IInventoryElement element) =>
        _prefabSlot.Clone(group.contentParent).Get<UIDebugResourceSlot>()!.Init(element, this);
}
