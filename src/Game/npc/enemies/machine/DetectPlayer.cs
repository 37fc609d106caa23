/*
 * Tests the player's state first and the distance last, between the positions of the player and
 * the enemy's own transform.
 */
using Core.ConfigurableFsm;

namespace Client.NPC;

/// <summary>He is alive, not talking, and within sight.</summary>
public sealed class DetectPlayer(float visionDistance) : Condition
{
    public readonly float VisionDistance = visionDistance;
    private Player _player = null!;
    private Transform _transform = null!;

    protected override void Awake(IDiNode node)
    {
        _player = node.GetExternal<Player>();
        _transform = node.Get<Transform>();
    }

    /// <summary>
    /// The limit itself is out of sight: with a distance of 6, 5.9 passes and 6 does not.
    /// </summary>
    protected override bool Decide() =>
        _player.IsAlive()
        && !_player.isTalking
        && Vector3.Distance(_player.Transform.Position, _transform.Position) < VisionDistance;
}
