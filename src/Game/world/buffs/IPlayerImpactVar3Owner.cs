namespace Client.Environment;

/// <summary>Told when the player comes into and leaves a third-variant trigger.</summary>
public interface IPlayerImpactVar3Owner
{
    void OnShowPopup3();

    void OnHidePopup3();
}
