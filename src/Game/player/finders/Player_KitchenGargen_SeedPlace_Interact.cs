namespace Client;

/// <summary>Throws a seed that he holds at the first free seed place of its kind within reach.</summary>
public sealed class Player_KitchenGargen_SeedPlace_Interact : Component
{
    private const string ThrowSound = "seed_throw";

    private static readonly Collider[] Found = new Collider[32];

    [Setting]
    internal float _radius = 4f;

    [Setting]
    internal LayerMask _layerMask;

    private Player _player = null!;

    /// <summary>Made once: a test that reads the inventory afresh would otherwise be a new closure every frame.</summary>
    private Predicate<KitchenGarden_SeedPlace> _canSow = null!;

    protected override void OnCreate()
    {
        _player = GetInParents<Player>()!;
        _canSow = place => !place.isBusy && _player.inventory.Has(place.seedType, 1);
    }

    protected override void OnFrame()
    {
        var inventory = _player.inventory;
        var place = Found.FirstNear(Transform.Position, _radius, _layerMask, _canSow);
        if (place == null || !place.seedType.FindAttachedTemplate(out KitchenGarden_Seed? template))
            return;

        template.Clone(Transform.Position, Quaternion.Identity).TweenToSeedPlace(place);
        place.isBusy = true;
        inventory.Remove(place.seedType, 1);
        AudioHandler.PlayClip(ThrowSound, 1f, Transform.Position);
    }
}
