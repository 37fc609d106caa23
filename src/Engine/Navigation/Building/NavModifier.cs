namespace Cobbleholm.Engine;

/// <summary>Gives the colliders on and under its object another area, or keeps them out of navigation meshes.</summary>
[CreationOrder(Collider.EarlyCreation)]
public sealed class NavModifier : Component
{
    /// <summary>None keeps the area that they would have had.</summary>
    [Setting]
    public int? Area { get; set; }

    [Setting]
    public bool IsIgnored { get; set; }

    public NavMarkup Markup => new(Transform, Area, IsIgnored);

    protected override void OnEnable() => NavWorld.Current.Modifiers.Add(this);

    protected override void OnDisable() => NavWorld.Current.Modifiers.Remove(this);
}
