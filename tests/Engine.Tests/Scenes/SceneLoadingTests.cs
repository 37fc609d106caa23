/*
 * Follows scenes from the call that asks for them to the frame in which they become active, for
 * loads that run at once, loads that are held and builders that pause. The constructor registers
 * the scenes, starts a host on them and plays a frame, so each test begins with First active. The
 * builders and the Diarist components write to one diary, from which the asserts read what
 * happened and in which order. A held load has AllowActivation set to false; frames build it, and
 * it becomes active in a frame played after the flag is set to true.
 */
using System.Runtime.InteropServices;

namespace Cobbleholm.Engine.Tests;

public sealed class SceneLoadingTests : IDisposable
{
    /// <summary>
    /// Shared by the Diarists and the builder of Parted, so that parts, frames and the lives of
    /// objects stand in one order.
    /// </summary>
    private readonly List<string> _diary = [];
    private readonly TestHost _host;
    /// <summary>
    /// Raised by the preparation of Parted, to show when and how often it runs.
    /// </summary>
    private int _prepared;
    private bool _failsToPrepare;

    public SceneLoadingTests()
    {
        var game = new GameDefinition();
        // The order counts: the first scene added is the one that opens, and tests reach Second by
        // its index 1.
        foreach (var name in (string[])["First", "Second"])
            game.Scenes.Add(new($"Scenes/{name}.scene", _ => new SceneObject(name).Add(new Diarist(_diary))));
        game.Scenes.Add(new("Scenes/Parted.scene", BuildInParts) { Prepare = Prepare });
        game.Scenes.Add(new("Scenes/Failing.scene", BreakInTheSecondPart));
        game.Scenes.Add(new("Scenes/Drawn.scene", BuildDrawn));
        game.Scenes.Add(new("Scenes/Crowded.scene", BuildCrowded));
        _host = new TestHost(new HostOptions { Game = game });
        _host.Frames();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_old_scene_and_its_calls_are_gone_before_the_new_one_is_created()
    {
        var kept = new SceneObject("kept");
        kept.KeepAcrossScenes();
        // Due after 0.1 s; the 0.2 s played at the end of the test would run it, had it outlived
        // its scene.
        DelayedCall.After(0.1f, () => Assert.Fail("A call ran into the next scene."));

        // Load only asks for the change: First stays active until the next frame.
        Scenes.Load("Second");
        Assert.Equal("First", Scenes.Active.Name);
        _host.Frames();

        // Only the last four notes are compared, as First has written others before.
        Assert.Equal(["First disable", "First destroy", "Second create", "Second enable"], _diary[^4..]);
        Assert.Equal(1, Scenes.Active.BuildIndex);
        Assert.True(kept != null);
        _host.Seconds(0.2f);
    }

    [Fact]
    public void A_held_scene_waits_beside_the_running_one()
    {
        var load = Scenes.LoadAsync("Scenes/Second.scene")!;
        load.AllowActivation = false;
        _host.Frames(5);
        // Progress rests at 0.9 while the scene is held and reaches 1 only when it has come in.
        Assert.Equal(("First", 0.9f, false), (Scenes.Active.Name, load.Progress, load.IsDone));

        load.AllowActivation = true;
        _host.Frames();
        Assert.Equal(("Second", 1f, true), (Scenes.Active.Name, load.Progress, load.IsDone));
    }

    [Fact]
    public void A_held_scene_is_built_a_part_a_frame_beside_the_running_one_and_created_when_let_in()
    {
        // Each part takes the frame's whole share.
        Scenes.BuildingPerFrame = TimeSpan.Zero;
        var load = Scenes.LoadAsync("Parted")!;
        load.AllowActivation = false;
        // The preparation has run within LoadAsync, before any frame was played.
        Assert.Equal(1, _prepared);
        _host.Frames(2);
        // Made while the other scene is under construction; it must land in the running scene, not
        // in the one being built.
        var between = new SceneObject("between");
        _host.Frames(3);

        // With all other notes left out, the note right after each part but the last must be a
        // frame of First, which proves that no two parts shared a frame.
        var notes = _diary.Where(note => note is "First frame" || note.StartsWith("part")).ToList();
        var parts = notes
            .Select((note, at) => (note, at))
            .Where(entry => entry.note.StartsWith("part"))
            .ToList();
        Assert.Equal(["part 1", "part 2", "part 3"], parts.Select(entry => entry.note));
        Assert.All(parts.Zip(parts.Skip(1)), pair => Assert.Equal("First frame", notes[pair.First.at + 1]));
        Assert.Equal("First", between.Scene.Name);
        Assert.Null(Scenes.Find("Top"));
        Assert.DoesNotContain("Top create", _diary);

        load.AllowActivation = true;
        _host.Frames();
        Assert.Equal("Parted", Scenes.Active.Name);
        Assert.Equal("Top/Middle/Bottom", Scenes.Find("Top/Middle/Bottom")!.Path);
        Assert.Equal(["Top create", "Top enable"], _diary.Where(note => note.StartsWith("Top")));
    }

    [Fact]
    public void Parts_that_leave_the_frame_time_are_built_in_the_same_frame()
    {
        // A minute is far more than the three parts need, so the time for building does not split
        // them over frames.
        Scenes.BuildingPerFrame = TimeSpan.FromMinutes(1);
        var load = Scenes.LoadAsync("Parted")!;
        load.AllowActivation = false;
        _host.Frames(2);

        Assert.Equal(["part 1", "part 2", "part 3"], _diary.Where(note => note.StartsWith("part")));
        Assert.Equal("First", Scenes.Active.Name);
        Assert.DoesNotContain("Top create", _diary);
    }

    [Fact]
    public void A_scene_asked_for_at_once_is_built_whole_and_one_left_half_built_is_finished_unused()
    {
        var held = Scenes.LoadAsync("Parted")!;
        held.AllowActivation = false;
        _host.Frames(2);

        // The held load is overtaken: its remaining parts still run, yet it is never reported as
        // done and its objects are not created.
        Scenes.Load("Second");
        _host.Frames();
        Assert.Equal(("Second", false), (Scenes.Active.Name, held.IsDone));
        Assert.Equal(["part 1", "part 2", "part 3"], _diary.Where(note => note.StartsWith("part")));
        Assert.DoesNotContain("Top create", _diary);

        Scenes.Load("Parted");
        _host.Frames();
        // Three parts from the load that was given up and three from this one: the scene is built
        // anew, not taken over from the first.
        Assert.Equal(6, _diary.Count(note => note.StartsWith("part")));
        Assert.Equal("Parted", Scenes.Active.Name);
    }

    [Fact]
    public void While_a_window_opens_the_host_plays_a_frame_and_then_builds_the_held_scene_until_told_or_done()
    {
        Scenes.BuildingPerFrame = TimeSpan.Zero;
        var load = Scenes.LoadAsync("Parted")!;
        load.AllowActivation = false;
        // Counts the frames that the running scene has played, by the notes of its Diarist.
        int Frames() => _diary.Count(note => note == "First frame");
        var framesBefore = Frames();

        // A condition that is false from the start still gets one frame, but no part is built in
        // it.
        _host.Host.BuildWhile(() => false);
        Assert.Equal(framesBefore + 1, Frames());
        Assert.DoesNotContain(_diary, note => note.StartsWith("part"));

        // The frame builds part 1, and each of two questions lets one more part through, so the
        // count ends at 2. The limit of 100 only keeps a failing test from running on.
        var asked = 0;
        _host.Host.BuildWhile(() => ++asked < 100);
        Assert.Equal(["part 1", "part 2", "part 3"], _diary.Where(note => note.StartsWith("part")));
        Assert.Equal(framesBefore + 2, Frames());
        // The frame builds a part, as any does, and the host stops asking once the rest is built.
        Assert.Equal(2, asked);
        Assert.Equal("First", Scenes.Active.Name);
        Assert.DoesNotContain("Top create", _diary);

        load.AllowActivation = true;
        _host.Frames();
        Assert.Equal(["Top create", "Top enable"], _diary.Where(note => note.StartsWith("Top")));
    }

    [Fact]
    public void A_held_scene_once_built_foretells_the_batches_that_it_draws_into_and_coming_in_forgets_them()
    {
        var load = Scenes.LoadAsync("Drawn")!;
        load.AllowActivation = false;
        _host.Frames(3);
        // Copied, because the list is emptied when the scene comes in.
        var foreseen = DrawList.Current.Foreseen.ToList();

        load.AllowActivation = true;
        _host.Frames();
        Assert.Empty(DrawList.Current.Foreseen);
        var camera = Scenes.FindFirst<Camera>()!;
        // The draw list must take in the new scene before it is culled, or there would be no
        // batches of it to compare with.
        DrawList.Current.Refresh(camera);
        var drawn = DrawList.Current.Cull(DrawPass.World, camera.Frustum, camera.CullingMask).ToArray();
        // The hidden one's is not among them: the first picture does not show it.
        Assert.Equal(drawn.Select(batch => batch.Key), foreseen);
        Assert.Equal(
            (Shader.Lit, true, false),
            (foreseen[0].Shader, foreseen[0].Texture != null, foreseen[0].ReceiveShadows)
        );
    }

    [Fact]
    public void A_held_scene_once_built_has_room_made_for_its_meshes_so_that_its_first_picture_grows_no_store()
    {
        // Loads the crowded scene and returns what this thread allocates for its first picture.
        // When held, the scene has three frames to be built and made room for before it is let in.
        // The count is per thread, so that the work of other tests stays out of it.
        long PictureAllocates(bool held)
        {
            var load = Scenes.LoadAsync("Crowded")!;
            load.AllowActivation = !held;
            _host.Frames(3);
            load.AllowActivation = true;
            _host.Frames();
            var camera = Scenes.FindFirst<Camera>()!;
            var before = GC.GetAllocatedBytesForCurrentThread();
            DrawList.Current.Refresh(camera);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // The first picture of all lays out the draw list's own tables.
        PictureAllocates(held: false);
        var (held, atOnce) = (PictureAllocates(held: true), PictureAllocates(held: false));
        // Each cube has 24 vertices, four for each of its six faces, so 400 cubes make 9,600
        // vertices. Half of their size is the least that holding must save; the other half is
        // slack for smaller allocations.
        var store = CrowdedCubes * 24 * Marshal.SizeOf<DrawVertex>();
        Assert.True(held < atOnce - store / 2, $"{held} bytes held, {atOnce} at once");
    }

    [Fact]
    public void A_held_scene_half_built_at_quit_is_finished_so_that_its_builder_ends()
    {
        Scenes.LoadAsync("Parted")!.AllowActivation = false;
        _host.Frames(2);

        // Quitting has to run the parts that are left, though the scene was never let in.
        _host.Host.Dispose();
        Assert.Equal(["part 1", "part 2", "part 3"], _diary.Where(note => note.StartsWith("part")));
    }

    [Fact]
    public void A_builder_that_fails_after_a_pause_is_logged_with_its_scene_which_opens_as_far_as_it_got()
    {
        var load = Scenes.LoadAsync("Failing")!;
        load.AllowActivation = false;
        _host.Frames(3);
        load.AllowActivation = true;
        _host.Frames();

        // The error does not block the load: the scene opens with the object made before the
        // pause.
        Assert.Equal(("Failing", true), (Scenes.Active.Name, load.IsDone));
        Assert.NotNull(Scenes.Find("Before"));
        Assert.Contains("Failing", Assert.Single(_host.TakeErrors()).ToString());
    }

    [Fact]
    public void An_additive_scene_joins_and_an_unknown_one_is_refused()
    {
        // Index 1 is Second. Being additive, it leaves First active, while the unknown name yields
        // null and a logged error instead of an exception.
        Scenes.Load(1, additive: true);
        Assert.Null(Scenes.LoadAsync("Nowhere"));
        _host.Frames();

        Assert.Equal(["First", "Second"], Scenes.FindAll<Diarist>().Select(diarist => diarist.Name));
        Assert.Equal("First", Scenes.Active.Name);
        Assert.Contains("Nowhere", Assert.Single(_host.TakeErrors()).Message);
    }

    [Fact]
    public void A_preparation_that_fails_is_logged_with_its_scene_which_still_loads()
    {
        // Must be set before the load, which is what runs the preparation.
        _failsToPrepare = true;
        Scenes.Load("Parted");
        _host.Frames();

        Assert.Equal("Parted", Scenes.Active.Name);
        Assert.Contains("Parted", Assert.Single(_host.TakeErrors()).ToString());
    }

    private void Prepare()
    {
        _prepared++;
        if (_failsToPrepare)
            throw new InvalidOperationException("Nothing could be prepared.");
    }

    private static void BreakInTheSecondPart(Scene scene)
    {
        // Made in the first part, so that the test can find it after the second has thrown.
        _ = new SceneObject("Before");
        Scenes.PauseBuilding();
        throw new InvalidOperationException("The second part broke.");
    }

    /// <summary>
    /// Also used to work out the size of the vertex store, so the test and the scene stay in step.
    /// </summary>
    private const int CrowdedCubes = 400;

    private static void BuildCrowded(Scene scene)
    {
        new SceneObject("Camera").Add(new Camera()).Transform.Position = new(0, 0, -40);
        // Small enough not to count as land, which the draw list maps besides.
        var cube = Mesh.Box(new Vector3(0.5f));
        // A picture of its own: a batch of its own, each time it is built.
        var material = new Material(Color.White) { MainTexture = new Texture(1, 1) };
        // Lays out a grid of 20 by 20 by remainder and whole division: cube 0 stands at (-10, -10)
        // and cube 399 at (9, 9).
        for (var i = 0; i < CrowdedCubes; i++)
            new SceneObject("Cube")
                .Add(new MeshRenderer { Mesh = cube, Material = material })
                .Transform.Position = new(i % 20 - 10, i / 20 - 10, 0);
    }

    private static void BuildDrawn(Scene scene)
    {
        new SceneObject("Camera").Add(new Camera()).Transform.Position = new(0, 0, -10);
        new SceneObject("Shown").Add(
            new MeshRenderer
            {
                Mesh = Mesh.Box(Vector3.One),
                Material = new Material(Color.White) { MainTexture = new Texture(1, 1) },
                ReceiveShadows = false,
            }
        );
        // The pause puts the hidden object into a second part, so the batches can only be foretold
        // in full after more than one step of building. Its shader differs from the shown one's,
        // so a batch of its own would be noticed.
        Scenes.PauseBuilding();
        var hidden = new SceneObject("Hidden");
        hidden.Add(new MeshRenderer { Mesh = Mesh.Box(Vector3.One), Material = new Material(Shader.Unlit) });
        hidden.SetActive(false);
    }

    /// <summary>
    /// Builds one level of a nested path in each of three parts, so that finding Top/Middle/Bottom
    /// proves that the parts belong together. The Diarist is added in the first part: its notes
    /// would give away objects that came to life before the scene was let in.
    /// </summary>
    private void BuildInParts(Scene scene)
    {
        _diary.Add("part 1");
        var top = new SceneObject("Top");
        top.Add(new Diarist(_diary));
        Scenes.PauseBuilding();
        _diary.Add("part 2");
        var middle = top.Child("Middle");
        Scenes.PauseBuilding();
        _diary.Add("part 3");
        middle.Child("Bottom");
    }
}
