/*
 * Follows picked-up items to the player in the full meadow scene: thrown items, blocks, restoring
 * crystals, loose resources and drops from a felled tree. Tests put an item out of the player's
 * reach, let it fly or lie while the game is stepped, and compare the backpack's amounts with
 * whether the object still exists. Adding _noRoom to the backpack's constraints makes it refuse
 * everything, and removing the same instance opens it again.
 */
using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

public sealed class PickUpTests : IDisposable
{
    private readonly TestGame _game = TestGame.InScene(MeadowScene.Name);
    private readonly NoRoom _noRoom = new();
    private readonly Player _player;

    public PickUpTests()
    {
        // The scene runs for half a second before the player is looked up.
        _game.Seconds(0.5f);
        _player = DiNodeExternal.Get<Player>()!;
    }

    private PlayerInventory Backpack => _player.inventory;

    /// <summary>
    /// Worked out from the player's position at each read, so a test that moves him must keep an
    /// earlier value if it needs the old place.
    /// </summary>
    private Vector3 OutOfReach => _player.Transform.Position + new Vector3(4f, 0f, 0f);

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Throw asks for 5 of either element, but a thrown Iron Ore counts as one.
    /// </summary>
    [Theory]
    [InlineData("Wood", 5)]
    [InlineData("Iron Ore", 1)]
    public void AThrownPickUpArrivesOnceOrLiesAWhileIfThereIsNoRoom(string name, int amount)
    {
        var element = (IInventoryElement)Items.Root.GetItem(name)!;
        var taken = Throw(element);
        _game.Seconds(2f);
        Assert.Equal((amount, true), (Backpack.GetAmount(element), taken == null));

        Backpack.constraints.Add(_noRoom);
        // Both arrive at a full backpack and stay lying. Once there is room, only the one moved
        // onto the player may be counted.
        var (fetched, left) = (Throw(element), Throw(element));
        _game.Seconds(14f);
        Backpack.constraints.Del(_noRoom);
        fetched.Transform.Position = _player.Transform.Position;
        _game.Seconds(1f);
        Assert.Equal((amount * 2, true, false), (Backpack.GetAmount(element), fetched == null, left == null));

        // The one left behind is still there after 15 seconds and gone after 17, without being
        // added.
        _game.Seconds(2f);
        Assert.Equal((amount * 2, true), (Backpack.GetAmount(element), left == null));
    }

    [Fact]
    public void ABlockIsTrimmedToTheRoomLeftAndNeverCountsTwice()
    {
        var block = Items.Wood.CreatePickUpObject(5)!.Get<VoxelPickUp>()!;
        block.TweenToPlayer(_player, delay: 0.01f);
        // The second call comes while the first is still waiting out its delay; the block must be
        // counted as 5, not 10.
        block.TweenToPlayer(_player, delay: 0.01f);
        _game.Seconds(1f);
        Assert.Equal(5, Backpack.GetAmount(Items.Wood));

        // Fills the backpack until 3 places are left. Of the next 5 Wood only 3 fit, so the total
        // is 5 + 3 = 8.
        Backpack.Add(Items.Stone, Backpack.maxItems - Backpack.GetSlotsItemsCount() - 3);
        Throw(Items.Wood);
        _game.Seconds(2f);
        Assert.Equal(8, Backpack.GetAmount(Items.Wood));
    }

    [Fact]
    public void ALyingItemComesBackAfterAWorkerTookItAndThePlayerCanThenTakeIt()
    {
        // The settings go on the template before it is cloned, so the copy starts with them. A
        // chance of 100 makes the extra Iron Ore certain.
        var template = Items.Crystal.GetTemplate("pickUp")!.Get<PickUpItemTweakable>()!;
        template.additionalDrop = Items.IronOre.GetTemplate("pickUp");
        (template.haveAdditionalDrop, template.chanceAdditionalDrop) = (true, 100f);
        (template._dontRestore, template._canJump, template._delayRestore) = (false, true, 3f);
        var place = OutOfReach;
        var crystal = template.Clone(place, Quaternion.Identity);
        var worker = Woodcutter.Hire();

        crystal.JumpTweenToSeller(place, place, worker, Quaternion.Identity);
        // The worker already has the crystal, so the player's attempt must come to nothing.
        crystal.Take(_player);
        _game.Seconds(2f);
        Assert.Equal(
            (1, true, false),
            (worker.Received, crystal.isTaked, crystal.Graphic.SceneObject.ActiveSelf)
        );

        // Four seconds have passed by now, beyond the restore delay of 3, and the crystal lies at
        // its place again. That place is out of reach, so the player cannot take it before the
        // test moves it.
        _game.Seconds(2f);
        Assert.True(
            !crystal.isTaked
                && crystal.Graphic.SceneObject.ActiveSelf
                && crystal.Graphic.Position.IsNear(place)
        );
        crystal.Transform.Position = _player.Transform.Position;
        _game.Seconds(2f);
        Assert.Equal((1, 1), (Backpack.GetAmount(Items.Crystal), Backpack.GetAmount(Items.IronOre)));
    }

    [Fact]
    public void ALooseResourceThatIsRefusedHopsAndIsNotLost()
    {
        var loose = Drops.AnyElement.Clone(OutOfReach, Quaternion.Identity);
        loose.SetResourceType(Items.Stone);
        loose.SetResourceAmount(7);
        Backpack.constraints.Add(_noRoom);

        loose.JumpToPointAndFlyToPlayer(_player.Transform.Position);
        // The outline leaving white is the sign that the backpack refused it; the hop that follows
        // should carry it over 1.5 above the player within 0.3 seconds.
        _game.Until(() => loose._outline!.Color != Color.White, within: 1.5f);
        _game.Seconds(0.3f);
        Assert.True(loose.Transform.Position.Y > _player.Transform.Position.Y + 1.5f);

        Backpack.constraints.Del(_noRoom);
        loose.TweenToPlayerIfCanAddElseEnableInteraction();
        // Checked before any frame passes, so the outline must turn white at once and not on
        // arrival.
        Assert.Equal(Color.White, loose._outline!.Color);
        _game.Seconds(1f);
        Assert.Equal((7, true), (Backpack.GetAmount(Items.Stone), loose == null));
    }

    /// <summary>
    /// The first pair picks the tree nearest to that spot; the second is the side of it on which
    /// the player stands, 1.5 from its centre.
    /// </summary>
    [Theory]
    [InlineData(-7, 5, 0, -1)]
    [InlineData(-10, -1, 0, 1)]
    [InlineData(3, 10, 0, 1)]
    public void DropsThatFindNoRoomLieOnTheLandBesideTheTree(int x, int z, int towardsX, int towardsZ)
    {
        var tree = World.actualWorld!.mineResources.MinBy(one =>
            Vector2.Distance(one.Transform.Position.XZ, new(x, z))
        )!;
        _player.Transform.Position = tree.Centre + new Vector3(towardsX, 0f, towardsZ) * 1.5f;
        Backpack.constraints.Add(_noRoom);

        tree.Blow(100f, _player.Transform.Position, _player.SceneObject);
        _game.Seconds(2f);

        var drops = Scenes
            .FindAll<VoxelPickUp>()
            .Select(drop => drop.Transform.Position)
            .Where(at => Vector2.Distance(at.XZ, tree.Centre.XZ) < 8f)
            .ToList();
        // Every part's drops must be found within 8 of the tree, so none may be lost or merged.
        Assert.Equal(tree.DropPerHitInt * tree.VoxelsParent.Children.Count, drops.Count);
        Assert.All(
            drops,
            at =>
            {
                // Floor is needed for negative positions: -7.5 lies in cell -8, while a plain cast
                // would give -7.
                var land = Lands.Landing.CellAt((int)MathF.Floor(at.X), (int)MathF.Floor(at.Z));
                Assert.NotNull(land);
                Assert.Equal(land.Value.Top, at.Y, 0.01f);
            }
        );
    }

    /// <summary>
    /// Start and landing point are the same place out of reach, so the item gets to the player only
    /// by its own flight. The returned object equals null once it has been taken.
    /// </summary>
    private SceneObject Throw(IInventoryElement element)
    {
        var pickUp = element.CreatePickUpObject(5)!;
        pickUp
            .Get<IPickUpResourceJumpTween>()!
            .JumpTweenToPlayer(OutOfReach, OutOfReach, _player, Quaternion.Identity);
        return pickUp;
    }

    private sealed class NoRoom : PlayerInventory.IConstraint
    {
        public bool CanAddElement(PlayerInventory inventory, IInventoryElement element) => false;
    }
}
