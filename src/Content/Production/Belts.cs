namespace Cobbleholm.Content;

/// <summary>The conveyors.</summary>
public static class Belts
{
    public const string MillBeltName = "Mill Belt";
    public const string GooseBeltName = "Goose Belt";

    /// <summary>
    /// Beside the feather pile, on the pen's side: at a pile's usual front the count would stand against the belt's
    /// upgrade bubble, which the camera shows right over the pile, and further out that way, under the HUD's column
    /// of resources on an upright screen.
    /// </summary>
    private static readonly Vector3 FeatherCountSpot = -Piles.Front + Vector3.Forward * 0.9f;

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
        var conveyor = Assemble(
            parts,
            new СonveyorFactory
            {
                _inputCargo = Piles.Input(parts.Root, input, Items.Stone).WithCounter(),
                _outputItem = Items.Coin,
                _outputCargo = Piles.Output(parts.Root, output, Items.Coin),
            }
        );
        parts.MarkAsSource(Items.Coin, conveyor.InputCargo, conveyor.OutputCargo);
        return conveyor;
    }

    /// <summary>Geese he brings hop onto a stand, ride the belt and are plucked half-way; each gives two feathers.</summary>
    public static СonveyorFactory GooseBelt(this SceneObject parent, Site stand, Site site, Site output)
    {
        var machine = new Placeable(StationModels.Conveyor)
        {
            Name = GooseBeltName,
            Price = { { Items.Planks, 12 }, { Items.IronBar, 2 } },
            Experience = 30,
        };
        var parts = new ProducerParts(parent, machine, site);
        var conveyor = Assemble(
            parts,
            new СonveyorFactory
            {
                _inputType = СonveyorFactory.InputType.Animal,
                _stack = GooseStand(parts.Root, stand),
                _outputItem = Items.Feather,
                _outputCargo = Piles.Output(parts.Root, output, Items.Feather, counterAt: FeatherCountSpot),
            }
        );
        parts.Root.Add(
            new ResourceFinder
            {
                arrowHolder = conveyor.Stack!.Transform,
                mineResources = [Items.Feather],
                _outputPile = conveyor.OutputCargo,
            }
        );
        return conveyor;
    }

    internal static void AddSensor(Player player) =>
        player.Sensor(
            new Player_AnimalStackCargo_Interact
            {
                _player = player,
                _layerMask = LayerMask.Of(GameLayers.Interactable),
            }
        );

    /// <summary>Puts a belt that knows what it takes and gives onto the machine, with its band and its upgrades.</summary>
    private static СonveyorFactory Assemble(ProducerParts parts, СonveyorFactory conveyor)
    {
        conveyor._placeable = parts.Machine;
        conveyor._craftTime = new() { baseValue = 1f, multiplier = 1f };
        conveyor._queue = Band(parts);
        parts.Root.Add(conveyor);
        parts.SellUpgrades(conveyor, StationModels.Conveyor);
        return conveyor;
    }

    /// <summary>A crate that geese are stacked on, facing the road, with a goose's picture on its post.</summary>
    private static AnimalStackCargo GooseStand(SceneObject parent, Site site)
    {
        // The stack stands on the crate's lid, and is hidden with the crate until the belt is bought.
        var top = parent.Child("Goose stand");
        var crate = FeatherModels.GooseStand.AddTo(top.Child("Graphic"));
        var lid = crate.Transform.Find("Top")!.LocalPosition;
        crate.Transform.LocalPosition = -lid;
        top.Transform.SetPose(site.Position + lid, Quaternion.Euler(0f, site.Yaw, 0f));
        var picture = crate
            .Transform.Find("Sign")!
            .SceneObject.Add(new SpriteRenderer { Size = new Vector2(0.7f), CastShadows = false });
        top.Layer = GameLayers.Interactable;
        top.Add(
            new BoxCollider
            {
                IsTrigger = true,
                Size = new(1.6f, 1f, 1.6f),
                Center = Vector3.Up / 2f,
            }
        );
        return top.Add(
            new AnimalStackCargo
            {
                _requiredAnimalItem = Geese.Item,
                _icon = picture,
                _spacing = 0.55f,
            }
        );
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
