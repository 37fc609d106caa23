using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

public sealed class PileTests
{
    private static ResourcesCargo Pile => Scenes.FindFirst<ResourcesCargo>()!;

    private static string[] Cells =>
        [
            .. ((ResourcesCargoSaveData)Pile.Save()!).slots.Select(slot =>
                $"{slot.pos.x}{slot.pos.y}{slot.pos.z}"
            ),
        ];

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

        Assert.Equal(["full", "room", "gone"], heard);
        Assert.Equal(3, Pile.count);
    }

    [Fact]
    [Runs(typeof(ResourceCargoObject))]
    public void UnitsStackByTheirKindAndSettleIntoAGap()
    {
        using var game = With(pile => pile.maxResources = new(1, 3, 1));
        Pile.AddResource(Items.Wood);
        Pile.AddResource(Items.IronOre);
        Pile.AddResource(Items.Stone);
        float Height(int layer) => Pile.ResourcesObjects[0, layer, 0]!.Transform.LocalPosition.Y;
        Assert.Equal([0.5f, 1.5f, 1.75f], [Height(0), Height(1), Height(2)]);

        Pile.RemoveResource(Items.Wood, destroy: true);
        game.Seconds(1);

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
        var unit = Pile.ResourcesObjects[0, 0, 0]!;
        var (target, rest) = (new Vector3(4f, 0f, 0f), Quaternion.Euler(0f, 90f, 0f));
        unit.MoveToCurved(target, rest, 0.5f, hide);
        unit.Transform.Position = Vector3.Zero;

        var before = GC.GetAllocatedBytesForCurrentThread();
        unit.MoveToCurved(target, rest, 0.5f, hide);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        var highest = 0f;
        for (var frame = 0; frame < 40; frame++)
        {
            game.Frames();
            highest = MathF.Max(highest, unit.Transform.Position.Y);
        }

        // The tween and its record of the arc; closures over the arc and its turns took 300 bytes more.
        Assert.InRange(bytes, 0, 256);
        Assert.Equal(1.5f, highest, 0.01f);
        Assert.True(unit.Transform.Position.IsNear(target, 0.001f));
        Assert.True(Quaternion.Dot(unit.Transform.Rotation, rest) > 0.9999f);
        Assert.Equal(!hide, unit.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ResizingKeepsTheContentAndSettingTheCapacityDoesNot()
    {
        using var game = With();
        Pile.GenerateResources(Items.Wood, 8);

        Pile.ResizeAxisCapacity(17, Axis.Y);
        Assert.Equal(
            (new Vector3Int32(2, 5, 2), 8, 9),
            (Pile.MaxResources, Pile.count, Pile.GetFreeSlotsCount())
        );
        Assert.True(Pile.AddResource(Items.Wood));

        Pile.SetAxisCapacity(17, Axis.Y);
        Assert.Equal((0, 17), (Pile.count, Pile.capacity));
    }

    [Fact]
    public void ItFillsItselfOnceAndLoadsTheCellsThatStillExist()
    {
        int layers = 2;
        using var game = With(pile => (pile.fullAtStart, pile.maxResources) = (true, new(2, layers, 2)));
        game.Frames();
        Pile.RemoveResource(3, destroy: true);

        layers = 1;
        game.Restart();
        game.Frames();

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
        Assert.False(canvas.SceneObject.ActiveSelf);

        Pile.AddResource(Items.Wood);
        Pile.GenerateResources(Items.Stone, 2);
        Assert.Equal(["Wood 1", "Stone 2"], Listed());

        Pile.RemoveResource(Items.Wood, destroy: true);
        game.Frames(3);
        Assert.Equal(["Stone 2"], Listed());
    }

    [Fact]
    public void ThreeHundredUnitsCostAFewDrawCalls()
    {
        using var game = With(pile => pile.maxResources = new(10, 3, 10));
        game.Frames(5);
        int Calls() => DrawList.Current.CountDrawCalls(CameraHandler.GetInstance().mainCamera);
        int bare = Calls();

        Pile.GenerateResources(Items.Planks, 150);
        Pile.GenerateResources(Items.IronBar, 150);
        game.Seconds(0.3f);

        Assert.Equal(300, Pile.count);
        Assert.InRange(Calls() - bare, 0, 4);
    }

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
            adjust?.Invoke(pile);
        });
}
