/*
 * Sets up a game whose scene holds one World on a root object, and checks what that World does for
 * saving and for finding resources. Each test gets its own game from the constructor, and Dispose
 * ends it. The set-up callback keeps the root, so that a test can hang more places under it
 * afterwards.
 */
using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

public sealed class WorldRootTests : IDisposable
{
    private readonly TestGame _game;
    private SceneObject _root = null!;

    public WorldRootTests() =>
        _game = TestGame.WithSaves(scene =>
        {
            _root = new SceneObject("World");
            scene.Register(_root.Add(new World()));
        });

    public void Dispose() => _game.Dispose();

    [Fact]
    public void EverySaveMakesThisTheSceneThatTheNextStartOpens()
    {
        // A different name is stored first, so the check passes only if the save itself writes the
        // active scene's name.
        SceneLoadUtility.SaveScene("Elsewhere");

        User.GetData().SaveData();

        Assert.Equal(Scenes.Active.Name, SceneLoadUtility.GetSavedSceneName());
        Assert.Same(_root.Get<World>(), World.actualWorld);
    }

    [Fact]
    public void TheNearestActivePlaceThatHasAnyOfTheResourcesIsFound()
    {
        var (first, second, hidden, other) = (
            Place("First", 3f, Items.Planks),
            Place("Second", -3f, Items.Planks, Items.Wood),
            Place("Hidden", 1f, Items.Wood),
            Place("Other", 0.5f, Items.Stone)
        );
        hidden.SceneObject.SetActive(false);
        var world = World.actualWorld!;

        // First and Second both lie 3 away, and the tie goes to First, which was placed earlier.
        Assert.Same(first, world.FindClosestResourcesPlace(new() { { Items.Planks, 1 } }, Vector3.Zero));
        // Hidden is nearer, at 1 against 3, but is switched off.
        Assert.Same(second, world.FindClosestResourcesPlace(new() { { Items.Wood, 2 } }, Vector3.Zero));
        // An amount of 0 asks for nothing, so even a place with stone does not match.
        Assert.Null(world.FindClosestResourcesPlace(new() { { Items.Stone, 0 } }, Vector3.Zero));
        Assert.Same(other, world.FindClosestResourcesPlace(new() { { Items.Stone, 1 } }, Vector3.One));
    }

    private ResourceFinder Place(string name, float x, params List<DataAsset> resources) =>
        _root.Child(name, at: new Vector3(x, 0f, 0f)).Add(new ResourceFinder { mineResources = resources });
}
