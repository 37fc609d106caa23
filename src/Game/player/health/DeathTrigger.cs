/*
 * Passes both a collision and a trigger entry to Kill, which skips colliders without a player and
 * players already dead, deals LethalDamage and logs which of the two callbacks it was.
 */
namespace Client;

/// <summary>Kills the player who touches or enters its collider.</summary>
public sealed class DeathTrigger : Component
{
    private const int LethalDamage = 9_999_999;

    protected override void OnCollisionEnter(Collision collision) => Kill(collision.Collider, "collision");

    protected override void OnTriggerEnter(Collider other) => Kill(other, "trigger");

    private static void Kill(Collider victim, string cause)
    {
        if (!victim.TryGet(out Player? player) || player.IsDead)
            return;
        player.TakeDamage(LethalDamage);
        Log.Info(cause);
    }
}
