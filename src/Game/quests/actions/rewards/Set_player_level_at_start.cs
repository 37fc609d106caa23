namespace Client;

/// <summary>Raises the player to a level, if he is below it, when the step starts.</summary>
public sealed class Set_player_level_at_start : GameAction
{
    [Setting]
    internal int _level;

    public int Level => _level;

    public override void OnStartAction(SceneObject owner) =>
        Node.GetExternal<PlayerLevelService>().ForceSetLevel(_level);
}
