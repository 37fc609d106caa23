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

    private sealed class Lamp : Component
    {
        public readonly Signal Switched = new();
        public List<SceneObject> Parts = [];

        [Transient]
        public int Hours;

        [Setting]
        internal object? _wiring;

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
