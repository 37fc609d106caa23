/*
 * Checks which trigger and collision notices arrive, in which step and to whom, as colliders move,
 * switch, change shape or layer, or are destroyed. The constructor sets out a floor, a trigger
 * zone and a walker standing inside it, with a Listener on the zone. Steps runs a number of
 * physics steps and returns what that listener heard during them, so a test alternates a change
 * with a call to Steps. Other listeners keep their whole history until a test clears it. Tests
 * that want only their own shapes switch the floor or the zone off first.
 */
namespace Cobbleholm.Engine.Tests;

public sealed class NoticeTests : IDisposable
{
    /// <summary>
    /// Initializers run in the order written, so the host is there before the fields below create
    /// scene objects.
    /// </summary>
    private readonly TestHost _host = new();
    private readonly BoxCollider _floor = Blocks.Box(new(-9, -1, -9), new(9, 0, 9));
    /// <summary>
    /// The zone's underside is 0.1 above the floor, so the two do not touch.
    /// </summary>
    private readonly BoxCollider _zone = Blocks.Box(new(-1, 0.1f, -1), new(1, 2, 1));
    private readonly Walker _walker = Walker.At(Vector3.Zero);
    private readonly Listener _heard;

    public NoticeTests()
    {
        _zone.IsTrigger = true;
        _heard = _zone.SceneObject.Add(new Listener());
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void AMotionlessBodyEntersStaysAtEveryStepAndLeavesWhenEitherMoves()
    {
        var own = _walker.SceneObject.Add(new Listener());
        Assert.Equal("enter stay stay", Steps(3));

        // The zone now spans x from 4 to 6, away from the walker. Two steps give a single exit, so
        // leaving is told once.
        _zone.Transform.Position += new Vector3(5, 0, 0);
        Assert.Equal("exit", Steps(2));

        _walker.Transform.Position = new(5, 0, 0);
        Assert.Equal("enter", Steps(1));
        // The listener on the walker's own object hears the same overlap from the other side,
        // notice for notice.
        Assert.Equal(["enter", "stay", "stay", "exit", "enter"], own.Triggers);
    }

    /// <summary>A body with no trigger of its own looks for triggers alone, so one made so where it stands must still be found.</summary>
    [Fact]
    public void AColliderThatBecomesATriggerWhereItStandsEntersAndOneThatStopsLeaves()
    {
        Assert.Equal("enter", Steps(1));
        // The shapes still overlap; the change of kind alone has to end the trigger contact.
        _zone.IsTrigger = false;
        Assert.Equal("exit", Steps(2));
        _zone.IsTrigger = true;
        Assert.Equal("enter stay", Steps(2));
    }

    [Fact]
    public void SwitchingAColliderOffLeavesAndSwitchingItOnEntersAgain()
    {
        Steps(1);
        // Off and on between two steps must not cancel out: the next step tells both the leaving
        // and the new entry.
        _walker.Capsule.Enabled = false;
        _walker.Capsule.Enabled = true;
        Assert.Equal("exit enter", Steps(1));

        _zone.SceneObject.SetActive(false);
        Steps(1);
        _zone.SceneObject.SetActive(true);
        Assert.Equal("enter", Steps(1));

        // A destroyed collider still owes its exit, which is told once.
        _walker.SceneObject.DestroyNow();
        Assert.Equal("exit", Steps(2));
    }

    [Fact]
    public void AnOverlapSwitchedOffByAnEarlierNoticeOfItsFirstStepNeitherEntersNorLeaves()
    {
        var other = Blocks.Box(new(-1, 0.1f, -1), new(1, 2, 1));
        other.IsTrigger = true;
        var heard = other.SceneObject.Add(new Listener());
        // The first zone's enter notice disables the other zone before that one's own notice is
        // delivered. Having heard no enter, it must hear no exit either.
        _heard.OnEnter = () => other.Enabled = false;

        Steps(2);
        Assert.Empty(heard.Triggers);

        _heard.OnEnter = null;
        other.Enabled = true;
        Steps(2);
        Assert.Equal(["enter", "stay"], heard.Triggers);
    }

    [Fact]
    public void AChildSensorTellsItsBodyOfOthersButNotOfItself()
    {
        // The floor is off so that the sensor cannot hear it, and the body is kinematic so that it
        // does not fall.
        _floor.Enabled = false;
        _walker.Body.IsKinematic = true;
        _walker.Transform.Position = new(3, 0, 0);
        _walker.SceneObject.Child("Sensor").Add(new SphereCollider { Radius = 2.5f, IsTrigger = true });
        var own = _walker.SceneObject.Add(new Listener());

        Assert.Equal("enter", Steps(1));
        // The sensor reaches from x = 0.5 and so meets the zone's edge at 1. A single enter shows
        // that the walker's capsule, which lies within the sensor, is not reported.
        Assert.Equal(["enter"], own.Triggers);
    }

    [Fact]
    public void EachListenerOnAnObjectHearsWhileItIsThereWhateverComesAndGoesBesideIt()
    {
        var second = _zone.SceneObject.Add(new Listener());
        Steps(1);
        _heard.DestroyComponentNow();
        // A collider that comes and goes between steps must not disturb the contact the zone
        // already has.
        _zone
            .SceneObject.Add(new BoxCollider { Size = new(0.1f, 0.1f, 0.1f), IsTrigger = true })
            .DestroyComponentNow();
        Steps(1);
        second.DestroyComponentNow();
        var third = _zone.SceneObject.Add(new Listener());
        Steps(1);

        Assert.Equal(["enter", "stay"], second.Triggers);
        // The overlap is older than this listener, so it hears stay without an enter.
        Assert.Equal(["stay"], third.Triggers);
    }

    [Fact]
    public void LayersThatDoNotMeetNeitherTriggerNorBlock()
    {
        var floor = _floor.SceneObject.Add(new Listener());
        Steps(2);

        _walker.SceneObject.Layer = 7;
        Physics.SetLayersMeet(Layers.Default, 7, false);

        Assert.Equal("exit", Steps(20));
        Assert.Equal(["enter", "stay", "exit"], floor.Collisions);
        // The floor's listener gets the normal from its own side, pointing down although the
        // walker stands on top.
        Assert.Equal(-1, floor.Normal.Y, 0.001f);
        // With the layers parted the floor no longer holds the walker up, so it falls through.
        Assert.True(_walker.Body.Position.Y < -2);
    }

    [Fact]
    public void EachSensorOfABodyHearsWhatItReachesAndWhatItsLayerMeetsAlone()
    {
        // One body carries a small sensor and a large one on a layer that does not meet the zone's.
        _floor.Enabled = false;
        _walker.Body.IsKinematic = true;
        _walker.Transform.Position = new(0, 1, 0);
        var small = _walker.SceneObject.Child("Small");
        small.Add(new SphereCollider { Radius = 0.5f, IsTrigger = true });
        var large = _walker.SceneObject.Child("Large");
        large.Layer = 7;
        large.Add(new SphereCollider { Radius = 3f, IsTrigger = true });
        Physics.SetLayersMeet(Layers.Default, 7, false);
        var (nearSmall, nearLarge) = (small.Add(new Listener()), large.Add(new Listener()));
        // A zone within the large sensor's reach only, on a layer that the large one meets.
        var far = Blocks.Box(new(2, 0.5f, -0.5f), new(3, 1.5f, 0.5f));
        far.IsTrigger = true;
        far.SceneObject.Layer = 7;

        Steps(2);
        Assert.Equal(["enter", "stay"], nearSmall.Triggers);
        Assert.Equal(["enter", "stay"], nearLarge.Triggers);

        // The small one leaves the zone it met while the large one, which never met it, hears nothing of it.
        _walker.Transform.Position = new(0.4f, 1, 2.5f);
        // The small sensor now starts at z = 2, past the zone's edge at 1. The large one is about
        // 2.56 from the far box's nearest point, still within its radius of 3.
        Steps(1);
        Assert.Equal(["enter", "stay", "exit"], nearSmall.Triggers);
        Assert.Equal(["enter", "stay", "stay"], nearLarge.Triggers);
    }

    /// <summary>
    /// A sensor that stands still over what stands still is answered from the step before: every change of either
    /// shape, its own or one above it, a setting or a mesh, is still heard in the step it comes. Each ends with the
    /// boxes around both still meeting, so that only the exact test tells that they no longer overlap.
    /// </summary>
    [Theory]
    [InlineData("parent of the zone moved")]
    [InlineData("zone moved twice between steps")]
    [InlineData("zone shrunk")]
    [InlineData("mesh set again")]
    [InlineData("sensor's parent moved")]
    public void AStillSensorHearsEveryChangeOfEitherShapeInTheStepItComes(string change)
    {
        _floor.Enabled = false;
        _zone.Enabled = false;
        _walker.Body.IsKinematic = true;
        var holder = new SceneObject("Holder");
        _walker.Transform.SetParent(holder.Transform);
        _walker.Transform.Position = new(0, 1, 0);
        var sensor = _walker
            .SceneObject.Child("Sensor")
            .Add(new SphereCollider { Radius = 0.5f, IsTrigger = true });
        var heard = sensor.SceneObject.Add(new Listener());
        var site = new SceneObject("Site");
        var zone = site.Child("Zone").Add(new BoxCollider { Size = new(2, 2, 2), IsTrigger = true });
        zone.Transform.LocalPosition = new(0, 1, 0);
        var mesh = new Mesh();
        // Its top face crosses the sensor: a mesh overlaps by its faces alone.
        mesh.AddBox(new(0, 0.5f, 0), new(2, 1, 2), Color.White);
        var ground = new SceneObject("Ground").Add(new MeshCollider { Mesh = mesh, IsTrigger = true });
        // Only one of mesh and zone is enabled in each case, so the single exit can come from
        // nothing else.
        ground.Enabled = change == "mesh set again";
        zone.Enabled = !ground.Enabled;

        // The sensor has to rest for some steps first, so that the change meets an overlap that
        // has been standing still.
        Steps(3);
        Assert.Equal(["enter", "stay", "stay"], heard.Triggers);
        heard.Triggers.Clear();
        // Past the sensor's reach on every axis, by a corner within its box.
        var corner = new Vector3(1.4f, 1.4f, 1.4f);
        switch (change)
        {
            case "parent of the zone moved":
                site.Transform.Position = corner;
                break;
            case "zone moved twice between steps":
                // The first move still overlaps, so only the last place before the step may count.
                zone.Transform.Position = new(0.2f, 1, 0);
                zone.Transform.Position = corner + new Vector3(0, 1, 0);
                break;
            case "zone shrunk":
                zone.Size = new(0.2f, 0.2f, 0.2f);
                // The nearest corner is now off by (0.35, -0.45, 0.35), about 0.67 away, while
                // each axis stays under 0.5.
                zone.Center = new(0.45f, -0.55f, 0.45f);
                break;
            case "mesh set again":
                var small = new Mesh();
                small.AddBox(new(0.45f, 1.45f, 0.45f), new(0.2f, 0.2f, 0.2f), Color.White);
                ground.Mesh = small;
                break;
            case "sensor's parent moved":
                holder.Transform.Position = corner;
                break;
        }
        Steps(1);
        // Guards the setup: if the boxes no longer met, the exit would prove nothing about the
        // exact test.
        Assert.True(sensor.Bounds.Intersects(ground.Enabled ? ground.Bounds : zone.Bounds));
        Assert.Equal(["exit"], heard.Triggers);
    }

    /// <summary>A sensor that stands still hears what comes to it, and what its layers stop meeting, in the step it comes.</summary>
    [Fact]
    public void AStillSensorHearsWhatComesBesideItAndLayersThatStopMeeting()
    {
        _floor.Enabled = false;
        _walker.Body.IsKinematic = true;
        _walker.Transform.Position = new(5, 1, 5);
        var sensor = _walker
            .SceneObject.Child("Sensor")
            .Add(new SphereCollider { Radius = 0.5f, IsTrigger = true });
        var heard = sensor.SceneObject.Add(new Listener());
        // Out of the zone's reach nothing is heard, not even the walker's own capsule.
        Steps(3);
        Assert.Empty(heard.Triggers);

        // A plain solid box with no body, its corner column at the sensor's centre; it arrives
        // after the sensor has come to rest.
        var newcomer = Blocks.Box(new(5, 0.5f, 5), new(6, 1.5f, 6));
        newcomer.SceneObject.Layer = 7;
        Steps(1);
        Assert.Equal(["enter"], heard.Triggers);

        // Nothing moves here, so the exit can come only from the change of the layer rule.
        Physics.SetLayersMeet(Layers.Default, 7, false);
        Steps(1);
        Assert.Equal(["enter", "exit"], heard.Triggers);
    }

    /// <summary>
    /// Each frame is one physics step long, so the count is in steps. Only the zone's trigger notes
    /// are cleared and returned.
    /// </summary>
    private string Steps(int count)
    {
        _heard.Triggers.Clear();
        for (var i = 0; i < count; i++)
            _host.Host.Frame(Time.PhysicsStep);
        return string.Join(' ', _heard.Triggers);
    }

    private sealed class Listener : Component
    {
        public List<string> Triggers { get; } = [];
        public List<string> Collisions { get; } = [];
        public Vector3 Normal { get; private set; }
        public Action? OnEnter { get; set; }

        protected override void OnTriggerEnter(Collider other)
        {
            Triggers.Add("enter");
            // Called while the notice is still being delivered, so a test can change the scene
            // before later notices of the same step.
            OnEnter?.Invoke();
        }

        protected override void OnTriggerStay(Collider other) => Triggers.Add("stay");

        protected override void OnTriggerExit(Collider other) => Triggers.Add("exit");

        protected override void OnCollisionEnter(Collision collision)
        {
            Collisions.Add("enter");
            Normal = collision.Normal;
        }

        protected override void OnCollisionStay(Collision collision) => Collisions.Add("stay");

        protected override void OnCollisionExit(Collision collision) => Collisions.Add("exit");
    }
}
