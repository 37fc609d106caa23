/*
 * Reads how many of one element went by from one of the counter's two collections, which _type
 * picks. LifetimeCondition subscribes to the counter and compares Counted with _count on each
 * change. A _type outside the two values gives no collection, and so no progress.
 */
namespace Client.Conditions;

/// <summary>So many of an element came into his backpack, or went out of it, in his whole game.</summary>
public sealed class PlayerInventoryCounter : LifetimeCondition<InventoryCounter>
{
    [Setting]
    internal IInventoryElement? _requiredResource;

    [Setting]
    internal Type _type;

    public enum Type
    {
        Added = 0,
        Remove = 1,
    }

    private InventoryCollection? Totals =>
        _type switch
        {
            Type.Added => Counter?.addedResources,
            Type.Remove => Counter?.removedResources,
            _ => null,
        };

    /// <summary>
    /// Without an element, a counter or a collection this falls back to 0.
    /// </summary>
    protected override int Counted =>
        _requiredResource == null ? 0 : Totals?.GetElementsCount(_requiredResource) ?? 0;

    public override Sprite? GetIcon() => _requiredResource?.icon;

    public override string GetDescription() =>
        _type switch
        {
            Type.Added => $"Find {_count} {_requiredResource?.displayName}",
            Type.Remove => $"Spend {_count} {_requiredResource?.displayName}",
            _ => base.GetDescription(),
        };

    public override string GetProgressString() => Totals == null ? "unknow" : base.GetProgressString();

    public override ValidationResultLog OnValidateCondition(SceneObject owner) =>
        Require(_requiredResource != null, "required resource");

    public override void ForceCompleteCondition() => CompleteCondition();

    /// <summary>
    /// Holds changes back while there is no collection, since the fallback 0 would otherwise be
    /// reported as progress.
    /// </summary>
    protected override void OnChanged()
    {
        if (Totals != null)
            base.OnChanged();
    }
}
