/*
 * Checks the ResourcesCargo pile: which cells its units fill and leave, what it announces, how
 * units fly in and out, and what it keeps over a resize or restart. With builds a scene holding
 * one pile, and the Pile and Cells properties look it up again at each use, so they stay valid
 * when a restart replaces it. Several tests also limit the bytes a flight or a notice allocates,
 * read from the current thread's counter just before and after the call. Nothing else may be
 * placed between those two readings, or it is counted as well.
 */
using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

public sealed class PileTests
{
    private static ResourcesCargo Pile => Scenes.FindFirst<ResourcesCargo>()!;

    /// <summary>
    /// Each occupied cell is written as its x, y and z digits, in the order of the save record: y
    /// runs fastest, then z, then x. The order therefore says nothing about which cell was filled
    /// first.
    /// </summary>
    private static string[] Cells =>
        [
            .. ((ResourcesCargoSaveData)Pile.Save()!).slots.Select(slot =>
                $"{slot.pos.x}{slot.pos.y}{slot.pos.z}"
            ),
        ];

    /// <summary>
    /// Six units go into a pile of 2 by 2 by 2. Along Y they make three full columns; along X three
    /// full rows, so 011 and 111 stay empty. The unit taken is from the upper layer each time: 110,
    /// 110 and 011. With no axis nothing goes in, and taking from the empty pile changes nothing.
    /// </summary>
    [Theory]
    [InlineData(Axis.Y, "000 010 001 011 100 110", "000 010 001 011 100")]
    [InlineData(Axis.X, "000 010 001 100 110 101", "000 010 001 100 101")]
    [InlineData(Axis.Z, "000 010 001 011 100 101", "000 010 001 100 101")]
    [InlineData(Axis.None, "", "")]
    public void CellsFillAlongTheAddAxisAndTheHighestLeavesFirst(Axis axis, string filled, string left)
    {
        using var game = With(pile => pile._addAxis = axis);

        Pile.GenerateResources(Items.Wood, 6);
        Assert.Equal(filled, string.Join(' ', Cells));
        Pile.TakeAnyResource(out _);
        Assert.Equal(left, string.Join(' ', Cells));
    }

    [Fact]
    public void ItIsFullAtItsCapacityAndSaysSoOnceEachWay()
    {
        // The limit of 5 lies below the eight cells, so it is the capacity and not a lack of cells
        // that refuses the sixth unit.
        using var game = With(pile => pile._capacity = 5);
        var heard = new List<string>();
        Pile.onCargoFull += () => heard.Add("full");
        Pile.onCargoHasEmptySlot += () => heard.Add("room");
        Pile.onElementRemoved += () => heard.Add("gone");

        Pile.GenerateResources(Items.Wood, 5);
        Assert.False(Pile.AddResource(Items.Wood));
        Assert.False(Pile.TakeResource(Items.Stone, out _));
        Pile.TakeResource(Items.Wood, out var taken);
        Pile.TakeResource(Items.Wood, out _);
        taken!.Destroy();
        game.Frames(3);

        // The refused unit does not repeat "full", and the second one taken does not repeat
        // "room". Only one of the two taken was destroyed, so "gone" is heard once, although both
        // have left the count.
        Assert.Equal(["full", "room", "gone"], heard);
        Assert.Equal(3, Pile.count);
    }

    [Fact]
    [Runs(typeof(ResourceCargoObject))]
    public void UnitsStackByTheirKindAndSettleIntoAGap()
    {
        // A single column of three cells, so that the units can only stand on one another.
        using var game = With(pile => pile.maxResources = new(1, 3, 1));
        Pile.AddResource(Items.Wood);
        Pile.AddResource(Items.IronOre);
        Pile.AddResource(Items.Stone);
        float Height(int layer) => Pile.ResourcesObjects[0, layer, 0]!.Transform.LocalPosition.Y;
        Assert.Equal([0.5f, 1.5f, 1.75f], [Height(0), Height(1), Height(2)]);

        Pile.RemoveResource(Items.Wood, destroy: true);
        game.Seconds(1);

        // The two units left must fill the lowest cells without a gap, and their heights must
        // follow the new stacking. This takes a moment, hence the second of game time before.
        Assert.Equal(["000", "010"], Cells);
        Assert.Equal([0.5f, 1.5f], [Height(0), Height(1)]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    [Runs(typeof(ResourceCargoObject))]
    public void AUnitBanksOverItsArcComesToRestTurnedAndCostsOnlyItsTween(bool hide)
    {
        using var game = With();
        Pile.AddResource(Items.Wood);
        // The unit is flown directly and stays in the pile's cell, so what is measured is the
        // flight alone, without the pile's own work.
        var unit = Pile.ResourcesObjects[0, 0, 0]!;
        var (target, rest) = (new Vector3(4f, 0f, 0f), Quaternion.Euler(0f, 90f, 0f));
        var before = GC.GetAllocatedBytesForCurrentThread();
        unit.MoveToCurved(target, rest, 0.5f, hide);
        var first = GC.GetAllocatedBytesForCurrentThread() - before;
        // Back to the origin, so that the flight that is watched starts level with its target and
        // its peak of 1.5 is the height of the arc itself.
        unit.Transform.Position = Vector3.Zero;

        before = GC.GetAllocatedBytesForCurrentThread();
        unit.MoveToCurved(target, rest, 0.5f, hide);
        var again = GC.GetAllocatedBytesForCurrentThread() - before;
        var highest = 0f;
        // 40 frames outlast the half-second flight, so the values checked afterwards are those at
        // rest.
        for (var frame = 0; frame < 40; frame++)
        {
            game.Frames();
            highest = MathF.Max(highest, unit.Transform.Position.Y);
        }

        // The tween and its record of the arc, 16 bytes more with the arc's middle point kept in it, 16 with the turn
        // it banks over and 8 with the tween's switches each in a field of its own; closures over the arc and its turns
        // took 300 bytes more. The next flight runs in the same tween, killed on its way, where a new tween took 192.
        Assert.InRange(first, 0, 168);
        Assert.Equal(0, again);
        Assert.Equal(1.5f, highest, 0.01f);
        Assert.True(unit.Transform.Position.IsNear(target, 0.001f));
        Assert.True(Quaternion.Dot(unit.Transform.Rotation, rest) > 0.9999f);
        Assert.Equal(!hide, unit.SceneObject.ActiveSelf);
    }

    [Fact]
    [Runs(typeof(ResourceCargoObject))]
    public void UnitsCaughtAfterOthersHaveLandedFlyInTheirTweensAndTheLandedStillFlyOut()
    {
        // 27 cells hold the sixteen units and the ten after them. The first unit keeps its cell
        // although it is flown away, since it is never taken from the pile.
        using var game = With(pile => pile.maxResources = new(3, 3, 3));
        var (start, elsewhere) = (new Vector3(3f, 0f, 0f), new Vector3(-4f, 0f, 2f));
        long Catch()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Pile.AddResourceAndTween(Items.Wood, start, 0.25f);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
        // Sixteen, so that the pile's holder has just made room for as many children as come next.
        for (var i = 0; i < 16; i++)
            Catch();
        game.Seconds(0.5f);
        var first = Pile.ResourcesObjects[0, 0, 0]!;
        var below = first.Transform.LocalPosition;
        first.MoveToCurved(elsewhere, Quaternion.Identity, 0.25f, hide: false);
        game.Seconds(0.5f);
        // All at once, as a worker's basket is emptied into a store.
        long[] caught = [.. Enumerable.Range(0, 10).Select(_ => Catch())];
        game.Seconds(0.5f);

        // The eight that had landed last gave their tweens to the next eight, and the ninth and tenth made their own
        // while those were on their way; the least of the eight, as the draw list makes room for renderers now and then.
        Assert.Equal(168, caught[8] - caught[..8].Min());
        Assert.DoesNotContain(caught[8], caught[..8]);
        Assert.Equal(caught[8], caught[9]);
        // The first unit stays where its second flight ended: no tween passed on to a later unit
        // may still move it.
        Assert.True(first.Transform.Position.IsNear(elsewhere, 0.001f));
        var second = Pile.ResourcesObjects[0, 1, 0]!;
        // The unit above the first one's cell has landed one unit higher and at full size, so its
        // own tween was not cut short before the end.
        Assert.True(second.Transform.LocalPosition.IsNear(below + Vector3.Up, 0.001f));
        Assert.Equal(Vector3.One, second.Transform.LocalScale);
    }

    [Fact]
    public void AUnitDestroyedTellsItsPileOnceAtTheCostOfTheDelayedCallAlone()
    {
        using var game = With(_ => { });
        var gone = 0;
        Pile.onElementRemoved += () => gone++;
        Pile.GenerateResources(Items.Wood, 4);
        // The least of three readings is kept, so that a list growing during one of them does not
        // count against the notice.
        var bytes = long.MaxValue;
        for (var i = 0; i < 3; i++)
        {
            Pile.TakeResource(Items.Wood, out var taken);
            var before = GC.GetAllocatedBytesForCurrentThread();
            Pile.OnElementRemoved();
            bytes = Math.Min(bytes, GC.GetAllocatedBytesForCurrentThread() - before);
            taken!.SceneObject.DestroyNow();
        }
        game.Frames(3);

        // Each of the three rounds gives two notices, one from the direct call and one from the
        // unit destroyed. The notices are delayed, so the frames before this line are needed to
        // hear the last of them.
        Assert.Equal(6, gone);
        // The delayed call, 56 bytes; a delegate made for each notice took 64 more.
        Assert.InRange(bytes, 0, 56);
    }

    /// <summary>
    /// Growth takes a quarter of a second or the whole flight if that is shorter: 15 frames for
    /// flights of 0.25 s and 0.9 s, and 6 for one of 0.1 s.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 15)]
    [InlineData(0.9f, 15)]
    [InlineData(0.1f, 6)]
    [Runs(typeof(ResourceCargoObject))]
    public void AUnitFlownInGrowsFromNothingOnItsWayAndCostsItsCopyAndOneTween(float seconds, int grownAt)
    {
        using var game = With(pile => (pile._modifyResourceScale, pile._resourceScale) = (true, 0.8f));
        var wood = Items.Wood;
        var start = new Vector3(3f, 0f, 0f);
        var bytes = long.MaxValue;
        // The least of a few, for the pile's holder makes room for its children now and then.
        for (var i = 0; i < 4; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Pile.AddResourceAndTween(wood, start, seconds);
            bytes = Math.Min(bytes, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        var unit = Pile.ResourcesObjects[0, 1, 0]!;
        var scales = new List<float>();
        // 60 frames outlast even the flight of 0.9 s, so the resting place can be checked after
        // the loop.
        for (var frame = 0; frame < 60; frame++)
        {
            game.Frames();
            scales.Add(unit.Transform.LocalScale.X);
        }

        // The copy and its flight; a tween of its own for the growth took 192 bytes more.
        Assert.InRange(bytes, 0, CatchBytes);
        // Halfway through its growth the unit must be between nothing and its full 0.8, which
        // rules out a size that jumps at either end.
        Assert.InRange(scales[grownAt / 2], 0.1f, 0.7f);
        // The first entry is taken after one frame, so the frame numbered grownAt is at index
        // grownAt - 1.
        Assert.Equal(0.8f, scales[grownAt - 1], 0.001f);
        Assert.All(scales.Skip(grownAt), scale => Assert.Equal(0.8f, scale, 0.001f));
        var below = Pile.ResourcesObjects[0, 0, 0]!.Transform.LocalPosition;
        Assert.True(unit.Transform.LocalPosition.IsNear(below + Vector3.Up, 0.001f));
    }

    [Fact]
    [Runs(typeof(ResourceCargoObject))]
    public void AUnitTakenOnBeforeItHasGrownArrivesAtItsFullSize()
    {
        using var game = With();
        Pile.AddResourceAndTween(Items.Wood, new Vector3(3f, 0f, 0f), 0.9f);
        // Five frames are well short of the 15 that growth takes, so the unit is taken while still
        // small. The new flight replaces the one that was growing it and has to bring it to full
        // size itself.
        game.Frames(5);
        Pile.TakeAnyResource(out var unit);
        unit!.MoveToCurved(Vector3.Zero, Quaternion.Identity, 0.5f, hide: false);
        game.Seconds(1);

        Assert.Equal(Vector3.One, unit.Transform.LocalScale);
    }

    [Fact]
    public void ResizingKeepsTheContentAndSettingTheCapacityDoesNot()
    {
        using var game = With();
        Pile.GenerateResources(Items.Wood, 8);

        // A layer has 2 by 2 = 4 cells, so 17 units need 5 layers. The capacity stays 17 although
        // there are 20 cells, which leaves 9 places free beside the 8 units.
        Pile.ResizeAxisCapacity(17, Axis.Y);
        Assert.Equal(
            (new Vector3Int32(2, 5, 2), 8, 9),
            (Pile.MaxResources, Pile.count, Pile.GetFreeSlotsCount())
        );
        Assert.True(Pile.AddResource(Items.Wood));

        // The same numbers set in this way empty the pile, so the nine units in it are gone.
        Pile.SetAxisCapacity(17, Axis.Y);
        Assert.Equal((0, 17), (Pile.count, Pile.capacity));
    }

    [Fact]
    public void ItFillsItselfOnceAndLoadsTheCellsThatStillExist()
    {
        // The scene's builder reads this variable each time it runs, so changing it before the
        // restart brings the pile back with one layer instead of two.
        int layers = 2;
        using var game = With(pile => (pile.fullAtStart, pile.maxResources) = (true, new(2, layers, 2)));
        game.Frames();
        Pile.RemoveResource(3, destroy: true);

        layers = 1;
        game.Restart();
        game.Frames();

        // Of the five units saved, only those in the lower layer find their cell again. The one at
        // 011 lies outside 2 by 1 by 2 and is logged, not moved. Two cells also show that
        // fullAtStart does not fill a pile that has been loaded.
        Assert.Equal(["100", "101"], Cells);
        Assert.Contains(game.Logged, entry => entry.Message == "Wood:::0+1+1, 2 + 1 + 2");
    }

    [Fact]
    [Runs(typeof(UIResourcesCargo))]
    [Runs(typeof(UIResourcesCargoSlot))]
    public void TheContentListFollowsWhatIsInThePile()
    {
        using var game = With();
        var canvas = Canvases.World("List");
        var entry = Template.Build(() =>
        {
            var slot = UiRect.Create("Slot");
            return slot.SceneObject.Add(
                new UIResourcesCargoSlot
                {
                    _fillProgress = slot.Icon(null),
                    _icon = slot.Icon(null),
                    _countText = slot.Text(""),
                }
            );
        });
        // The lister is added with Enabled false, and the list must follow the pile all the same.
        new SceneObject("Lister").Add(
            new UIResourcesCargo
            {
                _resourcesCargo = Pile,
                _canvas = canvas,
                _parentSlots = canvas.Transform,
                _slotTemplate = entry,
                Enabled = false,
            }
        );
        string[] Listed() =>
            [
                .. canvas
                    .GetAllInChildren<UIResourcesCargoSlot>()
                    .Select(slot => $"{slot.Item.name} {slot._countText.Text}"),
            ];
        // An empty pile shows no list, so the canvas has to be switched off before the first unit
        // arrives.
        Assert.False(canvas.SceneObject.ActiveSelf);

        Pile.AddResource(Items.Wood);
        Pile.GenerateResources(Items.Stone, 2);
        Assert.Equal(["Wood 1", "Stone 2"], Listed());

        Pile.RemoveResource(Items.Wood, destroy: true);
        // The pile tells of a removed unit only after a delay, so the list needs a few frames to
        // drop the kind that has run out.
        game.Frames(3);
        Assert.Equal(["Stone 2"], Listed());
    }

    [Fact]
    public void ThreeHundredUnitsCostAFewDrawCalls()
    {
        // 10 by 3 by 10 gives exactly the 300 cells that the two kinds fill.
        using var game = With(pile => pile.maxResources = new(10, 3, 10));
        game.Frames(5);
        int Calls() => DrawList.Current.CountDrawCalls(CameraHandler.GetInstance().mainCamera);
        // What the scene draws without units is taken off, so the limit of 4 applies to the 300
        // units alone and can hold only if units of a kind are drawn together.
        int bare = Calls();

        Pile.GenerateResources(Items.Planks, 150);
        Pile.GenerateResources(Items.IronBar, 150);
        game.Seconds(0.3f);

        Assert.Equal(300, Pile.count);
        Assert.InRange(Calls() - bare, 0, 4);
    }

    /// <summary>
    /// A block's unit flown into a pile, as a worker catches what he cuts: with its switched-off trigger's place worked
    /// out in the copy, the unit's own component added after the copy was made and the middle of its arc kept in its
    /// flight, it came to 1,464.
    /// </summary>
    private const long CatchBytes = 1256;

    /// <summary>
    /// Builds the scene with one pile of 2 by 2 by 2 cells for wood. The builder runs again on a
    /// restart, and adjust with it, so a test can change what the pile looks like the second time.
    /// </summary>
    private static TestGame With(Action<ResourcesCargo>? adjust = null) =>
        TestGame.WithCore(scene =>
        {
            var holder = new SceneObject("Pile");
            Yard.Block(holder, top: 0f, -Yard.Shore, Yard.Shore);
            var pile = holder.Add(
                new ResourcesCargo
                {
                    resourcesHolder = holder.Transform,
                    maxResources = new(2),
                    _spacing = Vector2.One,
                    _cargoResourceType = Items.Wood,
                    collectableResources = false,
                }
            );
            // Comes last, so that a test can override any of the values set above.
            adjust?.Invoke(pile);
        });
}
