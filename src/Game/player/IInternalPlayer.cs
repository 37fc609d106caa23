namespace Client;

/// <summary>The player as far as a state needs him to switch states.</summary>
public interface IInternalPlayer
{
    void SetState(Player.State state);
}
