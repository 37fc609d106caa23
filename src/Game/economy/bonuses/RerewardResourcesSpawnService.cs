namespace Client;

/// <summary>Scatters a reward around the player as pick-ups, which fly to him a moment later.</summary>
public sealed class RerewardResourcesSpawnService : Component
{
    /// <summary>Pick-ups shared out among the slots of one reward.</summary>
    public const int PickUpsPerReward = 10;

    private const float NearestDrop = 2f;
    private const float FarthestDrop = 4f;
    private const float DropHeight = 0.425f;
    private const float PickUpScale = 0.85f;
    private const float SecondsOnShow = 1.5f;
    private const float SecondsBetween = 0.05f;

    [Setting]
    internal PickUpResource _pickUpTemplate = null!;

    private Player _player = null!;

    protected override void OnCreate() => _player = DiNodeExternal.Get<Player>()!;

    /// <summary>Later changes to the collection do not reach a spawn that has begun.</summary>
    public void SpawnResources(InventoryCollection collection) => StartRoutine(Spawn(collection.Clone()));

    /// <summary>At least one pick-up a slot, so that no slot of a large reward is lost.</summary>
    public static int PickUpsPerSlot(int slots) => Math.Max(1, PickUpsPerReward / Math.Max(1, slots));

    private IEnumerator<Wait> Spawn(InventoryCollection reward)
    {
        int perSlot = PickUpsPerSlot(reward.GetSlotsCount());
        foreach (var (element, count) in reward)
        foreach (int share in CartResources.DivideIntoSeparateNunbers(count, perSlot))
        {
            Drop(element, share);
            yield return Wait.Seconds(SecondsBetween);
        }
    }

    private void Drop(IInventoryElement element, int amount)
    {
        var aside = Rand.OnUnitCircle.OnGround() * Rand.Range(NearestDrop, FarthestDrop);
        var pickUp = _pickUpTemplate.Clone(
            _player.Transform.Position + aside + Vector3.Up * DropHeight,
            Quaternion.Identity
        );
        pickUp.SetResourceType(element, 1f);
        pickUp.SetResourceAmount(amount);
        pickUp.BeginTween();
        pickUp
            .Transform.TweenScale(PickUpScale, 0.15f)
            .From(Vector3.Zero)
            .WithEase(Ease.OutBack, overshoot: 3f);
        DelayedCall.After(SecondsOnShow, () => FlyWhenLeft(pickUp), realTime: true);
    }

    private static void FlyWhenLeft(PickUpResource pickUp)
    {
        if (pickUp != null)
            pickUp.TweenToPlayerIfCanAddElseEnableInteraction();
    }
}
