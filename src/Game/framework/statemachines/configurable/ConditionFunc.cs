/*
 * Answers with the callback's result, which the base class compares with the expected answer.
 * Decide calls it unchecked, so it must be set before the first tick.
 */
namespace Core.ConfigurableFsm;

/// <summary>A condition made of a callback.</summary>
public sealed class ConditionFunc(Func<bool>? decideFunc = null) : Condition
{
    [Setting]
    internal Func<bool>? _decideFunc = decideFunc;

    public void SetDecideFunc(Func<bool> decideFunc) => _decideFunc = decideFunc;

    protected override void Awake(IDiNode node)
    {
        if (_decideFunc is null)
            Log.Error("Вызов transition func без назначеного callback");
    }

    protected override bool Decide() => _decideFunc!();
}
