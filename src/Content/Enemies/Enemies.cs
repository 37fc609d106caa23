using Client.NPC;

namespace Cobbleholm.Content;

/// <summary>The enemies' list of the scene, and the hero's eye for the one he fights.</summary>
public static class Enemies
{
    public static void AddTo(GameScene scene) => scene.Service(new EnemyCollection());

    /// <summary>He fights what stands within reach in front of him.</summary>
    public static void AddSensors(Player player) => player.Sensor(new Player_EnemyFinder());
}
