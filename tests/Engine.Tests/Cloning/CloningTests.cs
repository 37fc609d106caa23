using System.Runtime;

namespace Cobbleholm.Engine.Tests;

public sealed class CloningTests
{
    [Fact]
    public void A_clone_remaps_what_is_inside_copies_plain_settings_and_shares_the_rest()
    {
        using var host = new TestHost();
        var outside = new SceneObject("outside");
        var template = Template.Build(
            "Lamp",
            root =>
            {
                var bulb = root.Child("Bulb", at: new(0, 2, 0));
                bulb.SetActive(false);
                return root.Add(
                    new Lamp
                    {
                        Parts = [bulb, outside],
                        _wiring = new Dimmer { Target = bulb, Levels = [1, 2] },
                        Socket = (bulb, 3),
                        Hours = 9,
                    }
                );
            }
        );

        var clone = template.Clone(new Vector3(4, 0, 0), Quaternion.Identity);

        var bulb = clone.Transform.Find("Bulb")!.SceneObject;
        var dimmer = Assert.IsType<Dimmer>(clone._wiring);
        Assert.Equal([bulb, outside], clone.Parts);
        Assert.Equal((bulb, 3), clone.Socket);
        Assert.Same(bulb, dimmer.Target);
        Assert.Equal([1, 2], dimmer.Levels);
        Assert.NotSame(((Dimmer)template._wiring!).Levels, dimmer.Levels);
        Assert.Equal(("Lamp(Clone)", false, 0), (clone.Name, bulb.ActiveSelf, clone.Hours));
        Assert.Equal(new Vector3(4, 0, 0), clone.CreatedAt);
        Assert.Null(template.CreatedAt);
    }

    [Fact]
    public void A_setting_marked_as_shared_goes_to_the_clone_as_it_stands()
    {
        using var host = new TestHost();
        var template = Template.Build(
            "Lamp",
            root => root.Add(new Lamp { _steps = [1, 2, 3], Parts = [root] })
        );

        var clone = template.Clone();

        Assert.Same(template._steps, clone._steps);
        Assert.NotSame(template.Parts, clone.Parts);
    }

    [Fact]
    public void A_clone_of_something_drawn_costs_its_object_and_renderer_and_no_lists_of_its_own()
    {
        using var host = new TestHost();
        var template = Template.Build(
            "Chip",
            root => root.Add(new MeshRenderer { Material = new Material() })
        );
        template.Clone();

        var bytes = LeastBytes(() => template.Clone());

        // The object, its transform and the renderer come to 288 bytes (496 with lists, names and routine lists of
        // their own, 384 with an array for its one other component, each component keeping its class and its flags
        // apart and the transform its turn in the world, 304 with the object's layer a number of its own, 296 with
        // a count of the transform's children); the renderer shares its materials, and the one watcher of the
        // transform needs no list.
        Assert.InRange(bytes, 0, 288);
    }

    [Fact]
    public void A_clone_of_a_tree_costs_each_object_its_transform_and_the_slots_that_list_it()
    {
        using var host = new TestHost();
        var template = Template.Build(
            "Arm",
            root =>
            {
                var joint = root;
                for (var i = 0; i < 7; i++)
                    joint = joint.Child($"Joint {i}");
            }
        );
        template.Clone();

        var bytes = LeastBytes(() => template.Clone());

        // An object of 64 bytes and its transform of 144, which holds its one child without an array: no list
        // objects, no names or routine lists of their own, no array for a transform alone, and no room to spare; with
        // them it came to 424, to 284 with an array for the one child and the transform keeping its class, its flags
        // apart and its turn in the world, to 224 with the object's layer a number of its own, and to 216 with a
        // count of the transform's children beside them.
        Assert.InRange(bytes / 8, 0, PerObjectBytes);
    }

    [Fact]
    public void A_clone_makes_its_lists_of_components_and_children_once_where_building_grows_them()
    {
        using var host = new TestHost();
        void Build(SceneObject root)
        {
            for (var i = 0; i < 6; i++)
            {
                root.Add(new Peg());
                root.Child($"Part {i}");
            }
        }
        var template = Template.Build("Rack", Build);
        template.Clone();
        Build(new SceneObject("Rack"));

        var before = GC.GetAllocatedBytesForCurrentThread();
        Build(new SceneObject("Rack"));
        var built = GC.GetAllocatedBytesForCurrentThread() - before;
        before = GC.GetAllocatedBytesForCurrentThread();
        var clone = template.Clone();
        var cloned = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal((7, 6), (clone.Components.Count, clone.Transform.Children.Count));
        Assert.True(cloned < built, $"the clone took {cloned} bytes, building it {built}");
    }

    [Fact]
    public void A_list_is_copied_at_the_cost_of_the_list_alone()
    {
        using var host = new TestHost();
        var empty = Template.Build("Empty", root => root.Add(new Lamp()));
        var full = Template.Build(
            "Full",
            root => root.Add(new Lamp { Parts = [.. Enumerable.Repeat(root, 9)] })
        );
        empty.Clone();
        full.Clone();

        var before = GC.GetAllocatedBytesForCurrentThread();
        empty.Clone();
        var emptyBytes = GC.GetAllocatedBytesForCurrentThread() - before;
        before = GC.GetAllocatedBytesForCurrentThread();
        var clone = full.Clone();
        var fullBytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(9, clone.Parts.Count);
        // The room for its nine items, 96 bytes made at once, and no enumerator: grown to it, it made 296.
        Assert.InRange(fullBytes - emptyBytes, 0, 100);
    }

    [Fact]
    public void Wired_handlers_follow_the_clone_and_listeners_stay_behind()
    {
        using var host = new TestHost();
        var heard = 0;
        var original = Template
            .Build(
                "Lamp",
                root =>
                {
                    var lamp = root.Add<Lamp>();
                    lamp.Switched.Wire(lamp.Burn);
                    lamp.Switched.Wire(() => lamp.Hours += 10);
                    return lamp;
                }
            )
            .Clone();
        original.Switched.AddListener(() => heard++);

        var clone = original.Clone();
        clone.Switched.Invoke();

        Assert.Equal((11, 0, 0), (clone.Hours, original.Hours, heard));
    }

    [Fact]
    public void An_asset_is_made_once_and_later_clones_carry_changes_to_it()
    {
        var game = new GameDefinition
        {
            Assets = { ["Props/Lamp"] = () => new SceneObject("Lamp").Add<Lamp>() },
        };
        using var host = new TestHost(new HostOptions { Game = game });

        Assets.Load<Lamp>("Props/Lamp")!.Socket = (null, 5);

        var template = Assets.Load<SceneObject>("Props/Lamp")!;
        Assert.True(template.IsTemplate);
        Assert.Equal(5, template.Clone().Get<Lamp>()!.Socket.Pins);
        Assert.Null(Assets.Load<Lamp>("Props/Missing"));
    }

    [Fact]
    public void A_clone_copies_plain_values_of_every_kind_at_the_cost_of_no_boxes()
    {
        using var host = new TestHost();
        var template = Template.Build(
            "Gauge",
            root =>
                root.Add(
                    new Gauge(mount: new Vector3(0, 1, 0))
                    {
                        Reading = 2.5f,
                        Face = new Color(1, 0, 0),
                        Kind = DayOfWeek.Friday,
                        Pins = (3, 4f),
                        Label = "Steam",
                    }.Calibrated(0.25)
                )
        );
        var bare = Template.Build("Bare", root => root.Add<Dimmed>());
        template.Clone();
        bare.Clone();

        var before = GC.GetAllocatedBytesForCurrentThread();
        var clone = template.Clone();
        var gaugeBytes = GC.GetAllocatedBytesForCurrentThread() - before;
        before = GC.GetAllocatedBytesForCurrentThread();
        bare.Clone();
        var bareBytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(
            (2.5f, new Color(1, 0, 0), DayOfWeek.Friday, (3, 4f), "Steam", 0.25, new Vector3(0, 1, 0)),
            (clone.Reading, clone.Face, clone.Kind, clone.Pins, clone.Label, clone.Offset, clone.Mount)
        );
        // The gauge's values lie in the object itself; a box for each would cost more than they do together.
        Assert.InRange(gaugeBytes - bareBytes, 0, 120);
    }

    [Fact]
    public void A_collider_that_is_off_costs_its_settings_alone_until_it_is_switched_on()
    {
        using var host = new TestHost();
        var bare = Template.Build(
            "Chip",
            root =>
            {
                root.Add<Peg>();
                root.Add<Peg>();
            }
        );
        var withTrigger = Template.Build(
            "Chip",
            root =>
            {
                root.Add<Peg>();
                root.Add(new SphereCollider { Radius = 0.4f, IsTrigger = true }).Enabled = false;
            }
        );
        bare.Clone();
        withTrigger.Clone();

        var colliderBytes = LeastBytes(() => withTrigger.Clone()) - LeastBytes(() => bare.Clone());
        var clone = withTrigger.Clone(new Vector3(3, 0, 0), Quaternion.Identity);
        var trigger = clone.Get<SphereCollider>()!;
        trigger.Enabled = true;
        host.Frames();

        // The collider, beyond a component that keeps nothing: with its shape, bounds and filing worked out at every
        // copy it came to 200.
        Assert.InRange(colliderBytes, 0, 64);
        Assert.Equal(new Vector3(3, 0, 0), trigger.Bounds.Center);
        Assert.Same(trigger, Physics.FindInSphere(new Vector3(3, 0, 0), 0.1f).Single());
    }

    [Fact]
    public void A_component_added_as_a_clone_is_made_comes_after_the_copied_ones_and_costs_no_second_list()
    {
        using var host = new TestHost();
        var template = Template.Build(
            "Rack",
            root =>
            {
                root.Add<Peg>();
                root.Add<Peg>();
                root.Child("Part");
            }
        );
        template.Transform.CloneWith(Vector3.Zero, Quaternion.Identity, new Peg());
        template.Clone(Vector3.Zero, Quaternion.Identity).Add(new Peg());

        var withIt = LeastBytes(() =>
            template.Transform.CloneWith(Vector3.Zero, Quaternion.Identity, new Peg())
        );
        var afterwards = LeastBytes(() => template.Clone(Vector3.Zero, Quaternion.Identity).Add(new Peg()));
        var lamp = new Lamp();
        var copy = template.Transform.CloneWith(new Vector3(2, 0, 0), Quaternion.Identity, lamp).SceneObject;

        Assert.Equal((4, 1), (copy.Components.Count, copy.Transform.Children.Count));
        Assert.Same(lamp, copy.Components[3]);
        Assert.Equal(new Vector3(2, 0, 0), lamp.CreatedAt);
        // Added afterwards, the array of the two copied components was made and then thrown away for one of three.
        Assert.Equal(40, afterwards - withIt);
        Assert.Throws<InvalidOperationException>(() =>
            template.Transform.CloneWith(Vector3.Zero, Quaternion.Identity, lamp)
        );
    }

    [Fact]
    public void Cloning_a_kind_again_compiles_no_code_on_the_spot()
    {
        using var host = new TestHost();
        var template = Template.Build("Buoy", root => root.Add(new Buoy { Depth = 4 }));
        template.Clone();

        var compiled = JitInfo.GetCompiledMethodCount(currentThread: true);
        var clones = new[] { template.Clone(), template.Clone() };

        Assert.Equal(0, JitInfo.GetCompiledMethodCount(currentThread: true) - compiled);
        Assert.All(clones, clone => Assert.Equal(4, clone.Depth));
    }

    /// <summary>The least of a few, as a list that every clone joins grows now and then.</summary>
    private static long LeastBytes(Action clone)
    {
        var bytes = long.MaxValue;
        for (var i = 0; i < 3; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            clone();
            bytes = Math.Min(bytes, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return bytes;
    }

    private const long PerObjectBytes = 208;

    private sealed class Peg : Component;

    /// <summary>Cloned by one test alone, so that nothing else has made its code before.</summary>
    private sealed class Buoy : Component
    {
        [Setting]
        public int Depth;
    }

    private class Dimmed : Component
    {
        [Setting]
        private double _offset;

        public double Offset => _offset;

        protected void Calibrate(double offset) => _offset = offset;
    }

    private sealed class Gauge(Vector3 mount) : Dimmed
    {
        public readonly Vector3 Mount = mount;
        public float Reading;
        public string Label = "";
        public (int, float) Pins;

        public Gauge()
            : this(Vector3.Zero) { }

        [Setting]
        public Color Face { get; set; }

        [Setting]
        internal DayOfWeek Kind { get; set; }

        public Gauge Calibrated(double offset)
        {
            Calibrate(offset);
            return this;
        }
    }

    private sealed class Lamp : Component
    {
        public readonly Signal Switched = new();
        public List<SceneObject> Parts = [];

        [Transient]
        public int Hours;

        [Setting]
        internal object? _wiring;

        [Setting, Shared]
        internal int[] _steps = [];

        [Setting]
        public (SceneObject? Holder, int Pins) Socket { get; set; }

        public Vector3? CreatedAt { get; private set; }

        public void Burn() => Hours++;

        protected override void OnCreate() => CreatedAt = Transform.Position;
    }

    private sealed class Dimmer
    {
        public SceneObject? Target;
        public int[] Levels = [];
    }
}
