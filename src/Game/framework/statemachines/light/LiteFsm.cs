using System.Diagnostics.CodeAnalysis;

namespace LiteFsm;

/// <summary>A table of keyed states, one of them current. There are no transitions: states and the owner switch it.</summary>
public sealed class LiteFsm<T>
    where T : notnull
{
    private readonly Dictionary<T, State> _states = [];
    private State? _currentState;
    private T _currentStateKey = default!;
    private bool _isActive;
    private bool _isEntering;
    private (bool isAsked, T key) _followUp;

    public event Action<T>? onStateEnter;

    public State? currentState => _currentState;

    public T currentStateKey => _currentStateKey;

    /// <summary>Seconds since the current state was entered; 0 when there is none.</summary>
    public float stateTime => _currentState?.time ?? 0f;

    public LiteFsm<T> Add(T stateKey, State state)
    {
        _states.Add(stateKey, state);
        state.InitInternal(stateKey, this);
        return this;
    }

    public LiteFsm<T> AddActions(
        T stateKey,
        Action? enter = null,
        Action? update = null,
        Action? exit = null
    ) => Add(stateKey, new StateAction(enter, update, exit));

    /// <summary>This whole machine as one state of another.</summary>
    public Adapter<CastType> AsState<CastType>(T entryState)
        where CastType : notnull => new(entryState, this);

    /// <inheritdoc cref="AsState{CastType}(T)"/>
    public Adapter<CastType> AsState<CastType>(Func<T> getEntryState)
        where CastType : notnull => new(getEntryState, this);

    public State GetState(T stateKey) => _states[stateKey];

    public bool TryGetState(T stateKey, [NotNullWhen(true)] out State? foundState) =>
        _states.TryGetValue(stateKey, out foundState);

    /// <summary>Starts the machine, unless it is running.</summary>
    public void Entry(T stateKey)
    {
        if (_isActive || !HasStateValidate(stateKey))
            return;

        _currentStateKey = stateKey;
        _currentState = _states[stateKey];
        _isActive = true;
        _currentState.EnterInternal();
        onStateEnter?.Invoke(stateKey);
    }

    /// <summary>Leaves the current state for another, or for itself afresh. An unknown key stops the machine.</summary>
    /// <remarks>
    /// While a state is being entered the machine still reports the one it left. A switch asked for meanwhile
    /// takes place as soon as this one is complete, so that every entry is paired with one exit.
    /// </remarks>
    public void SetState(T stateKey)
    {
        if (!_isActive)
            return;

        if (_isEntering)
        {
            _followUp = (true, stateKey);
            return;
        }

        bool isKnown = HasStateValidate(stateKey);
        _currentState!.ExitInternal();
        if (isKnown)
            SwitchTo(stateKey);
        else
            _isActive = false;
    }

    public void Update(float deltaTime)
    {
        if (_isActive)
            _currentState!.UpdateInternal(deltaTime);
    }

    public void Exit()
    {
        if (!_isActive)
            return;

        _currentState!.ExitInternal();
        _currentState = null;
        _isActive = false;
    }

    private void SwitchTo(T stateKey)
    {
        var next = _states[stateKey];
        (_isEntering, _followUp) = (true, default);
        try
        {
            next.EnterInternal();
        }
        finally
        {
            _isEntering = false;
        }

        var followUp = _followUp;
        _currentStateKey = stateKey;
        _currentState = next;
        onStateEnter?.Invoke(stateKey);
        if (followUp.isAsked)
            SetState(followUp.key!);
    }

    private bool HasStateValidate(T stateKey)
    {
        if (_states.ContainsKey(stateKey))
            return true;

        Log.Error($"Not found state {stateKey}");
        return false;
    }

    /// <summary>One state of the machine; it belongs to the machine it was added to.</summary>
    public abstract class State
    {
        public T key { get; private set; } = default!;

        /// <summary>Seconds since the state was last entered.</summary>
        public float time { get; private set; }

        public LiteFsm<T> attachedFsm { get; private set; } = null!;

        protected virtual void Enter() { }

        protected virtual void Update(float deltaTime) { }

        protected virtual void Exit() { }

        protected void SetState(T state) => attachedFsm.SetState(state);

        internal void InitInternal(T key, LiteFsm<T> attachedFsm) =>
            (this.key, this.attachedFsm) = (key, attachedFsm);

        internal void EnterInternal()
        {
            time = 0f;
            Enter();
        }

        internal void UpdateInternal(float deltaTime)
        {
            time += deltaTime;
            Update(deltaTime);
        }

        internal void ExitInternal() => Exit();
    }

    /// <summary>A state made of three callbacks.</summary>
    public sealed class StateAction(Action? enter = null, Action? update = null, Action? exit = null) : State
    {
        protected override void Enter() => enter?.Invoke();

        protected override void Update(float deltaTime) => update?.Invoke();

        protected override void Exit() => exit?.Invoke();
    }

    /// <summary>A whole machine acting as one state of a machine with another key type.</summary>
    public sealed class Adapter<CastType>(Func<T> getEntryState, LiteFsm<T> fsm) : LiteFsm<CastType>.State
        where CastType : notnull
    {
        public Adapter(T entryState, LiteFsm<T> fsm)
            : this(() => entryState, fsm) { }

        protected override void Enter() => fsm.Entry(getEntryState());

        protected override void Update(float deltaTime) => fsm.Update(deltaTime);

        protected override void Exit() => fsm.Exit();
    }
}
