namespace Client.Environment;

/// <summary>Told when the player taps the notification of a second-variant trigger.</summary>
public interface IPlayerImpactVar2Owner
{
    void OnApplyReward();
}
