namespace Client.RemoteConfigs;

/// <summary>Holds the player for the build speed; it reads no table of its own.</summary>
public sealed class PlayerBuildSpeedRemote : Component
{
    private Player? _player;

    public Player? Player => _player;

    protected override void OnCreate() => _player = DiNodeExternal.Get<Player>();
}
