using Client.PlayerTasks.Trolley;

namespace Client;

public sealed partial class Player
{
    private TrolleyControll_State? _trolleyState;

    private TrolleyControll_State TrolleyState =>
        _trolleyState ??= _states.OfType<TrolleyControll_State>().First();

    public bool IsTrolleyControll() => _state == State.TrolleyControll;

    /// <summary>Puts him in the trolley to drive it; only from walking.</summary>
    public void BeginTrolleyControll(Trolley trolley)
    {
        if (_state != State.Movement)
            return;
        TrolleyState.SetTrolley(trolley);
        SetState(State.TrolleyControll);
    }

    /// <summary>Gets him out of the trolley, beside it.</summary>
    public void EndTrolleyControll()
    {
        if (_state == State.TrolleyControll)
            TrolleyState.GetOff();
    }

    /// <summary>Once the trolley has moved this frame, he sits in it.</summary>
    private void TrolleyLateUpdate()
    {
        if (_state == State.TrolleyControll)
            TrolleyState.LateUpdate();
    }
}
