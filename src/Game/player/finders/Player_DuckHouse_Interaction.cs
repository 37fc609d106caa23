using Client.NPC;

namespace Client;

/// <summary>Hands an animal that he carries to the first empty duck house within reach that wants its kind.</summary>
public sealed class Player_DuckHouse_Interaction : Component
{
    private const float Radius = 3f;

    private static readonly LayerMask HouseLayer = LayerMask.Of(GameLayers.DuckHouse);

    private readonly Collider[] _found = new Collider[32];

    /// <summary>Kept for the scene; the search always looks on the duck houses' own layer.</summary>
    [Setting]
    internal LayerMask mask;

    private Player _player = null!;

    protected override void OnCreate() => _player = GetInParents<Player>()!;

    protected override void OnFrame()
    {
        var house = _found.FirstNear<DuckHouse>(
            Transform.Position,
            Radius,
            HouseLayer,
            house => !house.HasAnimal() && house.CanUse()
        );
        var inventory = _player.inventory;
        if (house == null || !inventory.Has(house.animalType, 1))
            return;

        inventory.Remove(house.animalType, 1);
        if (
            !((ItemAsset)house.animalType).FindAttachedTemplate(
                DuckHouse.AnimalTemplate,
                out Animal? template
            )
        )
        {
            Log.Error("not found prefab", this);
            return;
        }

        house.SetAnimal(template.Clone(Transform.Position, house.Transform.Rotation));
    }
}
