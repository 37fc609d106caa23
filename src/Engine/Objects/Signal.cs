namespace Cobbleholm.Engine;

/// <summary>An event that a scene can wire. Wired handlers run first.</summary>
public sealed class Signal
{
    [Setting]
    private Action? _wired;

    private Action? _listeners;

    /// <summary>Adds an authored handler: in a clone it acts on the clone's own objects.</summary>
    public void Wire(Action handler) => _wired += handler;

    /// <summary>Adds a run-time handler, which clones do not get.</summary>
    public void AddListener(Action handler) => _listeners += handler;

    public void RemoveListener(Action handler) => _listeners -= handler;

    public void Invoke()
    {
        _wired?.Invoke();
        _listeners?.Invoke();
    }
}

/// <inheritdoc cref="Signal"/>
public sealed class Signal<T>
{
    [Setting]
    private Action<T>? _wired;

    private Action<T>? _listeners;

    /// <inheritdoc cref="Signal.Wire"/>
    public void Wire(Action<T> handler) => _wired += handler;

    /// <inheritdoc cref="Signal.AddListener"/>
    public void AddListener(Action<T> handler) => _listeners += handler;

    public void RemoveListener(Action<T> handler) => _listeners -= handler;

    public void Invoke(T value)
    {
        _wired?.Invoke(value);
        _listeners?.Invoke(value);
    }
}
