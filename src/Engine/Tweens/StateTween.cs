namespace Cobbleholm.Engine;

/// <summary>
/// Hands a static show the share of its way with a record of what it moves, which the tween holds: one object in
/// all, where a closure over the same would take three.
/// </summary>
internal sealed class StateTween<TState>(TState state, float seconds, Action<TState, float> show)
    : Tween(seconds, Ease.OutQuad)
{
    private protected override void ReadStart() { }

    private protected override void Show(float progress, bool notify) => show(state, progress);
}
