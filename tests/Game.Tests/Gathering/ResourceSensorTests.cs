/*
 * Tests which resource the player's sensor offers for a melee hit, by angle, distance, kind and
 * water. A holder with a trigger sphere floats far above the meadow, and Plant puts resources
 * around it by angle and distance. Frames must pass after planting or felling before FindMelee is
 * asked, so that the trigger can catch up.
 */
using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

public sealed class ResourceSensorTests : IDisposable
{
    /// <summary>
    /// High above the island, so that none of the meadow's own resources come within reach.
    /// </summary>
    private static readonly Vector3 FarFromLand = new(0f, 50f, 0f);

    private readonly TestGame _game = TestGame.InScene(MeadowScene.Name);
    private readonly SceneObject _holder = new("Sensor holder");
    private readonly Player_ResourceTrigger _sensor;

    public ResourceSensorTests()
    {
        _holder.Transform.Position = FarFromLand;
        // Kinematic, or gravity would pull the holder down from its place.
        _holder.Add(new Body { IsKinematic = true });
        _holder.Add(new SphereCollider { Radius = 1.5f, IsTrigger = true });
        _sensor = _holder.Add(new Player_ResourceTrigger());
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The edge of the view lies between 22 and 23 degrees. Something almost at the centre is not
    /// seen, nor is something 3 away.
    /// </summary>
    [Theory]
    [InlineData(22f, 1f, true)]
    [InlineData(23f, 1f, false)]
    [InlineData(0f, 0.0005f, false)]
    [InlineData(0f, 3f, false)]
    public void ItSeesWhatIsInReachAndInFront(float degrees, float distance, bool seen)
    {
        var oak = Plant(Mineables.Oak, degrees, distance);

        Assert.Same(seen ? oak : null, _sensor.FindMelee());
    }

    [Fact]
    public void ItWorksThroughOneKindNearestFirstAndSkipsWhatLiesInWater()
    {
        var (far, near) = (Plant(Mineables.Oak, 0f, 1.6f), Plant(Mineables.Pine, 0f, 1.2f));
        // The rock is nearest but comes last: the sensor stays with the wood until both trees are
        // felled.
        var rock = Plant(Mineables.Rock, 0f, 0.5f);
        var cutter = Woodcutter.Hire();

        foreach (var next in new[] { near, far })
        {
            Assert.Same(next, _sensor.FindMelee());
            cutter.Hit(next, 100f);
            _game.Frames(5);
        }

        Assert.Same(rock, _sensor.FindMelee());
        rock._inWater = true;
        Assert.Null(_sensor.FindMelee());
    }

    private MineResource Plant(Mineable kind, float degrees, float distance)
    {
        // The model's centre is taken off, so that the middle of the resource, not its foot, lies
        // at the given angle and distance.
        var centre = FarFromLand + Quaternion.Euler(0f, degrees, 0f) * Vector3.Forward * distance;
        var resource = World.actualWorld!.SceneObject.Plant(kind, new Site(centre - MineableModel.Centre));
        _game.Frames(5);
        return resource;
    }
}
