namespace Core.ConfigurableFsm;

/// <summary>A machine of keyed states, each made of actions and of transitions guarded by conditions.</summary>
public sealed class Fsm<T>(IDiNode node) : IFsm
    where T : notnull
{
    public bool IsDebug;

    private readonly OrderedDictionary<T, State> _states = [];
    private State? _currentState;
    private bool _isEntering;
    private (bool isAsked, T key) _followUp;

    /// <summary>Handed to every action and condition when the machine starts.</summary>
    public IDiNode Node => node;

    public bool IsActive { get; private set; }

    /// <summary>Runs after the current state in every tick. It is never entered or exited.</summary>
    public State AnyState { get; } = new("Any State");

    public State? CurrentState => _currentState;

    /// <summary>Has a value only between <see cref="Entry"/> and <see cref="Exit"/>.</summary>
    public T CurrentStateKey => (T)_currentState!.Key;

    /// <inheritdoc cref="CurrentStateKey"/>
    public float StateTime => _currentState!.Time;

    public Fsm<T> Add(State state)
    {
        _states.Add((T)state.Key, state);
        return this;
    }

    public State GetState(T key) => _states[key];

    /// <summary>Starts the machine, unless it is running. Every start wakes all actions and conditions anew.</summary>
    public void Entry(T key)
    {
        if (IsActive || !HasState(key))
            return;

        AnyState.InitInternal(this);
        foreach (var state in _states.Values)
            state.InitInternal(this);

        _currentState = _states[key];
        IsActive = true;
        _currentState.EnterInternal();
        if (IsDebug)
            Log.Info($"Fsm entry: {key}");
    }

    public void Update()
    {
        if (!IsActive)
            return;

        _currentState!.UpdateInternal();
        AnyState.UpdateInternal();
    }

    /// <summary>Switches to another state. The current key is ignored, and an unknown one stops the machine.</summary>
    /// <remarks>
    /// While a state is being entered the machine still reports the one it left. A switch asked for meanwhile
    /// takes place as soon as this one is complete, so that every entry is paired with one exit.
    /// </remarks>
    public void SetState(T key)
    {
        if (_isEntering)
            _followUp = (true, key);
        else if (IsActive && !EqualityComparer<T>.Default.Equals(key, CurrentStateKey))
            SwitchTo(key);
    }

    public void Exit()
    {
        if (!IsActive)
            return;

        _currentState!.ExitInternal();
        _currentState = null;
        IsActive = false;
    }

    void IFsm.SetState(object key) => SetState((T)key);

    private void SwitchTo(T key)
    {
        if (!HasState(key))
        {
            _currentState!.ExitInternal();
            IsActive = false;
            return;
        }

        if (IsDebug)
            Log.Info($"Fsm enter state: {key}");
        _currentState!.ExitInternal();
        Enter(_states[key]);
        if (_followUp.isAsked)
            SetState(_followUp.key!);
    }

    private void Enter(State state)
    {
        (_isEntering, _followUp) = (true, default);
        try
        {
            state.EnterInternal();
        }
        finally
        {
            _isEntering = false;
        }
        _currentState = state;
    }

    private bool HasState(T key)
    {
        if (_states.ContainsKey(key))
            return true;

        Log.Error($"Not found state {key}");
        return false;
    }
}
