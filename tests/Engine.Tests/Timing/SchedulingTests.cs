/*
 * Runs routines, delayed calls and delayed destruction on a real host, frame by frame at a
 * sixtieth of a second. Routines and calls note the frame they run in through Mark, and the tests
 * compare those frame numbers with the expected ones. Each test has a host and an owner of its
 * own, and disposing the host fails the test if a logged error was not claimed.
 */
namespace Cobbleholm.Engine.Tests;

public sealed class SchedulingTests : IDisposable
{
    /// <summary>
    /// Field initializers run from top to bottom, so the host has started before the owner is made.
    /// </summary>
    private readonly TestHost _host = new();
    private readonly Component _owner = new SceneObject("owner").Transform;
    private readonly List<int> _frames = [];

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_routine_goes_on_when_each_wait_is_over()
    {
        Time.Scale = 0.5f;
        var routine = _owner.StartRoutine(Steps());
        _host.Seconds(4);

        // At half speed 0.5 game seconds take 60 frames. The nested 0.5 real seconds take 30 more,
        // to 90, and its wait of zero seconds still costs a frame, to 91. A condition that already
        // holds costs none, hence 100 twice. The 0 shows that a routine runs to its first wait as
        // it is started.
        Assert.Equal([0, 60, 90, 91, 100, 100], _frames);
        Assert.False(routine.IsRunning);

        IEnumerator<Wait> Steps()
        {
            Mark();
            yield return Wait.Seconds(0.5f);
            Mark();
            yield return Wait.For(Nested());
            Mark();
            yield return Wait.Until(() => Time.FrameCount >= 100);
            Mark();
            yield return Wait.Until(() => true);
            Mark();
        }

        IEnumerator<Wait> Nested()
        {
            yield return Wait.RealSeconds(0.5f);
            Mark();
            yield return Wait.Seconds(0);
        }
    }

    [Fact]
    public void Deactivation_ends_routines_for_good_while_calls_go_on_until_destruction()
    {
        var routine = _owner.StartRoutine(Forever());
        _owner.CallRepeating(0, 0.5f, Mark);
        _owner.SceneObject.SetActive(false);
        _host.Seconds(1);
        _owner.SceneObject.SetActive(true);
        Assert.False(routine.IsRunning);

        _owner.SceneObject.DestroyNow();
        _host.Seconds(1);
        // The repeats keep to 0.5 seconds from the start, giving 30 and 60 and not 31 and 61. The
        // second after destruction adds nothing.
        Assert.Equal([1, 30, 60], _frames);
    }

    [Fact]
    public void Each_component_stops_only_its_own_routines_and_runs_new_ones_after()
    {
        var other = new SceneObject("other").Transform;
        var (first, second, theirs) = (
            _owner.StartRoutine(Forever()),
            _owner.StartRoutine(Forever()),
            other.StartRoutine(Forever())
        );

        _owner.SceneObject.SetActive(false);
        _owner.SceneObject.SetActive(true);
        var again = _owner.StartRoutine(Forever());
        _host.Frames();
        Assert.Equal(
            (false, false, true, true),
            (first.IsRunning, second.IsRunning, theirs.IsRunning, again.IsRunning)
        );

        // Destroying the owner ends the routine begun after reactivation too, while the other
        // object's goes on.
        _owner.SceneObject.DestroyNow();
        Assert.Equal((false, true), (again.IsRunning, theirs.IsRunning));
    }

    [Fact]
    public void Calls_are_cancelled_by_method_or_by_handle()
    {
        _owner.CallAfter(0.1f, Mark);
        _owner.CallAfter(0.5f, () => Mark());
        // Cancels the call given Mark itself; the lambda that calls Mark is another delegate and
        // still runs, at 0.5 seconds or frame 30. It could not if the destruction at 0.2 seconds
        // had not been cancelled as well.
        _owner.CancelCall(Mark);
        _owner.SceneObject.Destroy(afterSeconds: 0.2f).Cancel();
        _host.Seconds(1);

        Assert.Equal([30], _frames);
    }

    [Fact]
    public void An_object_destroyed_after_a_while_goes_then_and_its_wait_allocates_nothing()
    {
        var spark = new SceneObject("spark");
        var kept = new SceneObject("kept");
        var gone = new SceneObject("gone");
        // Room in the list of waits for what follows.
        for (var i = 0; i < 4; i++)
            new SceneObject("warm").Destroy(afterSeconds: 0.1f);
        _host.Seconds(0.2f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        var sparkGoes = spark.Destroy(afterSeconds: 0.5f);
        var keptGoes = kept.Destroy(afterSeconds: 0.2f);
        gone.Destroy(afterSeconds: 0.3f);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        keptGoes.Cancel();
        gone.DestroyNow();
        _host.Seconds(0.45f);
        // The wait is 30 frames and 27 have passed. The comparison with null tells whether the
        // object is destroyed, as the variable itself is never cleared.
        Assert.True(spark != null);
        Assert.Equal((true, false), (sparkGoes.IsPending, keptGoes.IsPending));
        _host.Seconds(0.1f);

        Assert.True(spark == null);
        Assert.True(kept != null);
        Assert.False(sparkGoes.IsPending);
        // A call object for each wait took 64 bytes.
        Assert.Equal(0, bytes);
    }

    [Fact]
    public void An_exception_ends_only_its_own_routine()
    {
        var other = _owner.StartRoutine(Forever());
        var failing = _owner.StartRoutine(Failing());
        _host.Frames(3);

        Assert.Equal((true, false), (other.IsRunning, failing.IsRunning));
        // Taking the error also claims it; left in place it would fail the test when the host is
        // disposed.
        Assert.Single(_host.TakeErrors());

        static IEnumerator<Wait> Failing()
        {
            yield return Wait.Frame;
            throw new InvalidOperationException();
        }
    }

    [Fact]
    public void A_frame_with_waiting_routines_and_calls_allocates_nothing()
    {
        _owner.StartRoutine(Forever());
        _owner.CallRepeating(0, 0.1f, static () => { });
        // Twenty frames let the routine, due every 3 frames, and the call, due every 6, each come
        // round several times before the measurement, so that what a first run allocates is not
        // counted.
        _host.Frames(20);

        var before = GC.GetAllocatedBytesForCurrentThread();
        _host.Frames(100);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Never finishes by itself, so a routine made from it stops only through what the test does.
    /// </summary>
    private static IEnumerator<Wait> Forever()
    {
        while (true)
            yield return Wait.Seconds(0.05f);
    }

    private void Mark() => _frames.Add(Time.FrameCount);
}
