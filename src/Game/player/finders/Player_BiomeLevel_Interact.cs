/*
 * Searches for a gate on each frame in which the player is not moving, and calls Interact on the
 * one found until its isUsed turns true; while he moves, no search runs.
 */
namespace Client;

/// <summary>Tries a level gate when the player stands still at it.</summary>
public sealed class Player_BiomeLevel_Interact : Component
{
    [Setting]
    internal Player _player = null!;

    [Setting]
    internal float _radius = 2f;

    [Setting]
    internal LayerMask _layerMask;

    private readonly Collider[] _colliders = new Collider[25];

    protected override void OnFrame()
    {
        if (!_player.isMove && FindGate() is { isUsed: false } gate)
            gate.Interact();
    }

    private BiomeLevelUnlock? FindGate() =>
        _colliders.FirstNear<BiomeLevelUnlock>(Transform.Position, _radius, _layerMask);
}
