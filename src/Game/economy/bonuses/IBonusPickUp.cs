namespace Client;

/// <summary>What a bonus pick-up gives the player when it reaches him.</summary>
public interface IBonusPickUp
{
    /// <summary>Seconds that the bonus lasts; 0 for one that acts at once.</summary>
    float _duration { get; }

    void UseBonus();
}
