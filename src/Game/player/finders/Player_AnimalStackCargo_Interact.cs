/*
 * Looks for a stack on each frame and, whenever the timer has run out, tries to move one animal
 * from the player's inventory onto it. The timer restarts whether or not an animal moves, so it
 * paces the attempts and not the successes. IsNearCargo is set before the timer is tested, which
 * keeps it current on frames that only wait.
 */
namespace Client;

/// <summary>Unloads the animals he carries onto an animal stack within reach, one at a time.</summary>
public sealed class Player_AnimalStackCargo_Interact : Component
{
    private const string HopSound = "goose_hop";

    /// <summary>Nearer than this he stands at the stack.</summary>
    private const float NearDistance = 1f;

    [Setting]
    internal Player _player = null!;

    [Setting]
    internal float _radius = 1.5f;

    [Setting]
    internal LayerMask _layerMask;

    /// <summary>Seconds between two animals.</summary>
    [Setting]
    internal float _dropSpeed = 0.3f;

    private readonly Collider[] _colliders = new Collider[25];
    private AnimalStackCargo? _stack;
    private float _timer;

    public bool IsNearCargo { get; private set; }

    protected override void OnFrame()
    {
        _stack = _colliders.FirstNear<AnimalStackCargo>(Transform.Position, _radius, _layerMask);
        IsNearCargo =
            _stack != null
            && Vector3.Distance(_player.Transform.Position, _stack.Transform.Position) < NearDistance;

        // With 0.3 on the timer and frames of 0.25 s, it goes to 0.05, then to -0.2, and the third
        // frame transfers.
        if (_timer >= 0f)
        {
            _timer -= Time.Delta;
            return;
        }
        _timer = _dropSpeed;
        Transfer();
    }

    private void Transfer()
    {
        if (_stack == null || !_player.inventory.Has(_stack.RequiredAnimalItem, 1))
            return;

        var from = _player.Transform.Position;
        // The item is removed only once the stack has accepted the animal; a refusal leaves the
        // inventory as it was.
        if (!_stack.AddAnimalTween(_stack.RequiredAnimalItem, from))
            return;

        _player.inventory.Remove(_stack.RequiredAnimalItem, 1);
        AudioHandler.PlayClip(HopSound, 1f, from);
    }
}
