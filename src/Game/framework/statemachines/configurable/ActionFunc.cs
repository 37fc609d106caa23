/*
 * Passes each step of an action on to its callback, and a null callback makes that step do
 * nothing. Unnamed arguments go in the order enter, exit, update.
 */
namespace Core.ConfigurableFsm;

/// <summary>An action made of three callbacks.</summary>
public sealed class ActionFunc(
    System.Action? onEnter = null,
    System.Action? onExit = null,
    System.Action? onUpdate = null
) : Action
{
    [Setting]
    public System.Action? OnEnter = onEnter;

    [Setting]
    public System.Action? OnExit = onExit;

    [Setting]
    public System.Action? OnUpdate = onUpdate;

    protected override void Awake(IDiNode node) { }

    protected override void Enter() => OnEnter?.Invoke();

    protected override void Update() => OnUpdate?.Invoke();

    protected override void Exit() => OnExit?.Invoke();
}
