/*
 * Hangs one body from another by a CharacterJoint, first with both moving and then with the trunk
 * kinematic, which must release the limb.
 */
namespace Cobbleholm.Engine.Tests;

public sealed class JointTests
{
    [Fact]
    public void A_jointed_limb_hangs_from_its_trunk_while_both_move_and_lets_go_of_a_kinematic_one()
    {
        using var host = new TestHost();
        var trunk = Part("Trunk", new Vector3(0f, 5f, 0f));
        var limb = Part("Limb", new Vector3(0f, 4f, 0f));
        trunk.UsesGravity = false;
        // The anchor is half a unit above the limb's centre, at y = 4.5, where the limb's top
        // meets the trunk's bottom.
        limb.SceneObject.Add(
            new CharacterJoint { ConnectedBody = trunk, Anchor = new Vector3(0f, 0.5f, 0f) }
        );
        trunk.Velocity = new Vector3(2f, 0f, 0f);

        host.Seconds(1f);
        var reach = limb.Position - trunk.Position;
        Assert.InRange(reach.Length(), 0.8f, 1.2f);
        Assert.InRange(trunk.Position.X, 1f, 2.2f);
        Assert.InRange(limb.Position.X - trunk.Position.X, -1f, 0.3f);

        trunk.IsKinematic = true;
        host.Seconds(1f);
        // While jointed the two stayed within 1.2 of each other, so a gap of 3 means the limb
        // really came loose.
        Assert.True(limb.Position.Y < trunk.Position.Y - 3f, $"the limb fell to {limb.Position.Y}");
    }

    private static Body Part(string name, Vector3 at)
    {
        var part = new SceneObject(name);
        part.Transform.Position = at;
        part.Add(new BoxCollider { Size = new Vector3(0.3f, 1f, 0.3f) });
        return part.Add(new Body());
    }
}
