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

    protected override void OnCreate() => _player = GetInParents<Player>()!;

    protected override void OnFrame()
    {
        var inventory = _player.inventory;
        var place = Found.FirstNear<KitchenGarden_SeedPlace>(
            Transform.Position,
            _radius,
            _layerMask,
            place => !place.isBusy && inventory.Has(place.seedType, 1)
        );
        if (place == null || !place.seedType.FindAttachedTemplate(out KitchenGarden_Seed? template))
            return;

        template.Clone(Transform.Position, Quaternion.Identity).TweenToSeedPlace(place);
        place.isBusy = true;
        inventory.Remove(place.seedType, 1);
        AudioHandler.PlayClip(ThrowSound, 1f, Transform.Position);
    }
}
