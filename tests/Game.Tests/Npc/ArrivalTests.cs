using Client.NPC;
using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

/// <summary>What a customer costs as he comes into the world, with his boat: the Harbour sees one every few seconds.</summary>
public sealed class ArrivalTests
{
    [Fact]
    public void A_customer_and_his_boat_come_at_the_cost_of_their_own_objects_and_share_the_rest()
    {
        using var yard = new Yard(island => island.Add(new World()));
        var customer = Traders.CustomerTemplate.SceneObject;
        var boat = Traders.BoatTemplate.SceneObject;
        long Arrive()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            customer.Clone(new Vector3(-4f, Yard.Ground, 4f), Quaternion.Identity);
            boat.Clone(new Vector3(0f, 0f, -30f), Quaternion.Identity);
            // His first frame binds his rig.
            yard.Game.Frames();
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Arrive();
        var bytes = Enumerable.Range(0, 3).Min(_ => Arrive());

        var (first, second) = (Scenes.FindAll<Npc>()[0], Scenes.FindAll<Npc>()[1]);
        var (firstArm, secondArm) = (Arm(first), Arm(second));
        var scale = secondArm.LocalScale;
        firstArm.LocalScale = scale * 2f;
        yard.Game.Frames();

        Assert.Equal(scale, secondArm.LocalScale);
        Assert.Same(firstArm.Get<MeshRenderer>()!.Mesh, secondArm.Get<MeshRenderer>()!.Mesh);
        // Some 17,600 bytes, nearly all of it their 34 objects with their transforms and components, and his bones; with
        // lists, names and routine lists for every object and component, an object for each bone and a table of
        // bindings for every rig, it came to 23,200.
        Assert.InRange(bytes, 0, 18_000);
    }

    private static Transform Arm(Npc customer) => customer.Transform.Find($"Model/{PersonRig.RightArm}")!;
}
