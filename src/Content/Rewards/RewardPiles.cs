namespace Cobbleholm.Content;

/// <summary>Piles of one resource standing in the world: for an advertisement they burst into pick-ups, once for good.</summary>
public static class RewardPiles
{
    public const string ButtonName = "Open the pile";

    /// <summary>Where the goods lie on the pallet, in two layers.</summary>
    private static readonly Vector3[] Heap =
    [
        new(-0.45f, 0.2f, -0.45f),
        new(0.45f, 0.2f, -0.45f),
        new(-0.45f, 0.2f, 0.45f),
        new(0.45f, 0.2f, 0.45f),
        new(0f, 0.75f, 0f),
    ];

    public static ResourcesReward Place(
        SceneObject parent,
        Site site,
        VoxelType goods,
        Model picture,
        int count
    )
    {
        var root = parent.Child($"{goods.Name} pile", at: site.Position);
        root.Transform.LocalRotation = Quaternion.Euler(0f, site.Yaw, 0f);
        root.Layer = GameLayers.Interactable;
        root.Add(
            new BoxCollider
            {
                IsTrigger = true,
                Center = Vector3.Up * 0.6f,
                Size = new Vector3(2.4f, 1.2f, 2.4f),
            }
        );
        StationModels.Pallet(2, 2).Place(root);
        foreach (var spot in Heap)
            picture.Place(root, at: spot, yaw: spot.X * 40f, scale: 1.4f);
        Glitter.Place(root, new Vector3(2f, 0.8f, 2f), Palette.Gold, Color.White);

        var canvas = Canvases.World("Amount", root.Transform, at: Vector3.Up * 2.1f);
        var (_, icon, amount) = canvas.Counter("Pill", goods.icon, width: 130f);
        return root.Add(
            new ResourcesReward
            {
                voxelType = goods,
                countResourcesReward = count,
                icon = icon,
                textCount = amount,
                _pickUpTemplate = Drops.AnyElement,
            }
        );
    }

    internal static void AddTo(GameScene scene) =>
        scene
            .Get<Player>()
            .Sensor(
                new Player_RewardTrigger_Behaviour
                {
                    _layer = LayerMask.Of(GameLayers.Interactable),
                    _buttonPrefab = WorldButtons.For(ButtonName, Glyphs.AdPlay),
                }
            );
}
