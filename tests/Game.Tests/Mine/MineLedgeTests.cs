using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

/// <summary>The edges of the Mine's floors: he goes down only by a ladder, so that he can always climb back.</summary>
public sealed class MineLedgeTests : IDisposable
{
    private readonly TestGame _game = TestGame.InScene(MineScene.Name);
    private readonly ScriptedInput _input = new();

    public MineLedgeTests()
    {
        Input.Source = _input;
        _game.Until(() => User.GetInput().inputEnabled, within: 10);
        _game.Seconds(0.5f);
    }

    public void Dispose() => _game.Dispose();

    /// <summary>The top of a stone brute's head above its feet.</summary>
    private const float BruteHeight = 2.1f;

    private static Player Hero => DiNodeExternal.Get<Player>()!;

    /// <summary>Stands him on a cell of a floor, and pushes the stick one way for some seconds or until he drops.</summary>
    private Vector3 Push(Vector2 from, Vector2 way, float seconds, float height = 0f)
    {
        var cell = Lands.Mine.CellAt((int)MathF.Floor(from.X), (int)MathF.Floor(from.Y))!.Value;
        _input.Stick = Vector2.Zero;
        Hero.MovementModule.SetPosition(new(from.X, cell.Top + height, from.Y));
        _game.Seconds(0.3f);
        _input.Stick = way;
        for (
            var left = seconds;
            left > 0f && Hero.Transform.Position.Y > cell.Top - 0.5f;
            left -= TestGame.FrameSeconds
        )
            _game.Frames();
        _input.Stick = Vector2.Zero;
        _game.Seconds(0.5f);
        return Hero.Transform.Position;
    }

    [Theory]
    [InlineData(0.5f, 26f)]
    [InlineData(2f, 11f)]
    [InlineData(0f, -4f)]
    public void Run_at_any_edge_of_a_floor_he_stays_on_it(float x, float z)
    {
        var level = Lands.Mine.CellAt((int)MathF.Floor(x), (int)MathF.Floor(z))!.Value.Top;
        for (var degrees = 0; degrees < 360; degrees += 30)
        {
            var way = new Vector2(MathF.Cos(degrees * Maths.DegToRad), MathF.Sin(degrees * Maths.DegToRad));
            // The lava pit is open on purpose: whoever steps in dies and comes back on the floor.
            if (Enumerable.Range(0, 80).Select(step => new Vector2(x, z) + way * step * 0.5f).Any(IsLava))
                continue;
            var at = Push(new(x, z), way, seconds: 8f);
            Assert.False(Hero.InWater(), $"Going {degrees} degrees he fell into the water, at {at}");
            Assert.True(
                MathF.Abs(at.Y - level) < 0.1f,
                $"Going {degrees} degrees he left his floor, at {at}"
            );
        }
    }

    /// <summary>
    /// Stood on a brute's head by the gallery's edge, he hops forward over whatever his knees meet: the edge holds
    /// him whichever way it lies, and he comes down on the gallery, or on what stands there, never below it.
    /// </summary>
    [Fact]
    public void Hopping_off_a_brute_s_head_at_the_gallery_s_edge_he_stays_on_the_gallery()
    {
        var start = new Vector2(9.5f, 12.5f);
        var level = Lands.Mine.CellAt(9, 12)!.Value;
        var head = new SceneObject("Brute's head");
        head.Add(new BoxCollider { Size = new(0.8f, BruteHeight, 0.8f) });
        for (var degrees = 0; degrees < 360; degrees += 45)
        {
            var way = new Vector2(MathF.Cos(degrees * Maths.DegToRad), MathF.Sin(degrees * Maths.DegToRad));
            if (EdgeAlong(start, way, level.Level) is not { } edge)
                continue;
            var under = edge - way * 0.6f;
            head.Transform.Position = new(under.X, level.Top + BruteHeight / 2f, under.Y);
            var at = Push(under, way, seconds: 4f, height: BruteHeight);
            Assert.False(Hero.InWater(), $"Going {degrees} degrees he fell into the water, at {at}");
            Assert.True(at.Y > level.Top - 0.1f, $"Going {degrees} degrees he fell off the gallery, at {at}");
        }
        head.Destroy();
    }

    /// <summary>Where the floor that he stands on ends, going one way, if it drops within some metres.</summary>
    private static Vector2? EdgeAlong(Vector2 from, Vector2 way, int level)
    {
        for (var step = 1; step < 60; step++)
        {
            var at = from + way * step * 0.25f;
            if (IsLava(at))
                return null;
            if (
                (Lands.Mine.CellAt((int)MathF.Floor(at.X), (int)MathF.Floor(at.Y))?.Level ?? int.MinValue)
                < level
            )
                return at;
        }
        return null;
    }

    private static bool IsLava(Vector2 at) =>
        MineSites.LavaPit.Contains((int)MathF.Floor(at.X), (int)MathF.Floor(at.Y));

    [Fact]
    public void Where_a_ladder_is_to_stand_the_edge_holds_him_until_it_is_placed()
    {
        var ladder = Scenes.FindAll<Ladder>().OrderBy(ladder => ladder.Transform.Position.Y).First();
        var foot = ladder.Transform.Position;
        var top = new Vector2(foot.X, foot.Z + 1.5f);

        Assert.Equal(MineSites.MiddleLevel, Push(top, -Vector2.UnitY, seconds: 2f).Y, 0.1f);

        ladder._placeableItem.PlaceItem();
        _game.Seconds(1f);
        var below = Push(top, -Vector2.UnitY, seconds: 2f);
        Assert.Equal(MineSites.LowerLevel, below.Y, 0.1f);
        Assert.True(
            Vector2.Distance(below.XZ, foot.XZ) < 2f,
            $"He came down at {below}, the ladder stands at {foot}"
        );
    }

    /// <summary>At the gallery's south-east end, the deep floor's path below lies nearer than the gallery's own.</summary>
    [Fact]
    public void Restarted_at_the_edge_of_a_floor_he_comes_back_on_it_and_not_below()
    {
        Assert.Equal(MineSites.MiddleLevel, Push(new(12.5f, 4.5f), Vector2.Zero, seconds: 0f).Y, 0.1f);
        _game.Restart();
        _game.Until(() => User.GetInput().inputEnabled, within: 10);
        _game.Seconds(0.5f);
        Assert.Equal(MineSites.MiddleLevel, Hero.Transform.Position.Y, 0.1f);
    }
}
