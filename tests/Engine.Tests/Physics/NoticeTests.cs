namespace Cobbleholm.Engine.Tests;

public sealed class NoticeTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly BoxCollider _floor = Blocks.Box(new(-9, -1, -9), new(9, 0, 9));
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

        _zone.Transform.Position += new Vector3(5, 0, 0);
        Assert.Equal("exit", Steps(2));

        _walker.Transform.Position = new(5, 0, 0);
        Assert.Equal("enter", Steps(1));
        Assert.Equal(["enter", "stay", "stay", "exit", "enter"], own.Triggers);
    }

    /// <summary>A body with no trigger of its own looks for triggers alone, so one made so where it stands must still be found.</summary>
    [Fact]
    public void AColliderThatBecomesATriggerWhereItStandsEntersAndOneThatStopsLeaves()
    {
        Assert.Equal("enter", Steps(1));
        _zone.IsTrigger = false;
        Assert.Equal("exit", Steps(2));
        _zone.IsTrigger = true;
        Assert.Equal("enter stay", Steps(2));
    }

    [Fact]
    public void SwitchingAColliderOffLeavesAndSwitchingItOnEntersAgain()
    {
        Steps(1);
        _walker.Capsule.Enabled = false;
        _walker.Capsule.Enabled = true;
        Assert.Equal("exit enter", Steps(1));

        _zone.SceneObject.SetActive(false);
        Steps(1);
        _zone.SceneObject.SetActive(true);
        Assert.Equal("enter", Steps(1));

        _walker.SceneObject.DestroyNow();
        Assert.Equal("exit", Steps(2));
    }

    [Fact]
    public void AnOverlapSwitchedOffByAnEarlierNoticeOfItsFirstStepNeitherEntersNorLeaves()
    {
        var other = Blocks.Box(new(-1, 0.1f, -1), new(1, 2, 1));
        other.IsTrigger = true;
        var heard = other.SceneObject.Add(new Listener());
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
        _floor.Enabled = false;
        _walker.Body.IsKinematic = true;
        _walker.Transform.Position = new(3, 0, 0);
        _walker.SceneObject.Child("Sensor").Add(new SphereCollider { Radius = 2.5f, IsTrigger = true });
        var own = _walker.SceneObject.Add(new Listener());

        Assert.Equal("enter", Steps(1));
        Assert.Equal(["enter"], own.Triggers);
    }

    [Fact]
    public void EachListenerOnAnObjectHearsWhileItIsThereWhateverComesAndGoesBesideIt()
    {
        var second = _zone.SceneObject.Add(new Listener());
        Steps(1);
        _heard.DestroyComponentNow();
        _zone
            .SceneObject.Add(new BoxCollider { Size = new(0.1f, 0.1f, 0.1f), IsTrigger = true })
            .DestroyComponentNow();
        Steps(1);
        second.DestroyComponentNow();
        var third = _zone.SceneObject.Add(new Listener());
        Steps(1);

        Assert.Equal(["enter", "stay"], second.Triggers);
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
        Assert.Equal(-1, floor.Normal.Y, 0.001f);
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
        Steps(1);
        Assert.Equal(["enter", "stay", "exit"], nearSmall.Triggers);
        Assert.Equal(["enter", "stay", "stay"], nearLarge.Triggers);
    }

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
