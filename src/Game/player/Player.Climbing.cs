namespace Client;

public sealed partial class Player
{
    /// <summary>Climbs a ladder up from its foot or down from its top; only while he walks.</summary>
    public void BeginLadderUse(Ladder ladder, Ladder.Path path)
    {
        if (_state != State.Movement)
            return;

        var climb = _states.OfType<Player_LadderUse_State>().Single();
        (climb.ladder, climb.ladderPath) = (ladder, path);
        SetState(State.LadderUse);
    }
}
