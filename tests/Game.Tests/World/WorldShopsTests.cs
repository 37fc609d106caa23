using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

/// <summary>Two stalls, one of them on a land that is still closed.</summary>
public sealed class WorldShopsTests : IDisposable
{
    private readonly Yard _yard;
    private ShopBase _open = null!;
    private ShopBase _later = null!;
    private SceneObject _land = null!;

    public WorldShopsTests() =>
        _yard = new Yard(island =>
        {
            island.Add(new World());
            _land = island.Child("Land");
            _land.SetActive(false);
            _later = Shops.Place(_land, new Site(new(-6f, Yard.Ground, 8f)), HarbourTrade.Coral);
            _open = Shops.Place(island, new Site(new(6f, Yard.Ground, 8f)), MarketTrade.Pumpkins);
        });

    public void Dispose() => _yard.Dispose();

    [Fact]
    public void The_world_lists_the_shops_that_stand_switched_on_as_lands_open_and_shops_go()
    {
        var world = World.actualWorld!;
        Assert.Equal([_open], world.shops);

        // Asked again with the same stalls open, it sifts them without making a new list.
        var first = world.shops;
        var before = GC.GetAllocatedBytesForCurrentThread();
        var again = world.shops;
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Same(first, again);

        // As many stalls open as before, but another one.
        _land.SetActive(true);
        _open.SceneObject.SetActive(false);
        Assert.Equal([_later], world.shops);

        _open.SceneObject.SetActive(true);
        Assert.Equal([_later, _open], world.shops);

        _open.SceneObject.SetActive(false);
        Assert.Equal([_later], world.shops);

        _later.SceneObject.DestroyNow();
        Assert.Empty(world.shops);
    }
}
