namespace Core.ConfigurableFsm;

/// <summary>A question that guards a transition. It passes when the answer is the expected one.</summary>
public abstract class Condition
{
    [Setting]
    internal bool _equals = true;

    /// <summary>Called at every start of the machine, to let the condition find its owner's parts.</summary>
    protected abstract void Awake(IDiNode node);

    protected abstract bool Decide();

    internal void SetEquals(bool equals) => _equals = equals;

    internal void AwakeInteral(IDiNode node) => Awake(node);

    internal bool DecideInternal() => Decide() == _equals;
}
