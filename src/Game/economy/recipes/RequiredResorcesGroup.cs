namespace Client;

/// <summary>The sum of what several things require and still lack. Groups can hold groups.</summary>
public sealed class RequiredResorcesGroup : IReqiredResourceElement, IDisposable
{
    private IReqiredResourceElement[] _array;

    public RequiredResorcesGroup(params IReqiredResourceElement[] members)
    {
        _array = members;
        foreach (var member in members)
        {
            requiredResources.Add(member.requiredResources);
            remainedResources.Add(member.remainedResources);
            member.onRemainedChanged += SumRemained;
        }
    }

    public event Action? onRemainedChanged;

    /// <summary>Fixed when the group is made.</summary>
    public InventoryCollection requiredResources { get; } = new();

    public InventoryCollection remainedResources { get; } = new();

    /// <summary>Whether the quest panel gives this group a progress bar of its own.</summary>
    public bool useAsStage { get; set; }

    public static RequiredResorcesGroup? CreateOrNull(List<IReqiredResourceElement> members) =>
        members.Count == 0 ? null : new RequiredResorcesGroup([.. members]);

    public bool IsEmpty() => requiredResources.GetSlotsCount() == 0;

    public bool IsFilled() => remainedResources.GetTotalCount() == 0;

    public float GetNormalizedProgress() =>
        requiredResources.GetTotalCount() is > 0 and var required
            ? 1f - (float)remainedResources.GetTotalCount() / required
            : 1f;

    /// <summary>This group, if it is a stage, and then the stages inside it, depth first.</summary>
    public List<RequiredResorcesGroup> GetStagesGroups()
    {
        List<RequiredResorcesGroup> stages = useAsStage ? [this] : [];
        stages.AddRange(_array.OfType<RequiredResorcesGroup>().SelectMany(group => group.GetStagesGroups()));
        return stages;
    }

    /// <summary>Stops following the members; the sums keep their last contents.</summary>
    public void Dispose()
    {
        foreach (var member in _array)
            member.onRemainedChanged -= SumRemained;
        _array = [];
    }

    private void SumRemained()
    {
        remainedResources.ClearSlots();
        foreach (var member in _array)
            remainedResources.Add(member.remainedResources);
        onRemainedChanged?.Invoke();
    }
}
