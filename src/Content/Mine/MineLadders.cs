namespace Cobbleholm.Content;

/// <summary>The ladders between the Mine's floors: each bought for wood at the top of a cliff, then climbed down or up.</summary>
public static class MineLadders
{
    public const string ButtonName = "Climb";

    /// <summary>From the cell at the foot to one cell into the floor above.</summary>
    private const float Reach = 1.1f;

    private static readonly Model Model = MineModels.Ladder(MineSites.LadderHeight);

    public static Sprite Icon => Model.Icon;

    /// <summary>What a ladder takes, in wood.</summary>
    public const int Price = 6;

    public static IReadOnlyList<Ladder> Place(SceneObject parent, IReadOnlyList<Site> feet) =>
        [.. feet.Select((site, index) => PlaceOne(parent, site, $"Ladder {index + 1}"))];

    /// <summary>The finder at his feet offers the climb from either end of a placed ladder.</summary>
    internal static void AddSensor(Player player) =>
        player.Sensor(
            new Player_LadderInteract_Behaviour
            {
                _buttonPrefab = WorldButtons.For(ButtonName, Model.Icon),
                _layerMask = LayerMask.Of(GameLayers.Interactable),
                _checkLayers = LayerMask.Of(GameLayers.Wall),
                _radius = 2.5f,
            }
        );

    private static Ladder PlaceOne(SceneObject parent, Site site, string name)
    {
        var item = new Placeable(Model)
        {
            Name = name,
            Price = { { Items.Wood, Price } },
            IsSolid = false,
        }.Place(parent, site);
        var root = item.SceneObject;
        // He comes down through the Mine, so a ladder is bought from the floor above it.
        item.craftable.Transform.LocalPosition = new Vector3(0, MineSites.LadderHeight, Reach);
        root.Layer = GameLayers.Interactable;
        root.Add(
            new BoxCollider
            {
                IsTrigger = true,
                Enabled = false,
                Center = new Vector3(0, MineSites.LadderHeight / 2f, 0.2f),
                Size = new Vector3(1f, MineSites.LadderHeight + 1f, 0.6f),
            }
        );
        return root.Add(
            new Ladder
            {
                _height = MineSites.LadderHeight,
                _placeableItem = item,
                _lookPoint = root.Child("Look", at: new Vector3(0, 1.5f, 1f)).Transform,
                _upperDestinationPoint = root.Child(
                    "Top",
                    at: new Vector3(0, MineSites.LadderHeight, Reach)
                ).Transform,
            }
        );
    }
}
