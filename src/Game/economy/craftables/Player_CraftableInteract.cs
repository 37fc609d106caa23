/*
 * Runs as one loop in OnPhysicsStep: FindInRange refills the list of craftables from a sphere
 * query, Nearest picks one when none is held, and Pay hands over each owed resource. The choice in
 * currentCraftable lasts between steps until the site is complete or can't be paid at the moment.
 * Pay takes units from the inventory, credits the craftable and starts the cooldown that makes
 * later steps return early. Throw and KeepSounding add the flying view and the sound, and the
 * amounts don't depend on them.
 */
using Core.Advertisement;
using static Client.CraftRecipe;

namespace Client;

/// <summary>Pays the nearest craftable in reach out of the player's backpack, a few units at a time.</summary>
public sealed class Player_CraftableInteract : Component
{
    private const float ViewScale = 0.5f;
    private const float GrowSeconds = 0.3f;
    private const float FlightSeconds = 0.5f;

    /// <summary>
    /// How long he must have stood, the stick let go and his body at rest, before a site that is paid standing takes
    /// anything: a moment without input between two keys or two drags is not a stop, and walking past pays nothing.
    /// </summary>
    private const float StillSeconds = 0.3f;

    /// <summary>Below this speed, in units a second, he is at rest.</summary>
    private const float RestSpeed = 0.5f;

    [Setting]
    internal Player _player = null!;

    /// <summary>Seconds between two payments.</summary>
    [Setting]
    internal float _cooldown;

    [Setting]
    internal LayerMask _layerMask;

    [Setting]
    internal float _radius = 3.5f;

    [Setting]
    internal float _playSoundDelay = 0.165f;

    [Setting]
    internal CrafterVoxelsCollection _crafterVoxelsCollection = null!;

    private readonly Collider[] _colliders = new Collider[100];
    private readonly List<ICraftable> _craftableInRange = [];
    private readonly List<RequiredResourceInfo> _owed = [];
    private Player_DropResourceBooster _dropResourceBooster = null!;
    private float _playSoundTimer;
    /// <summary>
    /// Holds the earliest time of the next payment, since Pay stores Time.Now plus the cooldown.
    /// </summary>
    private float _lastInteractTime;
    private float _lastMovedTime;

    /// <summary>The craftable being paid.</summary>
    public ICraftable? currentCraftable { get; private set; }

    private bool _ignoreVoxelCount => _player.DebugModeState;

    protected override void OnCreate() =>
        _dropResourceBooster = _player.Get<DiNode>()!.GetInternalLink<Player_DropResourceBooster>();

    protected override void OnPhysicsStep()
    {
        // Stamped before the cooldown return, so that a move during a cooldown still restarts the
        // wait: at rest since 10.0, he pays from 10.3. Vertical speed is left out.
        if (_player.IsMoving() || _player.MovementModule.GetVelocity().WithY(0f).Length() > RestSpeed)
            _lastMovedTime = Time.Now;
        if (Time.Now < _lastInteractTime)
            return;

        FindInRange();
        // A held craftable is kept even when another comes nearer.
        if ((currentCraftable ??= Nearest()) is not { } craftable)
            return;

        bool canPay =
            _craftableInRange.Contains(craftable)
            && craftable.interactable
            && (craftable.canCraftMove || Time.Now - _lastMovedTime >= StillSeconds);
        // The returned count bounds the loop, not the list's length. One pass goes through every
        // owed record, because the cooldown is tested only at the top of a step.
        if (canPay)
            for (int i = 0, count = craftable.GetRequiredResourcesNonAlloc(_owed); i < count; i++)
                Pay(craftable, _owed[i]);
        if (!canPay || craftable.isCraftComplete)
            currentCraftable = null;
    }

    /// <summary>
    /// A craftable with several colliders in reach is listed once for each, which changes neither
    /// Contains nor Nearest.
    /// </summary>
    private void FindInRange()
    {
        _craftableInRange.Clear();
        int count = Physics.FindInSphere(_player.Transform.Position, _radius, _colliders, _layerMask);
        for (int i = 0; i < count; i++)
            if (_colliders[i].SceneObject.GetInParents<ICraftable>() is { } craftable)
                _craftableInRange.Add(craftable);
    }

    /// <summary>
    /// Measures to the point where resources enter, not to the collider; the first listed wins a
    /// tie, and an empty list gives null.
    /// </summary>
    private ICraftable? Nearest()
    {
        ICraftable? nearest = null;
        float least = float.MaxValue;
        foreach (var craftable in _craftableInRange)
        {
            float distance = Vector3.Distance(
                _player.Transform.Position,
                craftable.GetResourceEnterPoint().Position
            );
            if (distance < least)
                (nearest, least) = (craftable, distance);
        }
        return nearest;
    }

    private void Pay(ICraftable craftable, RequiredResourceInfo owed)
    {
        // An entry that asks for nothing only counts as paid once nothing has been paid into it.
        if (owed.neededCount <= 0)
        {
            craftable.AddResource(owed.resource, 0);
            return;
        }

        // The element taken can differ from the one owed: the first leaves the backpack and flies,
        // the second is credited to the craftable.
        var taken = _crafterVoxelsCollection.PaidWith(owed.resource);
        // Debug mode pays the whole remainder at once and leaves the inventory untouched.
        int amount = _ignoreVoxelCount
            ? owed.neededCount
            : _dropResourceBooster.GetDropAmount(owed.neededCount, _player.inventory.GetAmount(taken));
        if (amount <= 0)
            return;

        if (!_ignoreVoxelCount)
            _player.inventory.Remove(taken, amount);
        _dropResourceBooster.Boost(craftable.GetHashCode());
        Throw(taken, craftable);
        craftable.AddResource(owed.resource, amount);
        AdvertisingAdapter.ShowInterstitialAd(AdvertisingTags.InterstitialConstructDecorationsAndBiomes);
        _lastInteractTime = Time.Now + _cooldown;
        KeepSounding();
    }

    private void Throw(IInventoryElement element, ICraftable craftable)
    {
        // Without a view nothing flies, but Pay still credits the units.
        if (element.CreateViewObject() is not { } thrown)
            return;

        thrown.Transform.Position = _player.Transform.Position;
        thrown.Transform.LocalScale = Vector3.Zero;
        thrown.Transform.TweenScale(ViewScale, GrowSeconds);
        var view = thrown.Get<IResourceView>()!;
        var target = craftable.GetResourceEnterPoint();
        view.MoveToCurved(
            target.Position + craftable.GetOffsetEnterPoint(),
            target.Rotation,
            lookAlongPath: false,
            FlightSeconds,
            view.Destroy
        );
    }

    /// <summary>
    /// The timer grows by one Time.Delta for each payment, not each step: with a delta of 0.02 and
    /// a delay of 0.165, the ninth payment reaches 0.18 and plays the clip.
    /// </summary>
    private void KeepSounding()
    {
        if ((_playSoundTimer += Time.Delta) < _playSoundDelay)
            return;

        _playSoundTimer = 0f;
        AudioHandler.PlayClip("decoration_place", volume: 0.5f, pitch: 1f);
    }
}
