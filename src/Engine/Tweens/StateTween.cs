namespace Cobbleholm.Engine;

/// <summary>
/// Hands a static show the share of its way with a record of what it moves, which the tween holds: one object in
/// all, where a closure over the same would take three.
/// </summary>
internal sealed class StateTween<TState>(TState state, float seconds, Action<TState, float> show)
    : Tween(seconds, Ease.OutQuad)
{
    private TState _state = state;

    public bool Shows(Action<TState, float> other) => show == other;

    /// <summary>Runs again, as new, with another record.</summary>
    public void Replay(TState state, float seconds)
    {
        Renew(seconds, Ease.OutQuad);
        _state = state;
    }

    private protected override void ReadStart() { }

    private protected override void Show(float progress, bool notify) => show(_state, progress);
}
