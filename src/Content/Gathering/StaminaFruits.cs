/*
 * Makes the stamina fruit once as a template and puts a copy on each site that Place is given. The
 * hero meets it through the sensor that HeroSetup adds by way of AddSensor.
 */
namespace Cobbleholm.Content;

/// <summary>Fruit lying in the meadow that gives the player back his breath, and grows again.</summary>
public static class StaminaFruits
{
    public const string Name = "Stamina fruit";

    public static void Place(SceneObject parent, IReadOnlyList<Site> sites)
    {
        foreach (var site in sites)
            Fruit.Clone(site.Position, Quaternion.Euler(0f, site.Yaw, 0f), parent.Transform);
    }

    internal static void AddSensor(Player player) =>
        player.Sensor(new Player_BonusPickUpTrigger { _player = player }, radius: 1.2f);

    private static SceneObject Fruit =>
        Assets.Once("Gathering/Stamina fruit", () => Template.Build(Name, Build));

    private static void Build(SceneObject root)
    {
        // HeroSetup leaves this layer out of the hero's footing, so he does not stand on a fruit.
        root.Layer = GameLayers.PickUp;
        var graphic = root.Child("Graphic");
        graphic
            .Child("Model", at: Vector3.Up * 0.3f)
            .Add(new MeshRenderer { Mesh = ItemModels.StaminaFruit.Mesh, Material = ArtMaterials.Solid });
        // Kept in a variable because PickUpBonus below must point at this same component.
        var bonus = root.Add(new StaminaBonus());
        // The trigger reaches from 0.1 below the root to 0.9 above it: centre 0.4, radius 0.5. The
        // outline starts switched off.
        root.Add(
            new PickUpBonus
            {
                graphic = graphic.Transform,
                outline = root.Add(new Outline { Enabled = false }),
                _takeResourceView = root.Add(new ItemView { _tween = Flights.PickUp }),
                _bonus = bonus,
                _collider = root.Add(
                    new SphereCollider
                    {
                        Radius = 0.5f,
                        IsTrigger = true,
                        Center = Vector3.Up * 0.4f,
                    }
                ),
                tweenJumpToGroundFlyToPlayer = Flights.PickUp,
                _canRotate = true,
                _canJump = true,
                _delayRestore = 45f,
            }
        );
    }
}
