/*
 * Runs a state machine on the scene hierarchy: enabling an object enters its state and disabling
 * it exits. OnCreate works out the object's place among its parent and children, finds the node
 * and binds the transitions; OnFrame then updates the actions and evaluates the transitions. One
 * that passes either asks the parent state to swap this state for a sibling, or switches among
 * this state's own children. Both ways end in Switch, the one place that activates a state.
 */
namespace Core.ConfigurableFsm;

/// <summary>A state that is a scene object: it is current while the object is active, and its children are its sub-states.</summary>
public sealed class MonoState : Component
{
    [Setting]
    internal List<Action> _actions = [];

    [Setting]
    internal List<Transition> _transitions = [];

    [Setting]
    internal List<Transition> _anyStateTransitions = [];

    /// <summary>
    /// Evaluated only in OnEnable, not in every frame like the other two lists.
    /// </summary>
    [Setting]
    internal List<Transition> _entryTransitions = [];

    /// <summary>The state on the parent object.</summary>
    public MonoState? RootState;

    /// <summary>
    /// Direct children only, rebuilt by SetUpHierarchy; Switch refuses a target that is not in it.
    /// </summary>
    private readonly List<MonoState> _childStates = [];
    private HiearchyType _hiearchyType;

    public enum HiearchyType
    {
        Root = 0,
        ParentState = 1,
        State = 2,
    }

    public enum TransitionType
    {
        /// <summary>To a sibling.</summary>
        normal = 0,

        /// <summary>To a child, whichever child is active.</summary>
        any = 1,

        /// <summary>To a child, when this state becomes active.</summary>
        entry = 2,
    }

    /// <summary>Seconds since the object last became active.</summary>
    public float Time { get; private set; }

    internal IDiNode Node { get; private set; } = null!;

    protected override void OnCreate()
    {
        // Goes first, since the Has checks below read the kind it sets; Node follows, because
        // actions and conditions are handed it as they wake.
        SetUpHierarchy();
        Node = GetInParents<IDiNode>()!;
        _actions.InitAll(Node);
        if (HasTransitions())
            Bind(_transitions, TransitionType.normal);
        if (HasAnyStates())
            Bind(_anyStateTransitions, TransitionType.any);
        if (HasEntryTransition())
            Bind(_entryTransitions, TransitionType.entry);
    }

    protected override void OnEnable()
    {
        Time = 0f;
        // This state's actions are entered before an entry transition activates a child.
        _actions.EnterAll();
        if (HasEntryTransition())
            Evaluate(_entryTransitions);
    }

    protected override void OnFrame()
    {
        // Written in full because this class's own Time property hides the engine's.
        Time += Cobbleholm.Engine.Time.Delta;
        _actions.UpdateAll();
        if (HasTransitions())
            Evaluate(_transitions);
        if (HasAnyStates())
            Evaluate(_anyStateTransitions);
    }

    protected override void OnDisable()
    {
        _actions.ExitAll();
        // Leaves no child active, so that the entry transitions choose afresh the next time this
        // object is enabled.
        foreach (var child in _childStates)
            child.SceneObject.SetActive(false);
    }

    protected override void OnParentChanged() => SetUpHierarchy();

    protected override void OnChildrenChanged() => SetUpHierarchy();

    /// <summary>
    /// A root has no state above it that could swap it for a sibling.
    /// </summary>
    public bool HasTransitions() => _hiearchyType != HiearchyType.Root;

    /// <summary>
    /// False for a state without children, which has nothing to switch between.
    /// </summary>
    public bool HasAnyStates() => _hiearchyType != HiearchyType.State;

    public bool HasEntryTransition() => HasAnyStates();

    public void AddAction(Action? action)
    {
        if (action is not null && !_actions.Contains(action))
            _actions.Add(action);
    }

    public void AddTransition(Transition? transition)
    {
        if (transition is not null && !_transitions.Contains(transition))
            _transitions.Add(transition);
    }

    public void SetState(MonoState previousState, MonoState target) =>
        Switch("Set State:", previousState, target);

    /// <summary>Activates a child and leaves the others as they are.</summary>
    public void SetStateEntry(MonoState target) => Switch("Set Entry State:", previous: null, target);

    /// <summary>
    /// With no child active yet, Find gives null and the target is simply activated.
    /// </summary>
    public void SetStateAny(MonoState target) =>
        Switch("Set Any State:", _childStates.Find(static child => child.SceneObject.ActiveSelf), target);

    /// <summary>Asks the state above to leave this one for a sibling.</summary>
    public void SetStateRoot(MonoState target)
    {
        if (RootState == null)
            return;

        Log.Info($"{Name}_{target.Name}");
        RootState.SetState(this, target);
    }

    private static void Evaluate(List<Transition> transitions)
    {
        // Goes by index, so a transition added to the list during the pass does not throw as it
        // would in a foreach.
        for (int i = 0; i < transitions.Count; i++)
            transitions[i].UpdateInternal();
    }

    private void Bind(List<Transition> transitions, TransitionType type)
    {
        foreach (var transition in transitions)
            transition.Init(this, type);
    }

    private void Switch(string notice, MonoState? previous, MonoState target)
    {
        // An active target is left alone, so conditions that pass in frame after frame do not
        // enter its state again.
        if (!_childStates.Contains(target) || target.SceneObject.ActiveSelf)
            return;

        Log.Info(notice + target.Name);
        // The old state is turned off before the new one is turned on, so two siblings are not
        // active together during the swap.
        previous?.SceneObject.SetActive(false);
        target.SceneObject.SetActive(true);
    }

    private void SetUpHierarchy()
    {
        if (Transform.Parent != null)
            RootState = Transform.Parent.Get<MonoState>();

        // The root test comes first: an object without a state above it is a Root even if it has
        // no children. Under a parent state, two children make it a ParentState and none a State.
        _hiearchyType =
            RootState == null ? HiearchyType.Root
            : Transform.Children.Count > 0 ? HiearchyType.ParentState
            : HiearchyType.State;

        // Runs again at every change of parent or children, so the list is emptied first, or
        // children would be in it twice.
        _childStates.Clear();
        foreach (var child in Transform.Children)
            if (child.TryGet(out MonoState? state))
                _childStates.Add(state);

        // Only transitions activate states, so the machine starts with none active below its root.
        if (_hiearchyType == HiearchyType.Root)
            foreach (var state in GetAllInChildren<MonoState>(includeInactive: true))
                if (state != this)
                    state.SceneObject.SetActive(false);

        Log.Info("Setup mono state");
    }

    /// <summary>Switches to its target whenever all its conditions pass.</summary>
    public sealed class Transition
    {
        [Setting]
        internal MonoState? _targetState;

        [Setting]
        internal List<Condition> _conditions = [];

        private MonoState _currentState = null!;
        private TransitionType _type;

        public void SetTargetState(MonoState targetKey) => _targetState = targetKey;

        public void AddConditions(params Condition[] conditions) => _conditions.AddRange(conditions);

        internal void Init(MonoState state, TransitionType transitionType)
        {
            (_currentState, _type) = (state, transitionType);
            // Hands on the state's Node, which must therefore be set before the transitions are
            // bound.
            _conditions.AwakeAll(state.Node);
        }

        internal void UpdateInternal()
        {
            // A transition without a target does nothing, even when its conditions pass.
            if (!_conditions.AllPass() || _targetState == null)
                return;

            if (_type == TransitionType.normal)
                _currentState.SetStateRoot(_targetState);
            else if (_type == TransitionType.any)
                _currentState.SetStateAny(_targetState);
            else
                _currentState.SetStateEntry(_targetState);
        }
    }
}
