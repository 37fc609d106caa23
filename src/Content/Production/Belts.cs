namespace Cobbleholm.Content;

/// <summary>The conveyors.</summary>
public static class Belts
{
    public const string MillBeltName = "Mill Belt";

    /// <summary>The windmill's belt crushes stone and sifts a coin out of each block.</summary>
    public static СonveyorFactory MillBelt(this SceneObject parent, Site input, Site site, Site output)
    {
        var machine = new Placeable(StationModels.Conveyor)
        {
            Name = MillBeltName,
            Price = { { Items.Planks, 16 }, { Items.IronBar, 4 } },
            Experience = 30,
        };
        var parts = new ProducerParts(parent, machine, site);
        var conveyor = parts.Root.Add(
            new СonveyorFactory
            {
                _placeable = parts.Machine,
                _craftTime = new() { baseValue = 1f, multiplier = 1f },
                _inputCargo = Piles.Input(parts.Root, input, Items.Stone).WithCounter(),
                _outputItem = Items.Coin,
                _outputCargo = Piles.Output(parts.Root, output, Items.Coin),
                _queue = Band(parts),
            }
        );
        parts.SellUpgrades(conveyor, StationModels.Conveyor);
        parts.MarkAsSource(Items.Coin, conveyor.InputCargo, conveyor.OutputCargo);
        return conveyor;
    }

    private static LinearСonveyorQueue Band(ProducerParts parts)
    {
        var belt = parts.Root.Child("Belt");
        var queue = belt.Add(
            new LinearСonveyorQueue
            {
                _startPoint = parts.Part("Start"),
                _endPoint = parts.Part("End"),
                _notificationPointers = [СonveyorFactory.Midpoint],
            }
        );
        float speed = Vector3.Distance(queue.StartPos, queue._endPoint.Position) / queue._moveToFinishTime;
        queue._animation = belt.Add(
            new ConveyourAnimation { _renderer = BeltSurface.Place(belt), _animSpeed = speed }
        );
        return queue;
    }
}
