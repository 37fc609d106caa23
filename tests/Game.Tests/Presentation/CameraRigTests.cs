/*
 * Tests how the main camera's follower keeps a hero in view, through presets, locked axes,
 * scripted flights and animated snaps. The constructor aims the follower at a hero standing at the
 * origin, so the first value of Eye is also the camera's offset from its target, and later
 * positions are worked out from it. Each test then moves the hero or orders a flight, lets game
 * time pass, and compares Eye or the projection of Camera.Main.
 */
using Cobbleholm.Content;
using static Core.TransformFollower;

namespace Cobbleholm.Game.Tests;

public sealed class CameraRigTests : IDisposable
{
    /// <summary>
    /// Fields are initialised in the order written, so the game must stay first: the hero and the
    /// follower are made or looked up after it.
    /// </summary>
    private readonly TestGame _game = new();
    private readonly Transform _hero = new SceneObject("Hero").Transform;
    private readonly TransformFollower _follower = CameraHandler.GetInstance().mainCameraFollower;

    public CameraRigTests() => _follower.SetTarget(_hero, InitialUpdateType.UpdateInstantly);

    private Vector3 Eye => _follower.Transform.Position;

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("player-default", 1280, 720)]
    [InlineData("player-default", 540, 960)]
    [InlineData("player-in-room", 540, 960)]
    [InlineData("player-default-forward", 1280, 720)]
    [InlineData("player-in-room-forward", 1280, 720)]
    public void EveryPresetCentresTheTargetWithRoomAroundIt(string preset, int width, int height)
    {
        Screen.Resize(width, height);
        _follower.SetPreset(preset, tweenPosition: true);
        _hero.Position = new(10, 2, -7);
        _game.Seconds(3);

        var camera = Camera.Main!;
        // Viewport coordinates run from 0 to 1, so the aim point must fall within 0.002 of the
        // middle whatever the screen's shape.
        Assert.True(
            Vector2.Distance(
                new(0.5f),
                camera.WorldToViewportPoint(_hero.Position + Vector3.Up * CameraRig.AimHeight).XY
            ) < 0.002f
        );
        // The centre alone would pass with the camera far too close; this also asks for 4.5 units
        // of room to the side, which is tightest on the upright screen.
        Assert.True(camera.Frustum.Contains(_hero.Position + Vector3.Right * 4.5f));
    }

    [Fact]
    public void LockedAxesAndModeNoneHoldStill()
    {
        var start = Eye;
        _follower.positionLock = AxisLock.Y;
        _hero.Position = new(5, 5, 5);
        _game.Seconds(3);
        // The hero rose by 5 as well, but the locked Y axis keeps the eye at its old height.
        Assert.True(Eye.IsNear(start + new Vector3(5, 0, 5), 0.01f));

        _follower.ChangePositionMode(PositionMode.None);
        _hero.Position = Vector3.Zero;
        _game.Seconds(1);
        Assert.True(Eye.IsNear(start + new Vector3(5, 0, 5), 0.01f));
    }

    [Fact]
    public void APresetIsReachedExactlyOnSlowFramesAndAnUnknownOneChangesNothing()
    {
        var room = _follower._presets.Single(preset => preset.name == "player-in-room");
        _follower.SetPreset(room.name, tweenPosition: true);
        for (var i = 0; i < 6; i++)
            _game.Host.Frame(0.09f);
        // Asked for without a tween, so a change would show at once in the offset compared below.
        _follower.SetPreset("nowhere", tweenPosition: false);

        Assert.True(room.positionOffset.IsNear(_follower.positionOffset));
        Assert.Equal("Not Found Preset nowhere", Assert.Single(_game.TakeErrors()).Message);
    }

    [Fact]
    public void AFlightVisitsItsPointIgnoresOthersAndFollowsAgain()
    {
        var (start, point, heard) = (Eye, new Vector3(30, 0, 0), new List<string>());
        _follower.LookAtTween(
            point,
            new(80, 0, 0),
            40,
            lookDelay: 1,
            () => heard.Add("back"),
            1,
            0.5f,
            () => heard.Add("there")
        );
        // Ordered during the flight and ignored: "snap" is missing from the list of callbacks
        // checked below.
        _follower.ForceUpdateAnimated(0.1f, Ease.Linear, onComplete: () => heard.Add("snap"));
        _game.Seconds(1.5f);
        // The hero is at the origin, so the direction of start is the viewing direction, here held
        // at a distance of 40 from the point.
        Assert.True(Eye.IsNear(point + start.Normalized * 40, 0.01f));
        Assert.Equal(80, _follower.Transform.EulerAngles.X, 0.1f);

        // The delay of 1 and the times 1 and 0.5 add up to 2.5 seconds; at 2.6 both callbacks have
        // run.
        _game.Seconds(1.1f);
        Assert.Equal(["there", "back"], heard);
        _hero.Position = Vector3.Right;
        _game.Seconds(3);
        Assert.True(Eye.IsNear(start + Vector3.Right, 0.01f));
        Assert.Equal(_follower.eulerOffset.X, _follower.Transform.EulerAngles.X, 0.1f);
    }

    [Fact]
    public void AnAnimatedSnapRunsWhileTheFollowerIsOff()
    {
        var (start, isDone) = (Eye, false);
        _follower.Enabled = false;
        _hero.Position = new(20, 0, 0);
        // The callback stores whether isTweened has been cleared by then. If it were still set,
        // isDone would stay false and the wait below would not be met.
        _follower.ForceUpdateAnimated(
            1,
            Ease.OutSine,
            AnimateType.Position,
            () => isDone = !_follower.isTweened
        );
        _game.Until(() => isDone, within: 1.1f);
        Assert.Equal(start + _hero.Position, Eye);
    }
}
