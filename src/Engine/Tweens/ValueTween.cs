namespace Cobbleholm.Engine;

/// <summary>Takes one property from a start value to an end value.</summary>
public sealed class ValueTween<T> : Tween
    where T : struct
{
    // Its own reader and writer, or those of a transform's property, static and told the owner: then the tween needs
    // no closure and no delegates. Either pair in the same two fields, as a hit on a tree makes one every time.
    private readonly Delegate? _get;
    private readonly Delegate _set;
    private readonly Transform? _owner;
    private readonly Arithmetic.Of<T> _arithmetic;
    private T _goal;
    private T _start;
    private T _end;

    /// <summary>Whether <see cref="_start"/> was given, rather than read when it begins.</summary>
    private bool _isFrom;

    internal ValueTween(Func<T> get, Action<T> set, T goal, float seconds, Arithmetic.Of<T> arithmetic)
        : base(seconds, Ease.OutQuad) => (_get, _set, _goal, _arithmetic) = (get, set, goal, arithmetic);

    /// <summary>From a start that is known, which needs nothing to read it.</summary>
    internal ValueTween(T from, Action<T> set, T goal, float seconds, Arithmetic.Of<T> arithmetic)
        : base(seconds, Ease.OutQuad) =>
        (_start, _isFrom, _set, _goal, _arithmetic) = (from, true, set, goal, arithmetic);

    internal ValueTween(
        Transform owner,
        Func<Transform, T> get,
        Action<Transform, T> set,
        T goal,
        float seconds,
        Arithmetic.Of<T> arithmetic
    )
        : base(seconds, Ease.OutQuad) =>
        (_owner, _get, _set, _goal, _arithmetic) = (owner, get, set, goal, arithmetic);

    private protected override float Distance => _arithmetic.Distance(_start, _end);

    /// <summary>Whether it moves that property of that transform, which it can move again.</summary>
    internal bool Moves(Transform owner, Delegate get, Delegate set) =>
        !IsStep && ReferenceEquals(_owner, owner) && _get == get && _set == set;

    /// <summary>Runs again, as new, to another goal, reading its start when it begins.</summary>
    internal void Replay(T goal, float seconds)
    {
        Renew(seconds, Ease.OutQuad);
        (_goal, _isFrom) = (goal, false);
    }

    /// <summary>Starts from this value, which is shown at once, even during a delay.</summary>
    public ValueTween<T> From(T start)
    {
        (_start, _isFrom) = (start, true);
        Set(start);
        return this;
    }

    private protected override void ReadStart()
    {
        // Some getters note more than they return, so this one is asked even when the start is given.
        var current = _get switch
        {
            Func<T> get => get(),
            Func<Transform, T> get => get(_owner!),
            _ => default,
        };
        if (!_isFrom)
            _start = current;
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
        if (_owner is null)
            ((Action<T>)_set)(value);
        else
            ((Action<Transform, T>)_set)(_owner, value);
    }
}
