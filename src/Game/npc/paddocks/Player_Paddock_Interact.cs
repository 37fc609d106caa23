/*
 * Physics steps look for a pen near the player, and frames run a timer that throws one animal into
 * it whenever the delay has passed. A throw takes the animal from the inventory, counts it in the
 * pen at once, and only then plays its flight.
 */
using Client.NPC;

namespace Client;

/// <summary>Throws the player's caught animals, one at a time, into the finished pen that he stands at.</summary>
public sealed class Player_Paddock_Interact : Component
{
    private const float GrowSeconds = 0.5f;
    private const float ThrowHeight = 3f;
    private const float ThrowSeconds = 1f;

    private static readonly Collider[] Found = new Collider[64];

    [Setting]
    internal LayerMask _layer;

    [Setting]
    public Player player = null!;

    [Setting]
    public float radiusInteract = 2f;

    /// <summary>The kinds he may throw; only the pen's own kind goes in.</summary>
    [Setting]
    internal List<DefaultItem> _animals = [];

    /// <summary>Seconds between throws, and from his arrival to the first.</summary>
    [Setting]
    internal float _delay = 0.2f;

    [Setting]
    internal float _timerDelay = 0.2f;

    private Paddock? _paddock;

    protected override void OnPhysicsStep()
    {
        _paddock = Found
            .FirstInParentsNear<PaddockPart>(player.Transform.Position, radiusInteract, _layer)
            ?.paddock;
    }

    protected override void OnFrame()
    {
        if (_paddock == null || !_paddock.IsComplete())
        {
            // Starting from zero here makes him wait the full delay at the next finished pen.
            _timerDelay = 0f;
            return;
        }

        _timerDelay += Time.Delta;
        if (_timerDelay < _delay)
            return;

        // Time beyond the delay is dropped: with a delay of 0.2 and frames of 0.06 seconds, the
        // fourth frame throws at 0.24 and counting restarts from 0. A throw that finds nothing to
        // do also waits again.
        _timerDelay = 0f;
        Throw(_paddock);
    }

    private void Throw(Paddock paddock)
    {
        if (paddock.IsMaxAnimals)
            return;

        var inventory = player.inventory;
        var kind = _animals.Find(kind => kind == paddock.GetAnimalItem() && inventory.GetAmount(kind) > 0);
        // Checked before the inventory is touched, so a kind without a prefab costs him nothing.
        if (kind == null || !kind.FindAttachedTemplate<Animal>("prefab", out var template))
            return;

        inventory.Remove(kind, 1);
        var animal = template.Clone(player.Transform.Position, Quaternion.Identity);
        animal.SetEnable(false, catchEnable: true);
        // Counted before it lands, so animals still in the air fill places and the next throw
        // cannot exceed the maximum.
        paddock.AddAnimal(animal.SceneObject);
        var body = animal.Transform;
        body.TweenScale(1f, GrowSeconds).From(Vector3.Zero).WithEase(Ease.OutBack);
        body.TweenJump(paddock.GetThrowPosition(), ThrowHeight, ThrowSeconds)
            .WithEase(Ease.Linear)
            .OnComplete(() => animal.SetEnable(true, catchEnable: true));
    }
}
