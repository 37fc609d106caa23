/*
 * Looks for a pile every frame, which keeps IsNearCargo current between drops, and each time the
 * countdown runs out offers that pile one unit, which leaves the backpack only once the pile has
 * accepted it.
 */
namespace Client;

/// <summary>Feeds the pile that the player stands at from his backpack, one unit at a time.</summary>
public sealed class Player_Cargo_Interact : Component
{
    private const float NearDistance = 1f;
    private const float FlightSeconds = 0.5f;

    [Setting]
    internal Player _player = null!;

    /// <summary>Seconds between two units.</summary>
    [Setting]
    internal float _dropSpeed;

    [Setting]
    internal float _radius;

    [Setting]
    internal LayerMask _mask;

    private readonly Collider[] _catched = new Collider[25];
    private float _timer;

    /// <summary>Whether he stands right in a pile.</summary>
    public bool IsNearCargo { get; private set; }

    protected override void OnFrame()
    {
        var cargo = _catched.FirstNear<ResourcesCargo>(Transform.Position, _radius, _mask);
        IsNearCargo =
            cargo != null
            && Vector3.Distance(_player.Transform.Position, cargo.Transform.Position) < NearDistance;

        // Zero still counts as waiting, so with a _dropSpeed of 0 units go at most every second
        // frame: one takes the timer below zero, the next drops.
        if (_timer >= 0f)
        {
            _timer -= Time.Delta;
            return;
        }

        // Rearmed before the pile is checked, so a try that drops nothing also costs the full
        // wait.
        _timer = _dropSpeed;
        if (cargo is { playerCanAddResources: true } && (!cargo.hideVoxels || cargo.insideCargo))
            DropInto(cargo);
    }

    private void DropInto(ResourcesCargo cargo)
    {
        if (
            cargo.cargoResourceType is { } element
            && _player.inventory.Has(element, 1)
            && cargo.AddResourceAndTween(element, Transform.Position, FlightSeconds)
        )
            _player.inventory.Remove(element, 1);
    }
}
