/*
 * Runs tweens on a real host and checks the values they show, the notices they give and the bytes
 * they allocate. A test makes tweens on a box, lets frames pass, then compares the box's position,
 * scale or turn with a value worked out from the ease and the share of time gone by. Notices are
 * gathered in order in one list through Say and Listen. The allocation tests first make and run
 * the same kind of tween, so that only the cost of a later one is measured.
 */
namespace Cobbleholm.Engine.Tests;

public sealed class TweenTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly Transform _box = new SceneObject("Box").Transform;
    private readonly List<string> _heard = [];

    public void Dispose() => _host.Dispose();

    [Fact]
    public void EveryEaseRunsWithoutAJumpAndEndsExactly()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            for (var i = 0; i < 1000; i++)
                Assert.InRange(ease.Evaluate((i + 1) / 1000f) - ease.Evaluate(i / 1000f), -0.05f, 0.05f);

            // The start lies far from the goal so that rounding would show: adding the difference
            // to 1234.5 in floats can miss 0.3. The 0.15 seconds outlast the 0.11 of the tween,
            // and the comparison allows no tolerance.
            _box.TweenLocalX(0.3f, 0.11f).From(1234.5f).WithEase(ease);
            _host.Seconds(0.15f);
            Assert.Equal(0.3f, _box.LocalPosition.X);
        }

        // OutQuad at half time is 1 - 0.5 * 0.5 = 0.75. OutBack is past its goal at 0.58, near
        // 1.1, before it settles at 1.
        Assert.Equal(0.75f, Ease.OutQuad.Evaluate(0.5f));
        Assert.Equal(1.1f, Ease.OutBack.Evaluate(0.58f), 0.002f);
    }

    [Fact]
    public void ATweenOfATransformIsOneObjectThatRunsWithoutAllocating()
    {
        // Their first use makes what every later one shares.
        _box.TweenScale(2, 1).Kill();
        _box.TweenLocalY(3, 1).Kill();
        _host.Frames();

        var before = GC.GetAllocatedBytesForCurrentThread();
        var grow = _box.TweenScale(2, 1).WithEase(Ease.Linear);
        _box.TweenLocalY(3, 1).WithEase(Ease.Linear);
        var made = GC.GetAllocatedBytesForCurrentThread() - before;
        // Each is the tween alone: no closure over the transform, and no delegates to read and write it. They come to
        // 280 bytes: fields for both kinds of reader and writer, and a start that might be given, took 32 more each,
        // and its switches each in a field of its own 8 more.
        Assert.InRange(made, 0, 280);

        before = GC.GetAllocatedBytesForCurrentThread();
        _host.Seconds(0.5f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Halfway on a linear ease: the scale from 1 to 2 is at 1.5, and the height from 0 to 3 is
        // at 1.5 as well.
        Assert.Equal((new Vector3(1.5f), 1.5f), (_box.LocalScale, _box.LocalPosition.Y));
        Assert.True(grow.IsAlive);
    }

    [Fact]
    public void AValueFromAKnownStartOrWithARecordOfItsOwnIsTheTweenAlone()
    {
        // Static lambdas capture nothing. What they need comes in as the state, or goes out
        // through a static field, so that the tweens and the array are all that is made.
        static Tween[] Make(Transform box) =>
            [
                Tween.Value(2f, 4f, 1, static value => _shown = value).WithTarget(box),
                Tween.Value(
                    (box, 10f),
                    1,
                    static (state, share) => state.box.LocalScale = new(share * state.Item2)
                ),
            ];
        Make(_box);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Make(_box);
        var made = GC.GetAllocatedBytesForCurrentThread() - before;
        // The two tweens and the array, 272 bytes: a closure over the start value, or over what a show moves, would
        // add its object and a delegate to either, notices kept in every tween whether given or not 36 to each, and
        // its switches each in a field of its own 8.
        Assert.InRange(made, 0, 272);

        _host.Seconds(0.5f);
        // No ease is set, and at half time the default has covered 0.75 of the way: 2 + 2 * 0.75 =
        // 3.5, and 10 * 0.75 = 7.5.
        Assert.Equal((3.5f, new Vector3(7.5f)), (_shown, _box.LocalScale));
    }

    private static float _shown;

    /// <summary>
    /// Handed over as the show in each run of a kept tween, since a tween is taken up again only
    /// for the same show.
    /// </summary>
    private static void Grow((Transform Box, float To) state, float share) =>
        state.Box.LocalScale = new(share * state.To);

    [Fact]
    public void ATweenKeptByItsOwnerRunsAgainInItselfAsNewAndOnlyOnce()
    {
        // With null for the kept tween a new one is made. Its delay and its completion notice are
        // there to be lost: the later run must neither wait nor say "first" again.
        var kept = Tween
            .Value(null, (_box, 2f), 1, Grow)
            .WithEase(Ease.Linear)
            .WithDelay(0.5f)
            .OnComplete(Say("first"));
        _host.Seconds(2);
        Assert.Equal(new Vector3(2), _box.LocalScale);

        // Over and gone from the run's list, it comes back with a new record, none of its settings and no object made.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var again = Tween.Value(kept, (_box, 4f), 1, Grow).WithEase(Ease.Linear);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Same(kept, again);
        _host.Seconds(0.5f);
        // Half of 4 after half a second. Had the old delay of 0.5 seconds stayed, the run would
        // only be starting now.
        Assert.Equal(2f, _box.LocalScale.X, 0.05f);

        // Still running, it is killed first, and runs on once a frame as the one tween it is.
        again.OnKill(Say("kill"));
        Tween.Value(again, (_box, 8f), 1, Grow).WithEase(Ease.Linear);
        _host.Seconds(0.5f);
        // Half of 8. A tween listed twice would move twice a frame and be at 8 already.
        Assert.Equal(4f, _box.LocalScale.X, 0.1f);
        _host.Seconds(0.6f);
        Assert.Equal(8f, _box.LocalScale.X);
        Assert.Equal(["first", "kill"], _heard);

        // Another show is another tween.
        Assert.NotSame(again, Tween.Value(again, (_box, 1f), 1, static (_, _) => { }));
    }

    [Fact]
    public void AKeptTweenRunAgainAtItsOwnEndIsTheNextRunAndHearsOnlyItsOwnNotices()
    {
        // Its end, reached or jumped to, starts the next run in it; the last run's end neither kills the next nor tells
        // it, and is told to the last run's kill notice still.
        foreach (var jumped in new[] { false, true })
        {
            _heard.Clear();
            // Declared apart from its value because the completion lambda captures the variable.
            // By the time the lambda runs, the variable holds the tween to be run again.
            Tween? kept = null;
            kept = Tween
                .Value(null, (_box, 2f), 1, Grow)
                .WithEase(Ease.Linear)
                .OnKill(Say("first kill"))
                .WithTarget(_box)
                .OnComplete(() =>
                    Tween
                        .Value(kept, (_box, 4f), 1, Grow)
                        .WithEase(Ease.Linear)
                        .OnKill(Say("second kill"))
                        .WithTarget(_box)
                );
            _host.Frames();
            // CompleteTweens finds the tween through its target, which is why both runs set one.
            // The frame before lets the first run get under way.
            if (jumped)
                _box.CompleteTweens();
            else
                _host.Seconds(1.1f);

            Assert.Equal(["first kill"], _heard);
            Assert.True(kept.IsAlive);
            _host.Seconds(0.5f);
            // After a jump the second run is 0.5 seconds in, at about 2. After running through, it
            // began about 0.1 seconds earlier and is at about 2.4, so the range covers both.
            Assert.InRange(_box.LocalScale.X, 1.9f, 2.5f);
            _host.Seconds(0.6f);
            Assert.Equal((4f, false), (_box.LocalScale.X, kept.IsAlive));
            Assert.Equal(["first kill", "second kill"], _heard);
        }
    }

    [Fact]
    public void ATurnKeptByItsOwnerTurnsAgainFromWhereItStandsToANewGoal()
    {
        var turn = _box.TweenRotation(Quaternion.Euler(0, 90, 0), 0.5f).WithEase(Ease.Linear);
        _host.Seconds(1);

        var before = GC.GetAllocatedBytesForCurrentThread();
        var again = _box.TweenRotation(Quaternion.Euler(0, 180, 0), 0.5f, kept: turn).WithEase(Ease.Linear);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Same(turn, again);
        _host.Seconds(0.25f);
        // The second turn starts at 90, where the first ended, and a quarter second is half its
        // time: 90 + 45 = 135. Starting from the first turn's old start would give 90.
        Assert.Equal(135f, _box.EulerAngles.Y, 1f);
        _host.Seconds(0.5f);
        Assert.Equal(180f, _box.EulerAngles.Y, 0.01f);

        // Another transform's turn is another tween.
        var other = new SceneObject("Other").Transform;
        Assert.NotSame(turn, other.TweenRotation(Quaternion.Identity, 0.5f, kept: turn));
    }

    [Fact]
    public void TheStartValueIsReadAfterTheDelayButAGivenOneShowsAtOnce()
    {
        _box.TweenLocalX(10, 1).WithDelay(0.5f).WithEase(Ease.Linear);
        _box.TweenScale(1, 1).From(Vector3.Zero).WithDelay(5);
        Assert.Equal(Vector3.Zero, _box.LocalScale);

        _host.Seconds(0.25f);
        // The box is moved during the delay. The tween then starts from 8, and half its second
        // later stands at 9; a start read when it was made would give 5.
        _box.LocalPosition = new(8, 0, 0);
        _host.Seconds(0.75f);
        Assert.Equal(9, _box.LocalPosition.X, 0.01f);
    }

    /// <summary>
    /// The tween goes from 1 to 3. A quarter into the second loop, Restart is at 1 + 0.5,
    /// BackAndForth returns from 3 to 2.5, and Incremental goes on from 3 to 3.5. They end at 3, 1
    /// and 5.
    /// </summary>
    [Theory]
    [InlineData(LoopMode.Restart, 1.5f, 3f)]
    [InlineData(LoopMode.BackAndForth, 2.5f, 1f)]
    [InlineData(LoopMode.Incremental, 3.5f, 5f)]
    public void Loops(LoopMode mode, float aQuarterIntoTheSecond, float atTheEnd)
    {
        _box.LocalPosition = Vector3.UnitX;
        Listen(_box.TweenLocalX(2, 1).Relative().WithEase(Ease.Linear).WithLoops(2, mode))
            .OnLoop(Say("loop"));

        _host.Seconds(1.25f);
        Assert.Equal(aQuarterIntoTheSecond, _box.LocalPosition.X, 0.01f);
        _host.Seconds(1);
        Assert.Equal(atTheEnd, _box.LocalPosition.X);
        // The end of the last loop is told as a loop too, before the completion and the kill.
        Assert.Equal(["loop", "loop", "complete", "kill"], _heard);
    }

    /// <summary>
    /// Killing leaves the value where it is, completing jumps to the goal and then also tells the
    /// kill, and destroying the object tells nothing. The second round of the same call must add no
    /// notice.
    /// </summary>
    [Theory]
    [InlineData("kill", "kill", 0f)]
    [InlineData("complete", "complete kill", 5f)]
    [InlineData("destroy", "", 0f)]
    public void EndsOnceHoweverItIsEnded(string how, string notices, float x)
    {
        var tween = Listen(_box.TweenLocalX(5, 1));
        Assert.True(_box.IsTweening());
        for (var i = 0; i < 2; i++)
        {
            if (how == "kill")
                _box.KillTweens();
            else if (how == "complete")
                _box.CompleteTweens();
            else
                _box.SceneObject.DestroyNow();
        }

        _host.Seconds(2);
        Assert.Equal((notices, x, false), (string.Join(' ', _heard), _box.LocalPosition.X, tween.IsAlive));
    }

    [Fact]
    public void RealTimeRunsWhileTheGameStandsStillAndAFailureStopsOnlyItself()
    {
        // With game time stopped only real-time tweens move, so x stays 0 while y reaches 1. The
        // tween that throws logs one error, which has to be claimed here.
        Time.Scale = 0;
        Tween.Value(0, 1, 1, _ => throw new InvalidOperationException()).InRealTime();
        _box.TweenLocalX(1, 0.1f);
        _box.TweenLocalY(1, 0.1f).InRealTime();
        _host.Seconds(0.2f);

        Assert.Equal(Vector3.UnitY, _box.LocalPosition);
        Assert.Single(_host.TakeErrors());
    }

    [Fact]
    public void ASequenceKeepsItsOrderEvenWithinOneLongFrame()
    {
        var sequence = Tween
            .Sequence()
            .ThenCall(Say("first"))
            .Then(_box.TweenLocalX(1, 0.1f).OnComplete(Say("moved")))
            .With(_box.TweenScale(2, 0.2f))
            .ThenWait(0.1f)
            .Then(Tween.Sequence().Then(_box.TweenLocalX(2, 0.1f).Relative()).ThenCall(Say("nested")))
            .CallAt(0.15f, Say("inserted"));
        // The scale runs beside the move, so the two take 0.2 seconds together. The wait brings it
        // to 0.3 and the nested sequence to 0.4.
        Assert.Equal(0.4f, sequence.Duration, 0.001f);

        // Completing covers all 0.4 seconds in one step, yet the notices come in order of time:
        // the call at 0.15 falls after the move's end at 0.1 and before the nested one. The
        // relative move starts from 1, and so ends at 3.
        Listen(sequence).Complete();
        Assert.Equal(["first", "moved", "inserted", "nested", "complete", "kill"], _heard);
        Assert.Equal((3f, 2f), (_box.LocalPosition.X, _box.LocalScale.X));
    }

    /// <summary>
    /// A round takes one second, so 5.25 is a quarter into the sixth. Restart is halfway through
    /// the first move, at 0.5; were the relative start read anew each round, x would drift.
    /// BackAndForth plays the sixth round backwards, halfway between 5 and 1, at 3.
    /// </summary>
    [Theory]
    [InlineData(LoopMode.Restart, 0.5f)]
    [InlineData(LoopMode.BackAndForth, 3f)]
    public void AnEndlessSequenceComesRoundWithoutDriftAndEndsWithItsTargets(LoopMode mode, float x)
    {
        var sequence = Tween
            .Sequence()
            .Then(_box.TweenLocalX(1, 0.5f).Relative().WithEase(Ease.Linear))
            .Then(_box.TweenLocalX(5, 0.5f).WithEase(Ease.Linear))
            .Forever(mode);
        _host.Seconds(5.25f);
        Assert.Equal(x, _box.LocalPosition.X, 0.01f);

        sequence.Rewind();
        Assert.Equal(0, _box.LocalPosition.X);
        _box.SceneObject.DestroyNow();
        // The sequence has no target of its own here; a frame after the box its tweens move is
        // destroyed, it is over too.
        _host.Frames();
        Assert.False(sequence.IsAlive);
    }

    [Fact]
    public void JumpsPathsAndSpinsPassWhereTheyShould()
    {
        var walker = new SceneObject("Walker").Transform;
        _box.TweenJump(new(4, 0, 0), height: 3, seconds: 1);
        _box.TweenSpin(new(0, 540, 0), 1).WithEase(Ease.Linear);
        // By speed, the 4 is units a second: the path of 1 + 5 units takes 1.5 seconds. After half
        // a second the walker has gone 2 units, 1 to the corner and 1 beyond it.
        var walk = walker.TweenPath([new(1, 0, 0), new(1, 0, 5)], 4).BySpeed().WithEase(Ease.Linear);
        _host.Seconds(0.5f);

        Assert.True(Vector3.Distance(new(2, 3, 0), _box.Position) < 0.01f);
        Assert.Equal(270, _box.EulerAngles.Y, 0.1f);
        Assert.True(Vector3.Distance(new(1, 0, 1), walker.Position) < 0.01f);
        Assert.Equal(1.5f, walk.Duration);
    }

    [Fact]
    public void APathOfATransformIsTheTweenAndItsPointsAndLeavesOutWhereItStands()
    {
        Vector3[] points = [new(0, 0, 0), new(2, 0, 0), new(2, 0, 2)];
        _box.TweenPath(points, 1).Kill();
        _host.Frames();

        var before = GC.GetAllocatedBytesForCurrentThread();
        var walk = _box.TweenPath(points, 1).WithEase(Ease.Linear);
        // This frame lies inside the measurement, so whatever the path makes on its first step
        // counts as well.
        _host.Frames();
        var made = GC.GetAllocatedBytesForCurrentThread() - before;
        _host.Seconds(0.5f);

        // The tween, its copy of the points, its corners and their distances: with a closure over the transform, its
        // two delegates and a search past the points where it stood, the path came to 952.
        Assert.InRange(made, 0, PathBytes);
        // Half its way and a frame: just round the corner.
        Assert.Equal(2f, _box.Position.X, 0.001f);
        // The path is 4 units long in one second, and 31 frames cover about 2.07 of them: 2 to the
        // corner and 0.07 past it.
        Assert.InRange(_box.Position.Z, 0.01f, 0.1f);
        Assert.True(walk.IsAlive);
    }

    private const long PathBytes = 296;

    [Fact]
    public void PunchesAndShakesMoveAndComeBackExactly()
    {
        _box.PunchScale(new(0.5f), 0.5f);
        _box.ShakePosition(new(1, 0, 0), 0.5f, randomness: 0);
        float largest = 0,
            furthest = 0;
        // Forty frames are about 0.67 seconds, beyond the 0.5 of both tweens, so the loop sees the
        // peaks and the values left behind. Those must equal the start exactly, without tolerance.
        for (var i = 0; i < 40; i++)
        {
            _host.Frames();
            (largest, furthest) = (
                Math.Max(largest, _box.LocalScale.X),
                Math.Max(furthest, _box.Position.Length())
            );
        }

        Assert.Equal(1.5f, largest, 0.02f);
        Assert.InRange(furthest, 0.5f, 1f);
        Assert.Equal((Vector3.One, Vector3.Zero), (_box.LocalScale, _box.Position));
    }

    [Fact]
    public void ATweenWithoutATargetDoesNotRunIntoTheNextScene()
    {
        Listen(Tween.Value(0, 1, 0.5f, _ => { }));
        // Loading ends the tween with neither a completion nor a kill notice, though a second is
        // long enough for its half second to run out.
        Scenes.Load(0);
        _host.Seconds(1);
        Assert.Empty(_heard);
    }

    /// <summary>
    /// Makes the notice without giving it: the word joins the list only when the tween or sequence
    /// calls back.
    /// </summary>
    private Action Say(string word) => () => _heard.Add(word);

    private Tween Listen(Tween tween) => tween.OnComplete(Say("complete")).OnKill(Say("kill"));
}
