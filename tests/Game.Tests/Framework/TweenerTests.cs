/*
 * Runs tween routines on a bare component and samples its transform as frames pass. Complete is
 * handed to each tween and sets _isComplete, which the tests poll to know when to stop, so a test
 * that starts a second tween must clear the flag first.
 */
namespace Cobbleholm.Game.Tests;

public sealed class TweenerTests : IDisposable
{
    private readonly TestGame _game = new();
    /// <summary>
    /// Field initialisers run top down, so the game exists before this object is made.
    /// </summary>
    private readonly Runner _runner = new SceneObject("Runner").Add(new Runner());
    private bool _isComplete;

    private Transform Moved => _runner.Transform;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ATweenWritesFromItsFirstStepUntilItsProgressHasPassedOne()
    {
        // StartRoutine takes the first step at once with the last frame's length, so a frame of
        // 1/16 s has to come first.
        _game.Host.Frame(1f / 16);
        _runner.StartRoutine(Tweener.ScaleTo(Moved, new(9), 0.25f, Complete));
        var scales = new List<float>();
        while (!_isComplete)
        {
            scales.Add(Moved.LocalScale.X);
            _game.Host.Frame(1f / 16);
        }

        // Progress p grows by 0.25 a step up to 1.25. The values fit 1 + 8e, with e = 2p² up to
        // the middle and 1 - 2(1 - p)² after it: p = 0.25 gives 2 and p = 1.25 gives 8.
        Assert.Equal([2, 5, 8, 9, 8], scales);
    }

    [Theory]
    [InlineData(0.4f)]
    [InlineData(2f)]
    public void AFallOfAnyDurationPeaksHalfWayAndLandsOnItsTarget(float seconds)
    {
        _game.Frames();
        _runner.StartRoutine(Tweener.GravityTween(Moved, new(4, 0, 0), new(0, -8, 0), seconds, Complete));
        _game.Seconds(seconds / 2 - TestGame.FrameSeconds);
        // The peak of such a fall is g·t²/8 high, here 8t²/8 = t²: 0.16 for 0.4 s and 4 for 2 s.
        Assert.True(Vector3.Distance(new(2, seconds * seconds, 0), Moved.Position) < 0.01f);

        _game.Until(() => _isComplete, within: seconds);
        Assert.Equal(new(4, 0, 0), Moved.Position);
    }

    [Fact]
    public void AJumpFollowsItsTargetAndAWalkReadsItsPathLive()
    {
        var target = new SceneObject("Target").Transform;
        _runner.StartRoutine(Tweener.JumpToTransformTween(Moved, target, Vector3.Up, 2, 1, Complete));
        _game.Seconds(0.5f);
        target.Position = new(5, 0, 0);
        _game.Until(() => _isComplete, within: 1);
        // The end point is the target's latest position plus the Up offset, (5, 0, 0) + (0, 1, 0).
        Assert.True(Vector3.Distance(new(5, 1, 0), Moved.Position) < 0.15f);

        _isComplete = false;
        List<Vector3> path = [Vector3.Zero];
        _runner.StartRoutine(Tweener.MoveWithPath(Moved, path, 10, Complete));
        // Added after the start; a routine that had copied the path would never get here.
        path.Add(new(0, 0, 3));
        _game.Until(() => _isComplete, within: 1);
        Assert.True(Vector3.Distance(path[1], Moved.Position) < 0.05f);
    }

    private void Complete() => _isComplete = true;

    private sealed class Runner : Component;
}
