/*
 * Checks where the player stands after a start or a restart. BuildPoints lays the arrivals and the
 * stage points out along the x axis, so a single coordinate tells which one was chosen. A name
 * saved before a restart sends him to an arrival for that one start, and without one he goes to a
 * stage point.
 */
using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

public sealed class SpawnTests
{
    /// <summary>
    /// Looked up on each use, because a restart replaces the objects.
    /// </summary>
    private static PlayerSpawnManager Spawning => DiNodeExternal.Get<PlayerSpawnManager>()!;

    private static Transform Hero => DiNodeExternal.Get<Player>()!.Transform;

    [Fact]
    public void HeArrivesThroughTheNamedPointOnceAndElseStandsOnTheNearestActiveStagePoint()
    {
        using var game = TestGame.WithCore(BuildPoints);
        game.Seconds(0.5f);
        // From 0 the nearest point is the one at -1, but it is inactive, so -5 wins over 8.
        Assert.Equal(-5f, Hero.Position.X);

        var arrivals = new List<float>();
        foreach (var name in new[] { "B", "", "Nowhere" })
        {
            Spawning.SaveEnterPoint(name);
            game.Restart();
            game.Seconds(0.5f);
            arrivals.Add(Hero.Position.X);
        }
        // B stands at 6, and a name that matches no arrival leads to the first one, A, at 3.
        Assert.Equal([6f, 6f, 3f], arrivals);
        Assert.Equal(90f, Hero.EulerAngles.Y, 0.01f);

        game.Restart();
        game.Seconds(0.5f);
        // Nothing was saved this time, and the distance counts from 3, where he last stood: 8 is 5
        // away and -5 is 8 away. Measured from 0 it would have been -5.
        Assert.Equal(8f, Hero.Position.X);
    }

    /// <summary>Arrivals A and B, stage points at -5 and 8 and an inactive one at -1, and the hero at 0.</summary>
    private static void BuildPoints(GameScene scene)
    {
        var world = new SceneObject("World");
        scene.Register(world.Add(new World()));
        world.Add(new BoxCollider { Center = new(0, -0.5f, 0), Size = new(40, 1, 40) });
        var (stages, arrivals) = (world.Child("Stages"), world.Child("Arrivals"));
        scene.Service(
            new PlayerSpawnManager
            {
                _parentBiomePoints = world.Child("Biomes").Transform,
                _parentStagePoints = stages.Transform,
                _parentEnterPoints = arrivals.Transform,
            }
        );
        foreach (var (name, x) in new[] { ("A", 3f), ("B", 6f) })
            arrivals.Child(name, at: new(x, 0, 0)).Transform.LocalEulerAngles = new(0, 90, 0);
        stages.Child("West", at: new(-5, 0, 0));
        stages.Child("Near", at: new(-1, 0, 0)).SetActive(false);
        stages.Child("East", at: new(8, 0, 0));
        scene.Get<Player>().Transform.Position = Vector3.Zero;
    }
}
