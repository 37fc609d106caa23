namespace Client.Conditions;

/// <summary>So much of an element dropped to him from what he mined, in his whole game.</summary>
public sealed class PlayerMineResource : LifetimeCondition<MineResourceCounter>
{
    [Setting]
    internal IInventoryElement? _requiredResource;

    protected override int Counted =>
        _requiredResource == null ? 0 : Counter?.GetCount(_requiredResource) ?? 0;

    public override Sprite? GetIcon() => _requiredResource?.icon;

    public override string GetDescription() => $"Mine {_count} {_requiredResource?.displayName}";

    public override ValidationResultLog OnValidateCondition(SceneObject owner) =>
        Require(_requiredResource != null, "required resource");
}
