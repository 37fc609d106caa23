/*
 * Gives the hero two trigger spheres, each on a child of its own beside the component that handles
 * it, so that the two do not mix.
 */
namespace Cobbleholm.Content;

/// <summary>The sensors with which the player finds what to hit and what to pick up.</summary>
public static class GatheringSensors
{
    /// <summary>
    /// Reaches slightly further than the collector, 1.5 against 1.4, but is also given a vision
    /// angle of 130.
    /// </summary>
    public static Player_ResourceTrigger AddReach(SceneObject hero) =>
        Sphere(hero, "Resource sensor", radius: 1.5f).Add(new Player_ResourceTrigger { _visionAngle = 130f });

    public static Player_PickUpTrigger AddCollector(Player player) =>
        Sphere(player.SceneObject, "Pick-up sensor", radius: 1.4f)
            .Add(new Player_PickUpTrigger { _player = player });

    /// <summary>
    /// Raised by 0.6, so the sphere is centred on his body and not his feet.
    /// </summary>
    private static SceneObject Sphere(SceneObject hero, string name, float radius)
    {
        var sensor = hero.Child(name);
        sensor.Add(
            new SphereCollider
            {
                Radius = radius,
                Center = Vector3.Up * 0.6f,
                IsTrigger = true,
            }
        );
        return sensor;
    }
}
