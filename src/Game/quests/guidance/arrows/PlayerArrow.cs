namespace Client;

/// <summary>A child of the player that, while enabled, keeps aiming his guide line. Only one may be on at a time.</summary>
public abstract class PlayerArrow : Component
{
    private Player? _player;

    protected Player Player => _player ??= GetInParents<Player>()!;

    protected Player_Compass Line => Player.PlayerTutorialArrow;
}
