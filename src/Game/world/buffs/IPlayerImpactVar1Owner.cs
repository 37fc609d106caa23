namespace Client.Environment;

/// <summary>Told when the player stands idle in a first-variant trigger.</summary>
public interface IPlayerImpactVar1Owner
{
    void OnShowPopup();

    void OnHidePopup();
}
