/*
 * A small state machine that decides when CatchAnimal_AdditionalState is enabled. Setup must come
 * first, as it fetches the links and wakes that state; Entry then starts the machine, Update moves
 * it between Default and CatchAnimal, and Exit parks it in None, where Update does nothing.
 */
namespace Client;

/// <summary>Switches his catch state on and off beside his other states: on while he walks and catches or carries.</summary>
public sealed class CatchAnimalStateLayer
{
    private Player_CatchAnimal_Behaviour _catchAnimalBehaviour = null!;
    private Player _player = null!;
    private PlayerInventory _inventory = null!;
    private State _state;
    private CatchAnimal_AdditionalState _catchAnimalState = null!;

    public enum State
    {
        None = 0,
        Default = 1,
        CatchAnimal = 2,
    }

    public State CurrentState => _state;

    public void Setup(IDiNode node)
    {
        _catchAnimalBehaviour = node.Get<Player_CatchAnimal_Behaviour>();
        _player = node.Get<Player>();
        _inventory = node.Get<PlayerInventory>();
        _catchAnimalState = new();
        _catchAnimalState.Awake((IInjector)node);
    }

    public void Entry()
    {
        SetState(State.None);
        // Starts in Default even if geese are carried; the first Update during Movement switches
        // over.
        SetState(State.Default);
    }

    public void Update()
    {
        switch (_state)
        {
            case State.CatchAnimal:
                // Runs before the check, so a state that clears its own enabled flag is left in
                // the same frame.
                _catchAnimalState.Run();
                // A forward jump keeps the catch state on, though only Movement can start it.
                if (
                    !_catchAnimalState.enabled
                    || _player._state is not (Player.State.Movement or Player.State.JumpForward)
                )
                    SetState(State.Default);
                break;
            case State.Default:
                // Geese already carried, as after a restart, are shown as soon as he walks.
                if (
                    _player._state == Player.State.Movement
                    && (
                        _catchAnimalBehaviour.IsCatching
                        || CatchAnimal_AdditionalState.CountGeese(_inventory) > 0
                    )
                )
                    SetState(State.CatchAnimal);
                break;
        }
    }

    public void Exit() => SetState(State.None);

    /// <summary>
    /// Switches the old state off before the new one on, so setting CatchAnimal over itself turns
    /// the flag off and on again.
    /// </summary>
    public void SetState(State state)
    {
        if (_state == State.CatchAnimal)
            _catchAnimalState.enabled = false;
        if (state == State.CatchAnimal)
            _catchAnimalState.enabled = true;
        _state = state;
    }
}
