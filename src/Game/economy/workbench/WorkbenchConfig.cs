namespace Client;

/// <summary>What a workbench can make: tiers, each the grades of one line from the lowest to the highest.</summary>
public sealed partial class WorkbenchConfig : DataAsset
{
    [Setting]
    internal TierCraftElementsInfo[] _tierCraftElementsInfos = [];

    private List<TierCraftElementsInfo> _craftElementsRemote = [];
    private bool _isRemote;

    public TierCraftElementsInfo[] TierCraftElementsInfos => _tierCraftElementsInfos;

    public List<TierCraftElementsInfo> CraftElementsRemote => _craftElementsRemote;

    public IReadOnlyList<TierCraftElementsInfo> GetActualCollection() =>
        _isRemote ? _craftElementsRemote : _tierCraftElementsInfos;

    public int GetCraftElementsCount() => GetActualCollection().Count;

    /// <summary>The grade above the one that the player holds; the lowest when he holds none, the highest at most.</summary>
    public CraftElementInfo GetCraftElementInfo(int index)
    {
        var grades = GetActualCollection()[index].craftElementInfos;
        var inventory = DiNodeExternal.Get<Player>()!.inventory;
        for (int i = 0; i < grades.Count; i++)
            if (inventory.Has(grades[i].craftTarget, 1))
                return grades[Math.Min(i + 1, grades.Count - 1)];
        return grades[0];
    }

    public bool TryFindTierCraftElementsInfoIndex(DataAsset craftTarget, out int index)
    {
        index = GetActualCollection()
            .ToList()
            .FindIndex(tier => tier.craftElementInfos.Exists(grade => grade.craftTarget == craftTarget));
        return index >= 0;
    }

    /// <summary>Chooses between the built-in tiers and a table's, which start empty either way.</summary>
    public void SetRemote(bool state) => (_isRemote, _craftElementsRemote) = (state, []);

    public void AddRemoteElement(TierCraftElementsInfo element) => _craftElementsRemote.Add(element);

    /// <summary>Appends a grade to a tier. A slot number past the last tier opens one new tier.</summary>
    public void AddRemoteElement(CraftElementInfo element, int slotNumber)
    {
        slotNumber = Math.Clamp(slotNumber, 0, _craftElementsRemote.Count);
        if (slotNumber == _craftElementsRemote.Count)
            AddRemoteElement(new TierCraftElementsInfo());
        _craftElementsRemote[slotNumber].craftElementInfos.Add(element);
    }

    public sealed class TierCraftElementsInfo
    {
        public List<CraftElementInfo> craftElementInfos = [];
    }
}
