namespace Cobbleholm.Engine;

/// <summary>Takes one property from a start value to an end value.</summary>
public sealed class ValueTween<T> : Tween
    where T : struct
{
    private readonly Func<T> _get;
    private readonly Action<T> _set;
    private readonly Arithmetic.Of<T> _arithmetic;
    private readonly T _goal;
    private T? _from;
    private T _start;
    private T _end;

    internal ValueTween(Func<T> get, Action<T> set, T goal, float seconds, Arithmetic.Of<T> arithmetic)
        : base(seconds, Ease.OutQuad) => (_get, _set, _goal, _arithmetic) = (get, set, goal, arithmetic);

    private protected override float Distance => _arithmetic.Distance(_start, _end);

    /// <summary>Starts from this value, which is shown at once, even during a delay.</summary>
    public ValueTween<T> From(T start)
    {
        _from = start;
        _set(start);
        return this;
    }

    private protected override void ReadStart()
    {
        // Some getters note more than they return, so this one is asked even when the start is given.
        var current = _get();
        _start = _from ?? current;
        _end = IsRelative ? _arithmetic.Add(_start, _goal) : _goal;
    }

    private protected override void Show(float progress, bool notify) =>
        _set(
            progress switch
            {
                0f => _start,
                1f => _end,
                _ => _arithmetic.Mix(_start, _end, progress),
            }
        );
}
