/*
 * Passes the configured experience to the PlayerLevelService when the step completes; starting it
 * grants nothing.
 */
namespace Client;

/// <summary>Grants experience on completion.</summary>
public sealed class Add_player_experience : GameAction
{
    [Setting]
    internal int _exp;

    public int Exp => _exp;

    public override bool PaysReward => true;

    public override void FireAction() => Node.GetExternal<PlayerLevelService>().AddExp(_exp);
}
