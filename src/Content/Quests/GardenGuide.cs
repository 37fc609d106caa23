using State = Client.KitchenGarden_SeedPlace.State;

namespace Cobbleholm.Content;

/// <summary>
/// The spot that the garden's steps lead to: beside the beds, or at the seed sack while a bed lies bare, nothing is
/// ripe and he holds no seed for it, as before the first sowing or when the pumpkins were picked and went before the
/// picking step began; there is nothing to do at the beds then but take seeds. With seeds in hand he is led back
/// beside the beds, where every place is within a throw.
/// </summary>
public sealed class GardenGuide : Component
{
    public required IReadOnlyList<KitchenGarden_SeedPlace> Places { get; init; }

    /// <summary>Where he stands to take the sack's seeds: anywhere the line leaves him there, the sack is within his reach.</summary>
    public required Transform AtSack { get; init; }

    /// <summary>Beside the beds, where it was placed.</summary>
    private Vector3 _atBeds;

    private Player? _hero;

    /// <summary>Whether it now leads to the sack.</summary>
    public bool IsAtSack { get; private set; }

    protected override void OnCreate() => _atBeds = Transform.Position;

    protected override void OnFrame()
    {
        bool isAtSack = IsSowingDue();
        if (isAtSack == IsAtSack)
            return;
        IsAtSack = isAtSack;
        Transform.Position = isAtSack ? AtSack.Position : _atBeds;
    }

    private bool IsSowingDue()
    {
        KitchenGarden_SeedPlace? bare = null;
        // By index: asked every frame, and walked as an interface a list would allocate its walker.
        for (var i = 0; i < Places.Count; i++)
        {
            var place = Places[i];
            if (place.CurrentState == State.Ripe)
                return false;
            // A seed on its way makes the place busy, though it still waits.
            if (place.CurrentState == State.WaitSeed && !place.isBusy)
                bare ??= place;
        }
        if (bare == null)
            return false;
        _hero ??= DiNodeExternal.Get<Player>();
        return _hero == null || !_hero.inventory.Has(bare.seedType, 1);
    }
}
