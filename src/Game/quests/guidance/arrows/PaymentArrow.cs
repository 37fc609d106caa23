namespace Client;

/// <summary>Leads to something that is paid with resources, or first to where they are found when he lacks them.</summary>
public abstract class PaymentArrow : PlayerArrow
{
    [Setting]
    internal TutorialArrow_AdditionalSearch _additionalSearch = new();

    private Transform _tempTarget = null!;

    protected override void OnCreate() => _tempTarget = new SceneObject(GetType().Name).Transform;

    protected override void OnDisable() => ClearLine();

    /// <summary>Points at a source of what remains, unless he is paying or carries enough to make the trip worth it.</summary>
    protected bool TryLeadToSource(InventoryCollection remained)
    {
        // A recipe lists what is paid off with a count of 0, which would pass for ten of it held.
        remained = Missing(remained);
        if (
            Player.IsDropCube()
            || Player.inventory.HasAnyResource(
                remained,
                useSlotCount: true,
                percentSlotCount: 30f,
                minClamp: 10,
                maxClamp: 50
            )
            || CanPayOffAny(remained)
            || !_additionalSearch.Search(remained, Player.inventory, Transform.Position, out var source)
        )
            return false;

        PointAt(CargoWith(remained)?.cargo.Transform.Position ?? source);
        return true;
    }

    /// <summary>A warehouse nearer to hand than the place found, for an arrow that knows of them.</summary>
    protected virtual AssistantCargo? CargoWith(InventoryCollection remained) => null;

    protected void PointAt(Vector3 position)
    {
        _tempTarget.Position = position;
        Line.SetNewTarget(_tempTarget);
    }

    protected void ClearLine() => Line.ClearTarget(_tempTarget);

    private static InventoryCollection Missing(InventoryCollection remained)
    {
        var missing = new InventoryCollection(remained.GetSlotsCount());
        foreach (var (element, count) in remained)
            if (count > 0)
                missing.Add(element, count);
        return missing;
    }

    /// <summary>Without this he would be sent for ten of something of which he owes three and holds five.</summary>
    private bool CanPayOffAny(InventoryCollection remained)
    {
        foreach (var (element, count) in remained)
            if (count > 0 && Player.inventory.Has(element, count))
                return true;
        return false;
    }
}
