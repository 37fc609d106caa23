/*
 * Pins down when component callbacks run: creation, enabling, start, physics steps, frames,
 * routines, drawing, quitting and destruction. Diarist components write notes such as "a create"
 * into one diary, and AssertDiary compares it with the expected sequence and empties it, so each
 * check covers only what happened since the last. EarlyDiarist does the same with a lower creation
 * order, to show that order wins over position in the hierarchy. Objects are built either by a
 * scene's builder, where callbacks wait until it returns, or after the host is up, where they run
 * at once.
 */
namespace Cobbleholm.Engine.Tests;

public sealed class LifecycleTests
{
    /// <summary>
    /// xUnit makes a new instance for each test, so every test starts with an empty diary.
    /// </summary>
    private readonly List<string> _diary = [];

    [Fact]
    public void A_scene_is_created_by_order_then_hierarchy_and_starts_after_the_loaded_notice()
    {
        // The handler is attached before the first scene, or its loaded notice would pass unheard.
        var game = new GameDefinition
        {
            BeforeFirstScene = { () => Scenes.Loaded += _ => _diary.Add("loaded") },
        };
        game.Scenes.Add(
            new(
                "Test",
                _ =>
                {
                    var a = Add("a");
                    Add("b", a.Transform);
                    // Added last but expected first in every phase, because its class has creation
                    // order -5.
                    new SceneObject("early").Add(new EarlyDiarist(_diary));
                    // Nothing may be created while the builder still runs; the order can only be
                    // settled once all objects are there.
                    Assert.Empty(_diary);
                }
            )
        );
        using var host = new TestHost(new HostOptions { Game = game });
        host.Frames();

        AssertDiary(
            "early create, early enable, a create, a enable, b create, b enable, loaded, early start, a start, b start, "
                + "early frame, a frame, b frame, early late, a late, b late"
        );
    }

    [Fact]
    public void A_frame_runs_its_phases_in_order()
    {
        using var host = new TestHost();
        var a = Add("a");
        // The routine resumes from its first wait after the frame callbacks and the delayed call
        // but before the late ones, and from its second after drawing.
        a.StartRoutine(Steps());
        a.CallAfter(0, () => _diary.Add("call"));
        host.Host.Drawing += () => _diary.Add("draw");
        // Destroying is put off to the end of the frame, so the object still takes part in every
        // phase of it.
        a.SceneObject.Destroy();
        // This time holds two whole physics steps with some left over, hence two step notes ahead
        // of a single frame note.
        host.Host.Frame(0.045f);

        AssertDiary(
            "a create, a enable, a start, a step, a step, a frame, call, routine, a late, draw, end, a disable, a destroy"
        );

        IEnumerator<Wait> Steps()
        {
            yield return Wait.Frame;
            _diary.Add("routine");
            yield return Wait.EndOfFrame;
            _diary.Add("end");
        }
    }

    [Fact]
    public void An_object_switched_off_before_its_turn_is_created_inside_the_call_that_activates_it()
    {
        using var host = new TestHost(_ =>
        {
            // While a is being created it switches b off. The early child under b was already
            // enabled and is disabled on the spot; b has not had its turn, so it gets no callback
            // at all.
            new SceneObject("a").Add(
                new Diarist(_diary) { WhenCreated = () => Scenes.Find("b")!.SetActive(false) }
            );
            Add("b").SceneObject.Child("early").Add(new EarlyDiarist(_diary));
            // A disabled component on an active object is still created, but not enabled.
            Add("disabled").Enabled = false;
        });
        AssertDiary("early create, early enable, a create, early disable, a enable, disabled create");

        // No frame runs before the check: the child created earlier is only enabled again, while b
        // gets its late creation inside this call.
        Scenes.Find("b")!.SetActive(true);
        AssertDiary("early enable, b create, b enable");
    }

    [Fact]
    public void An_object_that_hides_itself_while_created_neither_starts_nor_runs_until_shown()
    {
        using var host = new TestHost();
        var shy = new SceneObject("shy");
        shy.Add(new Diarist(_diary) { WhenCreated = () => shy.SetActive(false) });
        host.Frames();
        AssertDiary("shy create");

        shy.SetActive(true);
        shy.SetActive(false);
        shy.SetActive(true);
        // A frame of no length runs no physics step, but still brings the start and the frame
        // callbacks. The start comes once, although the object was enabled twice.
        host.Host.Frame(0);
        AssertDiary("shy enable, shy disable, shy enable, shy start, shy frame, shy late");
    }

    [Fact]
    public void An_exception_is_logged_with_its_object_and_stops_only_that_callback()
    {
        using var host = new TestHost(_ =>
        {
            new SceneObject("a").Add(
                new Diarist(_diary) { WhenCreated = () => throw new InvalidOperationException() }
            );
            Add("b");
        });

        AssertDiary("a create, a enable, b create, b enable");
        // The error carries the component that threw, and there is exactly one. The same component
        // was still enabled afterwards, and b was not affected.
        Assert.Same(Scenes.Find("a")!.Get<Diarist>(), Assert.Single(host.TakeErrors()).Context);
    }

    [Fact]
    public void A_destroyed_object_equals_null_from_the_end_of_the_frame_and_stays_readable()
    {
        using var host = new TestHost();
        var parent = new SceneObject("parent");
        var activeWhenDestroyed = false;
        var child = parent.Child("child");
        var diarist = child.Add(
            new Diarist(_diary) { WhenDestroyed = () => activeWhenDestroyed = child.ActiveInHierarchy }
        );
        var byIdentity = new Dictionary<Component, int> { [diarist] = 7 };

        // The parent alone is marked; the child and its component go with it, but only when the
        // frame ends.
        parent.Destroy();
        Assert.True(diarist != null);
        host.Frames();

        Assert.True(parent == null && child == null && diarist == null);
        Assert.False(((object?)diarist).Exists());
        // Both equal null by now, yet two different destroyed objects must not equal each other.
        Assert.False(parent == child);
        Assert.True(activeWhenDestroyed);
        // The name can still be read, and the dictionary still finds its key, so hashing and
        // equality must not change on destruction.
        Assert.Equal(("child", 7), (diarist!.Name, byIdentity[diarist]));
        Assert.Null(Scenes.Find("parent"));
    }

    [Fact]
    public void Moving_under_an_inactive_parent_disables_and_keeps_the_world_placement()
    {
        using var host = new TestHost();
        var parent = new SceneObject("parent");
        parent.Transform.SetPose(new(1, 2, 3), Quaternion.Euler(0, 90, 0));
        parent.Transform.LocalScale = new(2);
        parent.SetActive(false);
        var a = Add("a").Transform;
        a.Position = new(5, 2, 3);

        a.SetParent(parent);

        AssertDiary("a create, a enable, a disable");
        // The offset from the parent is (4, 0, 0). Undoing its turn gives (0, 0, 4), and halving
        // for its scale gives (0, 0, 2).
        Assert.True(a.LocalPosition.IsNear(new(0, 0, 2), 1e-4f));
        Assert.True(a.WorldScale.IsNear(Vector3.One, 1e-4f));
        parent.Transform.Position = Vector3.Zero;
        Assert.True(a.Position.IsNear(new(4, 0, 0), 1e-4f));
    }

    [Fact]
    public void Quitting_tells_everyone_before_anything_is_destroyed()
    {
        var host = new TestHost();
        Add("kept").SceneObject.KeepAcrossScenes();
        Add("a");
        _diary.Clear();
        // Disposal is the act under test, so the host is not held by a using. Every quit note
        // precedes the first disable, and the kept object comes last in both rounds though it was
        // made first.
        host.Dispose();

        AssertDiary("a quit, kept quit, a disable, a destroy, kept disable, kept destroy");
    }

    [Fact]
    public void One_switched_off_in_a_pass_is_passed_over_and_one_switched_on_joins_the_next_in_its_order()
    {
        using var host = new TestHost();
        var switches = new List<Action>
        {
            () => { },
            () =>
                (Scenes.Find("b")!.Get<Diarist>()!.Enabled, Scenes.Find("d")!.Get<Diarist>()!.Enabled) = (
                    false,
                    true
                ),
            () =>
            {
                var a = Scenes.Find("a")!.Get<Diarist>()!;
                (a.Enabled, a.Enabled) = (false, true);
            },
            () => { },
        };
        // Made first, so it acts before a, b and c in the same pass, and its changes meet them
        // before their turn.
        new SceneObject("switch").Add(new Switcher(switches));
        Add("a");
        Add("b");
        Add("c");
        new SceneObject("d").Add(new EarlyDiarist(_diary) { Enabled = false });

        var frames = new List<string>();
        foreach (var _ in switches)
        {
            _diary.Clear();
            host.Host.Frame(1 / 60f);
            frames.Add(
                string.Join(" ", _diary.Where(note => note.EndsWith(" frame")).Select(note => note[0]))
            );
        }

        // Switched off and on again before its turn, it is passed over, and comes back last of its order.
        Assert.Equal(["a b c", "a c", "d c", "d c a"], frames);
    }

    private sealed class Switcher(List<Action> switches) : Component
    {
        private int _frame;

        /// <summary>
        /// Runs one action per frame, so the list must hold at least as many actions as frames are
        /// run.
        /// </summary>
        protected override void OnFrame() => switches[_frame++]();
    }

    private Diarist Add(string name, Transform? parent = null) =>
        new SceneObject(name, parent).Add(new Diarist(_diary));

    private void AssertDiary(string expected)
    {
        Assert.Equal(expected, string.Join(", ", _diary));
        _diary.Clear();
    }

    /// <summary>
    /// Lower numbers come first, so this goes ahead of a plain Diarist wherever it stands.
    /// </summary>
    [CreationOrder(-5)]
    private sealed class EarlyDiarist(List<string> diary) : Diarist(diary);
}
