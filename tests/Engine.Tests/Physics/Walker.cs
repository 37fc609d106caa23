/*
 * Builds a walking capsule for the tests, steers it on each physics step and records its path in
 * Trail for them to check afterwards.
 */
namespace Cobbleholm.Engine.Tests;

/// <summary>A capsule driven as the game drives its hero: set speed, own gravity, friction only at rest.</summary>
internal sealed class Walker : Component
{
    public Vector3 Heading;

    public Body Body { get; private set; } = null!;
    public CapsuleCollider Capsule { get; private set; } = null!;
    /// <summary>
    /// Room for 4096 steps up front, so that recording does not allocate while a test counts bytes.
    /// </summary>
    public List<Vector3> Trail { get; } = new(4096);

    public static Walker At(Vector3 feet, Vector3 heading = default)
    {
        var hero = new SceneObject("Walker");
        hero.Transform.Position = feet;
        var walker = hero.Add(new Walker { Heading = heading });
        // The centre at half the height puts the object's origin at the feet.
        walker.Capsule = hero.Add(
            new CapsuleCollider
            {
                Radius = 0.4f,
                Height = 1.8f,
                Center = new(0, 0.9f, 0),
            }
        );
        walker.Body = hero.Add(new Body { UsesGravity = false, Frozen = Body.Axes.Rotation });
        return walker;
    }

    protected override void OnPhysicsStep()
    {
        Capsule.Material = Heading == Vector3.Zero ? FrictionMaterial.Gripping : FrictionMaterial.Slippery;
        // Sideways speed is set afresh each step; only the fall builds up.
        Body.Velocity = Heading.WithY(Body.Velocity.Y - 50 * Time.Delta);
        Trail.Add(Body.Position);
    }
}
