/*
 * Checks how inventory elements look and move in the world: their views, their pick-up objects,
 * and a caught fish. Each test starts a move with a callback, advances the shared TestGame by
 * frames or seconds, then compares where the object ended and how often the callback ran. The game
 * is created per test and disposed after it, as nothing moves unless it is stepped.
 */
using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

public sealed class ElementViewTests : IDisposable
{
    private readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void EveryElementCanBeShownAndPickedUp()
    {
        foreach (var element in Items.Root._elements.Cast<IInventoryElement>())
        {
            Assert.NotNull(element.CreateViewObject()?.Get<IResourceView>());
            Assert.Same(element, element.CreatePickUpObject(1)?.Get<IPickUpResource>()?.resourceType);
        }
    }

    [Theory]
    [InlineData("Wood", true)]
    [InlineData("Coin", false)]
    public void ANewCurvedMoveReplacesTheOldAndOnlyBlocksTurnAlongIt(string element, bool turns)
    {
        var view = ((IInventoryElement)Items.Root.GetItem(element)!).CreateViewObject()!;
        var (arrivals, highest) = (new List<string>(), 0f);
        var target = new Vector3(6f, 0f, 0f);

        // This move runs from the opposite side and is replaced before a frame passes, so "old"
        // must never reach the list.
        view.Get<IResourceView>()!
            .MoveToCurved(-target, Quaternion.Identity, true, 1f, () => arrivals.Add("old"));
        view.Get<IResourceView>()!
            .MoveToCurved(target, Quaternion.Identity, true, 0.8f, () => arrivals.Add("new"));
        for (int frame = 0; frame < 70; frame++)
        {
            _game.Frames();
            highest = MathF.Max(highest, view.Transform.Position.Y);
        }

        Assert.Equal(["new"], arrivals);
        Assert.Equal(target, view.Transform.Position);
        // The height is sampled once a frame and can miss the exact top of the arc, hence the
        // tolerance.
        Assert.Equal(1.5f, highest, 0.01f);
        Assert.Equal(turns, view.Transform.Forward.X > 0.5f);
    }

    [Fact]
    public void AnItemDivesIntoAMovingTargetAndIsGone()
    {
        var view = Items.Coin.CreateViewObject()!.Get<ItemView>()!;
        var target = new SceneObject("Target").Transform;
        var arrivedAt = Vector3.Zero;

        view.Tween(target, () => arrivedAt = view.Transform.Position);
        // The target slides while the item is in flight, so aiming at its starting point would
        // miss. Arrival is expected 1 above its final place, at (8, 1, 0).
        target.TweenX(8f, 0.7f);
        _game.Seconds(1.2f);

        Assert.True(arrivedAt.IsNear(new Vector3(8f, 1f, 0f), 0.01f));
        // The variable still holds a reference; only the == of scene objects reports a destroyed
        // one as null, so Assert.Null would not do here.
        Assert.True(view == null);
    }

    [Fact]
    [Runs(typeof(CaughtFish))]
    public void ACaughtFishFliesIntoAMovingTargetOnItsOwnCallsBackOnceAndIsGone()
    {
        var fish = new SceneObject("Fish").Add(new CaughtFish());
        var target = new SceneObject("Target").Transform;
        var arrivals = new List<Vector3>();

        fish.Tween(target, () => arrivals.Add(fish.Transform.Position));
        target.TweenX(8f, 0.7f);
        _game.Seconds(1.2f);

        Assert.True(Assert.Single(arrivals).IsNear(new Vector3(8f, 1f, 0f), 0.01f));
        Assert.True(fish == null);
    }
}
