/*
 * Holds the state of one workbench that its button, popup and tutorial read, while the orders
 * themselves live in the CraftQueue. Being placed makes it active, which lets the button appear.
 * Its save record carries only the items marked as made; tutorial and popup state start afresh.
 * The outline depends on both placement and the tutorial flag, so a change to either reapplies it.
 */
using Tarsel.Animations;

namespace Client;

/// <summary>A place to order tools. It remembers what has been made on it, and where its tutorial points.</summary>
public sealed class WorkBench : Component, IWorkbench, ISaveable
{
    [Setting]
    internal PlaceableItem _placeableItem = null!;

    [Setting]
    internal CraftQueue _craftQueue = null!;

    [Setting]
    internal WorkbenchConfig _craftConfig = null!;

    [Setting]
    internal bool isTimeOrder;

    [Setting]
    internal Sprite icon = null!;

    [Setting]
    internal string nameBench = "";

    [Setting]
    internal Material _outlineMaterial1 = null!;

    [Setting]
    internal Material _outlineMaterial2 = null!;

    [Setting]
    internal List<MeshRenderer> _outlineRenderers = [];

    [Setting]
    internal string _localizationKeyNameBench = "";

    private List<CraftItemData> _itemsData = [];

    public bool IsTimeOrder => isTimeOrder;

    public string NameBench => nameBench;

    public string LocalizationKeyNameBench => _localizationKeyNameBench;

    public Sprite Icon => icon;

    public WorkbenchConfig CraftConfig => _craftConfig;

    public CraftQueue CraftQueue => _craftQueue;

    public Vector3 Pos => Transform.Position;

    /// <summary>
    /// Set by Activate alone and not cleared again.
    /// </summary>
    public bool IsActive { get; private set; }

    public bool IsDisable { get; private set; }

    public bool IsTutorial { get; private set; }

    /// <summary>The tier that the tutorial points at.</summary>
    public int TutorialId { get; private set; }

    public bool tutorialButtonHandActive { get; set; }

    /// <summary>What the tutorial teaches, when it names an element: an order of a lesser grade does not end it.</summary>
    public DataAsset? TutorialTarget { get; private set; }

    /// <summary>Outlines the bench once it is placed.</summary>
    public bool PlayTutorialAnimation
    {
        get;
        set
        {
            // Stored even before placement, when nothing is outlined yet; Activate then applies
            // it.
            field = value;
            ApplyHighlight();
        }
    }

    protected override void OnCreate()
    {
        _placeableItem.WhenPlaced(Activate);
        if (this.LoadData<SaveData>(out var record))
            _itemsData = record.itemsData ?? [];
    }

    public object Save() => new SaveData { itemsData = _itemsData };

    public void SetDisable(bool state) => IsDisable = state;

    /// <summary>
    /// The queue's own list, not a copy, so changes to it change the orders.
    /// </summary>
    public List<CraftQueue.Slot> GetOrders() => _craftQueue.Slots;

    public bool IsItemFirstTimeCrafted(string name) => RecordOf(name)?.isCraftedFirstTime == true;

    public void SetItemFirstTimeCrafted(string name)
    {
        // A new record is added only when the name has none, so repeated calls keep one per name.
        if (RecordOf(name) is not { } record)
            _itemsData.Add(record = new() { name = name });
        record.isCraftedFirstTime = true;
    }

    public void EnableTutorial(int id) => (IsTutorial, TutorialId) = (true, id);

    public void EnableTutorial(DataAsset craftTarget)
    {
        // A target that is not in the config only logs an error, and the tutorial state stays as
        // it was.
        if (_craftConfig.TryFindTierCraftElementsInfoIndex(craftTarget, out int tier))
            (IsTutorial, TutorialId, TutorialTarget) = (true, tier, craftTarget);
        else
            Log.Error("Не найден крафтовый предмет для показа туториала", this);
    }

    /// <summary>Also takes the outline and the pointing hand away.</summary>
    public void DisableTutorial()
    {
        // Assigning PlayTutorialAnimation runs its setter, which removes the outline. TutorialId
        // keeps its last value, so it means something only while IsTutorial is true.
        IsTutorial = tutorialButtonHandActive = PlayTutorialAnimation = false;
        TutorialTarget = null;
    }

    /// <summary>
    /// Tolerates null entries in the list. Names are matched exactly, case included.
    /// </summary>
    private CraftItemData? RecordOf(string name) => _itemsData.Find(item => item?.name == name);

    private void Activate()
    {
        IsActive = true;
        ApplyHighlight();
    }

    private void ApplyHighlight()
    {
        bool isOn = IsActive && PlayTutorialAnimation;
        foreach (var renderer in _outlineRenderers)
        {
            var own = renderer.Material!;
            // The list is built anew from the renderer's own material instead of being appended
            // to, so repeated calls don't pile up outlines.
            renderer.Materials = isOn ? [own, _outlineMaterial1, _outlineMaterial2] : [own];
            // Either animation may be missing from a renderer, which is then just skipped.
            renderer.Get<BounceAnimation>()?.Enabled = isOn;
            renderer.Get<OutlineAnimation>()?.Enabled = isOn;
        }
    }

    public sealed class CraftItemData
    {
        public string name = "";
        public bool isCraftedFirstTime;
    }

    public struct SaveData
    {
        public List<CraftItemData>? itemsData;
    }
}
