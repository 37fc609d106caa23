namespace Cobbleholm.Engine;

/// <summary>Something that moves by other means, such as a player, and that walking agents step around.</summary>
public sealed class NavBystander : Component
{
    /// <summary>The room that it takes up.</summary>
    [Setting]
    public float Radius { get; set; } = 0.4f;

    protected override void OnEnable() => NavWorld.Current.Bystanders.Add(this);

    protected override void OnDisable() => NavWorld.Current.Bystanders.Remove(this);
}
