namespace Cobbleholm.Engine;

/// <summary>
/// Holds its object's body to another at a ball joint, as a limb to the trunk: the two may swing within a cone
/// about <see cref="Axis"/> and twist about it within a limit. It holds only while both bodies are dynamic.
/// </summary>
/// <remarks>The joint's relation is the one that the bodies stand in when it is first switched on.</remarks>
[CreationOrder(Collider.EarlyCreation + 1)]
public sealed class CharacterJoint : Component
{
    [Setting]
    public Body? ConnectedBody { get; set; }

    /// <summary>Where the two meet, in this object's own space.</summary>
    [Setting]
    public Vector3 Anchor { get; set; }

    /// <summary>The limb's length-wise direction, in this object's own space.</summary>
    [Setting]
    public Vector3 Axis { get; set; } = Vector3.Down;

    /// <summary>Degrees either way from the axis.</summary>
    [Setting]
    public float SwingLimit { get; set; } = 60f;

    /// <summary>Degrees either way about the axis.</summary>
    [Setting]
    public float TwistLimit { get; set; } = 30f;

    /// <summary>Its own object's body, once it is switched on.</summary>
    internal Body? OwnBody { get; private set; }

    protected override void OnEnable()
    {
        OwnBody = Get<Body>();
        PhysicsWorld.Current.Add(this);
    }

    protected override void OnDisable() => PhysicsWorld.Current.Remove(this);
}
