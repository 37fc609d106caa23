/*
 * Lets a machine be written as one chain: AddState makes a state, puts it in the machine and
 * returns it, and Action and Transition return that same state for the next call. The Transition
 * overloads turn their arguments into conditions and end in the one that takes Condition objects,
 * which the overload priority also picks when a key is given alone.
 */
using System.Runtime.CompilerServices;

namespace Core.ConfigurableFsm;

/// <summary>Builds a machine in chained calls.</summary>
public static class FsmExtensions
{
    /// <summary>
    /// The cast picks the overload below; without it the method would call itself without end.
    /// </summary>
    public static State AddState<T>(this Fsm<T> fsm, T stateKey)
        where T : notnull => fsm.AddState((object)stateKey);

    public static State AddState<T>(this Fsm<T> fsm, object stateKey)
        where T : notnull
    {
        var state = new State(stateKey);
        // Add casts the key to T, so a key of another type throws here, as does one already in the
        // machine.
        fsm.Add(state);
        return state;
    }

    public static State Action(this State state, Action? action)
    {
        state.AddAction(action);
        return state;
    }

    public static State Action(
        this State state,
        System.Action? onEnter = null,
        System.Action? onExit = null,
        System.Action? onUpdate = null
    ) => state.Action(new ActionFunc(onEnter, onExit, onUpdate));

    /// <summary>A transition taken when all conditions pass; without any, in the first tick.</summary>
    [OverloadResolutionPriority(1)]
    public static State Transition(this State state, object stateKey, params Condition[] conditions)
    {
        var transition = new State.Transition();
        // The key is cast to the machine's key type only when the transition is taken, so a wrong
        // type shows up then and not here.
        transition.SetTargetState(stateKey);
        state.AddTransition(transition.Condition(conditions));
        return state;
    }

    /// <summary>Also sets the answer that each condition expects, wherever else that condition is used.</summary>
    public static State Transition(
        this State state,
        object stateKey,
        params (Condition condition, bool equals)[] conditions
    )
    {
        foreach (var (condition, equals) in conditions)
            condition.SetEquals(equals);
        return state.Transition(stateKey, Array.ConvertAll(conditions, pair => pair.condition));
    }

    public static State Transition(
        this State state,
        object stateKey,
        Func<bool> func,
        params Condition[] conditions
    ) => state.Transition(stateKey, [new ConditionFunc(func), .. conditions]);

    /// <summary>
    /// Each callback becomes a condition of its own, so all of them must return true.
    /// </summary>
    public static State Transition(this State state, object stateKey, params Func<bool>[] func) =>
        state.Transition(stateKey, Array.ConvertAll(func, Condition (decide) => new ConditionFunc(decide)));

    public static State.Transition Condition(this State.Transition transition, params Condition[] conditions)
    {
        transition.AddConditions(conditions);
        return transition;
    }
}
