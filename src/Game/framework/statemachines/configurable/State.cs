namespace Core.ConfigurableFsm;

/// <summary>One state of an <see cref="Fsm{T}"/>: its actions, then its transitions, each in order.</summary>
public sealed class State(object key)
{
    private readonly List<Action> _actions = [];
    private readonly List<Transition> _transitions = [];

    public object Key => key;

    /// <summary>Seconds since the state was last entered.</summary>
    public float Time { get; private set; }

    internal IFsm RootFsm { get; private set; } = null!;

    internal void AddAction(Action? action)
    {
        if (action is not null && !_actions.Contains(action))
            _actions.Add(action);
    }

    internal void AddTransition(Transition transition)
    {
        if (!_transitions.Contains(transition))
            _transitions.Add(transition);
    }

    internal void SetState(string key) => RootFsm.SetState(key);

    internal void InitInternal(IFsm fsm)
    {
        RootFsm = fsm;
        _actions.InitAll(fsm.Node);
        for (int i = 0; i < _transitions.Count; i++)
            _transitions[i].Init(this);
    }

    internal void EnterInternal()
    {
        Time = 0f;
        _actions.EnterAll();
    }

    /// <summary>Every transition is decided, also after an earlier one has switched the machine.</summary>
    internal void UpdateInternal()
    {
        Time += Cobbleholm.Engine.Time.Delta;
        _actions.UpdateAll();
        for (int i = 0; i < _transitions.Count; i++)
            _transitions[i].UpdateInternal();
    }

    internal void ExitInternal() => _actions.ExitAll();

    /// <summary>Switches to its target whenever all its conditions pass.</summary>
    public sealed class Transition
    {
        private readonly List<Condition> _conditions = [];
        private State _currentState = null!;
        private object? _targetKey;

        public void SetTargetState(object targetKey) => _targetKey = targetKey;

        public void AddConditions(params Condition[] conditions) => _conditions.AddRange(conditions);

        internal void Init(State state)
        {
            _currentState = state;
            _conditions.AwakeAll(state.RootFsm.Node);
        }

        internal void UpdateInternal()
        {
            if (_conditions.AllPass() && _targetKey is not null)
                _currentState.RootFsm.SetState(_targetKey);
        }
    }
}
