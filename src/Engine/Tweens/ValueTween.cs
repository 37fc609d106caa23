namespace Cobbleholm.Engine;

/// <summary>Takes one property from a start value to an end value.</summary>
public sealed class ValueTween<T> : Tween
    where T : struct
{
    private readonly Func<T>? _get;
    private readonly Action<T>? _set;

    // A transform's property, read and written by static accessors: the tween needs no closure and no delegates.
    private readonly Transform? _owner;
    private readonly Func<Transform, T>? _getOf;
    private readonly Action<Transform, T>? _setOf;
    private readonly Arithmetic.Of<T> _arithmetic;
    private readonly T _goal;
    private T? _from;
    private T _start;
    private T _end;

    internal ValueTween(Func<T> get, Action<T> set, T goal, float seconds, Arithmetic.Of<T> arithmetic)
        : base(seconds, Ease.OutQuad) => (_get, _set, _goal, _arithmetic) = (get, set, goal, arithmetic);

    /// <summary>From a start that is known, which needs nothing to read it.</summary>
    internal ValueTween(T from, Action<T> set, T goal, float seconds, Arithmetic.Of<T> arithmetic)
        : base(seconds, Ease.OutQuad) => (_from, _set, _goal, _arithmetic) = (from, set, goal, arithmetic);

    internal ValueTween(
        Transform owner,
        Func<Transform, T> get,
        Action<Transform, T> set,
        T goal,
        float seconds,
        Arithmetic.Of<T> arithmetic
    )
        : base(seconds, Ease.OutQuad) =>
        (_owner, _getOf, _setOf, _goal, _arithmetic) = (owner, get, set, goal, arithmetic);

    private protected override float Distance => _arithmetic.Distance(_start, _end);

    /// <summary>Starts from this value, which is shown at once, even during a delay.</summary>
    public ValueTween<T> From(T start)
    {
        _from = start;
        Set(start);
        return this;
    }

    private protected override void ReadStart()
    {
        // Some getters note more than they return, so this one is asked even when the start is given.
        var current =
            _get is not null ? _get()
            : _getOf is not null ? _getOf(_owner!)
            : default;
        _start = _from ?? current;
        _end = IsRelative ? _arithmetic.Add(_start, _goal) : _goal;
    }

    private protected override void Show(float progress, bool notify) =>
        Set(
            progress switch
            {
                0f => _start,
                1f => _end,
                _ => _arithmetic.Mix(_start, _end, progress),
            }
        );

    private void Set(T value)
    {
        if (_set is null)
            _setOf!(_owner!, value);
        else
            _set(value);
    }
}
