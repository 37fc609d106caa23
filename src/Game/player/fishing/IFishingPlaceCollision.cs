namespace Client;

/// <summary>Is told which fishing place it stands at.</summary>
public interface IFishingPlaceCollision
{
    void Enter(FishingPlaceTrigger place);

    void Exit(FishingPlaceTrigger place);
}
