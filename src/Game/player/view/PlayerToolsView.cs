namespace Client;

/// <summary>The tool in the player's hand, and what is left of it when it breaks.</summary>
public sealed class PlayerToolsView : Component
{
    private const string ModelTemplate = "prefab";
    private const string FxPointName = "Fx Point";
    private const float BrokenToolSeconds = 2.5f;
    private const float BreakEffectSeconds = 5f;

    /// <summary>Stands for no tool; it must be in each slot that can be empty.</summary>
    [Setting]
    internal EquipmentItem? _hands;

    /// <summary>Shown in place of any axe while its buff runs.</summary>
    [Setting]
    internal EquipmentItem _superAxe = null!;

    [Setting]
    internal EquipmentItem _superPickaxe = null!;

    [Setting]
    internal BuffBase _superAxeBuff = null!;

    [Setting]
    internal BuffBase _superPickaxeBuff = null!;

    [Setting]
    internal SceneObject _breakTool = null!;

    [Setting]
    internal Transform _breakToolFXTarget = null!;

    [Setting]
    internal SceneObject _breakToolFX = null!;

    [Setting]
    internal List<ToolData> _tools = [];

    private int _debugToolAxeNum;
    private int _debugToolPickaxeNum;
    private DelayedCall? _hideBreakTool;

    public BuffBase SuperAxeBuff => _superAxeBuff;

    public BuffBase SuperPickaxeBuff => _superPickaxeBuff;

    public bool HasSuperAxe => Buffs.HasBuff(_superAxeBuff);

    public bool HasSuperPickaxe => Buffs.HasBuff(_superPickaxeBuff);

    private static PlayerBuffsController Buffs => DiNodeExternal.Get<PlayerBuffsController>()!;

    protected override void OnCreate()
    {
        SetDefaultSkin();
        foreach (var slot in _tools)
            if (slot.toolTier != null)
                slot.tools = [.. slot.tools.Union(slot.toolTier.Elements.OfType<EquipmentItem>())];
    }

    public ToolData? GetCurrentTool(ToolType type)
    {
        foreach (var slot in _tools)
            if (slot.toolType == type)
                return slot;
        return null;
    }

    /// <summary>Puts the item's model into the slot, hidden. An item that the slot does not list changes nothing.</summary>
    public void ChangeSkinTool(ToolType type, EquipmentItem? item)
    {
        _breakTool.SetActive(false);
        item = type switch
        {
            ToolType.Axe when HasSuperAxe => _superAxe,
            ToolType.Pickaxe when HasSuperPickaxe => _superPickaxe,
            _ => item ?? _hands,
        };
        if (item == null || GetCurrentTool(type) is not { } slot || !slot.tools.Contains(item))
            return;

        if (slot.currentToolSO != item)
            Replace(slot, item);
        slot.SetShown(false);
    }

    public void SetDefaultSkin()
    {
        ChangeSkinTool(ToolType.Axe, null);
        ChangeSkinTool(ToolType.Pickaxe, null);
    }

    /// <summary>Swaps whatever he holds for a stump, with a burst of splinters.</summary>
    public void EnableBreakTool()
    {
        _hideBreakTool?.Cancel();
        foreach (var slot in _tools)
            slot.SetShown(false);

        _breakToolFX
            .Clone(_breakToolFXTarget.Position, Quaternion.Euler(-45f, 35f, 0f))
            .Destroy(BreakEffectSeconds);
        _breakTool.SetActive(true);
        _hideBreakTool = CallAfter(BrokenToolSeconds, DisableBreakTool);
    }

    public void DisableBreakTool()
    {
        _hideBreakTool?.Cancel();
        _breakTool.SetActive(false);
    }

    /// <summary>For developers: steps through the axe and pickaxe models.</summary>
    public void NextTool()
    {
        Cycle(ToolType.Axe, ref _debugToolAxeNum);
        Cycle(ToolType.Pickaxe, ref _debugToolPickaxeNum);
    }

    public void UpdateToolNames()
    {
        foreach (var slot in _tools)
            slot.nameTool = $"{slot.toolType}s";
    }

    private static void Replace(ToolData slot, EquipmentItem item)
    {
        if (slot.currentToolObj != null)
            slot.currentToolObj.Destroy();

        slot.currentToolSO = item;
        slot.currentToolObj = item.GetAttachedTemplate(ModelTemplate)?.Clone(slot.parent);
        slot.fxPoint = slot.currentToolObj?.Transform.Children is { Count: > 0 } parts
            ? parts[0].Find(FxPointName)?.SceneObject
            : null;
    }

    private void Cycle(ToolType type, ref int index)
    {
        if (GetCurrentTool(type)?.tools is not { Count: > 0 } tools)
            return;
        ChangeSkinTool(type, tools[index]);
        index = (index + 1) % tools.Count;
    }

    /// <summary>The slot of one kind of tool: what it may show, and what it shows now.</summary>
    public sealed class ToolData
    {
        public string nameTool = "";
        public ToolType toolType;

        /// <summary>The hand that holds it.</summary>
        public Transform parent = null!;
        public List<EquipmentItem> tools = [];

        /// <summary>Its tiers are added to <see cref="tools"/>.</summary>
        public EquipmentItem_TierInfo? toolTier;

        public SceneObject? currentToolObj;
        public EquipmentItem? currentToolSO;
        public SceneObject? fxPoint;

        public void SetShown(bool shown)
        {
            if (currentToolObj != null)
                currentToolObj.SetActive(shown);
        }
    }
}
