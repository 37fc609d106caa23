using System.Text.Json;

namespace Client;

/// <summary>
/// The rails that the player builds piece by piece. Every piece is hidden at first but the first; each branch being
/// built offers one piece at a time, and the record keeps how far each branch has come and what has been paid.
/// </summary>
public sealed partial class GameplayRailway : Component
{
    /// <summary>No branch is longer; a walk that goes on past this has met a loop.</summary>
    private const int MaxBranchLength = 1000;

    [Setting]
    internal ResorceContainer _resourceContainerPrefab = null!;

    [Setting]
    internal RailwayElement _firstElement = null!;

    [Setting]
    internal Material[] _outlineMaterials = [];

    [Setting]
    internal string _saveKey = "railway";

    private static readonly JsonSerializerOptions LogJson = new()
    {
        WriteIndented = true,
        IncludeFields = true,
    };

    private SaveService _saveService = null!;
    private List<CrafrableRailBranch> _branches = [];

    public Material[] outlineMaterials => _outlineMaterials;

    public IReadOnlyList<CrafrableRailBranch> Branches => _branches;

    protected override void OnCreate()
    {
        _branches = [];
        _saveService = DiNodeExternal.Get<SaveService>()!;
        foreach (var first in GetBranchFirstElements())
        foreach (var element in GetBranchElements(first))
            element.GetElementRootTransform().SceneObject.SetActive(false);
        _firstElement.SceneObject.SetActive(true);

        if (_saveService.GetSaveData(_saveKey, out SaveStruct? record) && record != null)
        {
            // The branches pay their ranges back as they are built, each on its own; told of here at once.
            _saveService.ReportLeftOutOfRecord(
                _saveKey,
                CraftRecipleExtension.LeftOutOf(
                    (record.branches ?? []).SelectMany(branch =>
                        branch == null
                            ? []
                            : (CraftRecipleExtension.SaveRange[])
                                [
                                    .. branch.craftRecipleArray ?? [],
                                    .. branch.resourceContainerSaveStruct?.range ?? [],
                                ]
                    )
                )
            );
            var firsts = GetBranchFirstElements();
            var hasFirst = false;
            foreach (var branch in record.branches ?? [])
                if (
                    branch != null
                    && firsts.FirstOrDefault(first => GuidOf(first) == branch.guid) is { } found
                )
                {
                    ApplyBranch(found, branch);
                    hasFirst |= found == _firstElement;
                }
            // Every record written holds the first branch; one without it is damaged, and would leave nothing to build.
            if (hasFirst)
                return;
        }
        if (_firstElement.GetNextElementInOtherRoot() is { } next)
            CreateBranch(_firstElement, next).BeginCraft();
    }

    protected override void OnEnable() => _saveService.onSaveCallback += Save;

    protected override void OnDisable() => _saveService.onSaveCallback -= Save;

    public CrafrableRailBranch CreateBranch(RailwayElement firstElement, RailwayElement currentElement)
    {
        var branch = new CrafrableRailBranch();
        branch.Init(firstElement, currentElement, this, _resourceContainerPrefab);
        _branches.Add(branch);
        return branch;
    }

    public void DestroyBranch(CrafrableRailBranch branch) => _branches.Remove(branch);

    /// <summary>Gives every branch a name of its own, for the record.</summary>
    public void Editor_ResolveGuids()
    {
        var firsts = GetBranchFirstElements();
        foreach (var first in firsts)
        {
            var guid = first.Get<Guid>() ?? first.SceneObject.Add(new Guid());
            while (
                guid.IsEmpty()
                || firsts.Any(other => other != first && other.Get<Guid>()?.GetValue() == guid.GetValue())
            )
                guid.Generate();
        }
    }

    /// <summary>The first pieces of every branch, the first of the whole railway leading.</summary>
    public List<RailwayElement> GetBranchFirstElements()
    {
        List<RailwayElement> result = [_firstElement];
        List<RailwayElement> frontier = [_firstElement];
        while (frontier.Count > 0)
        {
            for (var i = 0; i < frontier.Count; i++)
            {
                var element = frontier[i];
                if (element.GetBranchNextElementInOtherRoot() is { } branch)
                {
                    frontier.Add(branch);
                    result.Add(branch);
                }
                if (element.GetNextElementInOtherRoot() is { } next && !result.Contains(next))
                    frontier[i] = next;
                else
                    frontier.RemoveAt(i);
            }
        }
        return result;
    }

    /// <summary>The pieces of the branch that starts at the element, in order.</summary>
    public static List<RailwayElement> GetBranchElements(RailwayElement first)
    {
        List<RailwayElement> elements = [first];
        var element = first;
        for (var i = 0; i < MaxBranchLength; i++)
        {
            element = element.GetNextElementInOtherRoot();
            if (element == null || element.IsPartSingleRoot(first))
                break;
            elements.Add(element);
        }
        return elements;
    }

    public static int GetBranchLength(RailwayElement first)
    {
        var count = GetBranchElements(first).Count;
        return count > MaxBranchLength ? 1 : count;
    }

    /// <summary>How many pieces of the branch stand, from its first one to the first that is hidden.</summary>
    public int GetUnlockLength(RailwayElement first)
    {
        if (_branches.Any(branch => branch.currentElement == first))
            return 0;
        var elements = GetBranchElements(first);
        var built = 1;
        while (built < elements.Count && elements[built].GetElementRootTransform().SceneObject.ActiveSelf)
            built++;
        return built > MaxBranchLength ? 1 : built;
    }

    private static string GuidOf(RailwayElement element) => element.Get<Guid>()?.GetValue() ?? "";

    private void ApplyBranch(RailwayElement first, SaveStruct.Branch saved)
    {
        var elements = GetBranchElements(first);
        var shown = saved.isOpen ? elements.Count : Math.Clamp(saved.unlockLength, 0, elements.Count);
        for (var i = 0; i < shown; i++)
            elements[i].GetElementRootTransform().SceneObject.SetActive(true);
        if (saved.isOpen || shown >= elements.Count)
            return;
        CreateBranch(first, elements[shown])
            .BeginCraft(saved.resourceContainerSaveStructHas ? saved.resourceContainerSaveStruct : null);
    }

    private void Save()
    {
        List<SaveStruct.Branch> branches = [];
        foreach (var first in GetBranchFirstElements())
        {
            var building = _branches.FirstOrDefault(branch => branch.firstElement == first);
            bool isUnderConstruction = _branches.Any(branch => branch.currentElement == first);
            if (!first.GetElementRootTransform().SceneObject.ActiveSelf && !isUnderConstruction)
                continue;
            var built = GetUnlockLength(first);
            bool isOpen = built >= GetBranchLength(first);
            bool hasContainer = !isOpen && building?.resorceContainer != null;
            branches.Add(
                new SaveStruct.Branch
                {
                    guid = GuidOf(first),
                    unlockLength = built,
                    isOpen = isOpen,
                    resourceContainerSaveStructHas = hasContainer,
                    resourceContainerSaveStruct = hasContainer
                        ? building!.resorceContainer!.GetSaves()
                        : new(),
                }
            );
        }
        var record = new SaveStruct { branches = [.. branches] };
        _saveService.SetSaveData(_saveKey, record);
        Log.Info(JsonSerializer.Serialize(record, LogJson));
    }
}
