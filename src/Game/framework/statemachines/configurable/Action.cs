namespace Core.ConfigurableFsm;

/// <summary>Something a state does when it is entered, in every tick and when it is left.</summary>
public abstract class Action
{
    /// <summary>Called at every start of the machine, to let the action find its owner's parts.</summary>
    protected abstract void Awake(IDiNode node);

    protected abstract void Enter();

    protected abstract void Update();

    protected abstract void Exit();

    internal void Init(IDiNode node) => Awake(node);

    internal void EnterInternal() => Enter();

    internal void UpdateInternal() => Update();

    internal void ExitInternal() => Exit();
}
