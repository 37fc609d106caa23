using State = Client.KitchenGarden_SeedPlace.State;

namespace Cobbleholm.Content;

/// <summary>
/// The spot that the picking step leads to: beside the beds, or at the seed sack while a bed lies bare and nothing
/// is ripe, as when the pumpkins were picked and went before the step began; there is nothing to do at the beds
/// then but sow again.
/// </summary>
public sealed class GardenGuide : Component
{
    public required IReadOnlyList<KitchenGarden_SeedPlace> Places { get; init; }

    /// <summary>Where he stands to take the sack's seeds and throw them into every place.</summary>
    public required Transform AtSack { get; init; }

    /// <summary>Beside the beds, where it was placed.</summary>
    private Vector3 _atBeds;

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
        bool isBare = false;
        // By index: asked every frame, and walked as an interface a list would allocate its walker.
        for (var i = 0; i < Places.Count; i++)
        {
            var place = Places[i];
            if (place.CurrentState == State.Ripe)
                return false;
            // A seed on its way makes the place busy, though it still waits.
            isBare |= place.CurrentState == State.WaitSeed && !place.isBusy;
        }
        return isBare;
    }
}
