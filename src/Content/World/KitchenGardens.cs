namespace Cobbleholm.Content;

/// <summary>Beds of seed places where seeds grow into pick-ups, and the player's side of planting.</summary>
public static class KitchenGardens
{
    public const string Name = "Kitchen garden";
    public const string SackName = "Seed sack";

    /// <summary>Seeds in a full sack; the sack fills again this many seconds after it is taken.</summary>
    public const int SackSeeds = 4;
    public const float SackRefillSeconds = 90f;

    /// <summary>A planted seed flies in shrunk, and bounces up to its size when it lands.</summary>
    private const float SeedInFlightScale = 0.5f;

    /// <summary>Lays a bed of seed places along a row of cells, each saved under its own key, and a sack of seeds beside it.</summary>
    public static KitchenGarden Place(
        SceneObject parent,
        DefaultItem seed,
        IReadOnlyList<Site> places,
        Site sack,
        string keyPrefix
    )
    {
        var garden = parent.Child(Name);
        var earth = garden.Child("Earth");
        for (int i = 0; i < places.Count; i++)
        {
            GardenModels.Bed.Place(earth, places[i]);
            var place = places[i].Mark(garden, $"Seed place {i + 1}");
            place.Layer = GameLayers.Interactable;
            place.Add(
                new SphereCollider
                {
                    Radius = 0.45f,
                    IsTrigger = true,
                    Center = Vector3.Up * 0.3f,
                }
            );
            place.Add(new KitchenGarden_SeedPlace { _seedType = seed, _saveKey = $"{keyPrefix}_{i + 1}" });
        }

        SeedSack(seed).Clone(sack.Position, Quaternion.Euler(0f, sack.Yaw, 0f), garden.Transform);
        return garden.Add(new KitchenGarden { _earthObject = earth });
    }

    internal static void AddSensor(Player player) =>
        player.Sensor(
            new Player_KitchenGargen_SeedPlace_Interact { _layerMask = LayerMask.Of(GameLayers.Interactable) }
        );

    /// <summary>Gives a seed its planted object and the ripe plant that yields the crop.</summary>
    internal static DefaultItem Sown(DefaultItem seed, DefaultItem crop)
    {
        seed._attachedTemplates =
        [
            .. seed._attachedTemplates,
            new("seed", Template.Build($"{seed.Name} planted", Planted)),
            new(
                KitchenGarden_SeedPlace.PlantTemplate,
                Template.Build($"{crop.Name} plant", root => Plant(root, crop))
            ),
        ];
        return seed;
    }

    private static void Planted(SceneObject root)
    {
        root.Transform.LocalScale = new Vector3(SeedInFlightScale);
        GardenModels.Sprout.AddTo(root.Child("Graphic"));
        root.Add(new KitchenGarden_Seed());
    }

    private static void Plant(SceneObject root, DefaultItem crop) =>
        LyingPickUp(root, GardenModels.RipePlant, crop)._dontRestore = true;

    private static SceneObject SeedSack(DefaultItem seed) =>
        Assets.Once(
            $"World/{seed.Name} sack",
            () =>
                Template.Build(
                    SackName,
                    root =>
                    {
                        var sack = LyingPickUp(root, GardenModels.SeedSack, seed);
                        (sack._resourceAmount, sack._canJump, sack._delayRestore) = (
                            SackSeeds,
                            true,
                            SackRefillSeconds
                        );
                    }
                )
        );

    /// <summary>A model lying on the ground that gives the item when he touches it.</summary>
    private static PickUpItemTweakable LyingPickUp(SceneObject root, Model model, DefaultItem item)
    {
        root.Layer = GameLayers.PickUp;
        var graphic = root.Child("Graphic");
        model.AddTo(graphic.Child("Model"));
        return root.Add(
            new PickUpItemTweakable
            {
                graphic = graphic.Transform,
                outline = root.Add(new Outline { Enabled = false }),
                _inventoryDefaultElement = item,
                _collider = root.Add(
                    new SphereCollider
                    {
                        Radius = 0.5f,
                        IsTrigger = true,
                        Center = Vector3.Up * 0.4f,
                    }
                ),
                tweenJumpToGroundFlyToPlayer = Flights.PickUp,
            }
        );
    }
}
