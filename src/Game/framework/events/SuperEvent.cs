namespace Client;

/// <summary>An event object that components share through a registry. A handler's exception reaches the caller.</summary>
public sealed class SuperEvent
{
    private Action? _action;

    public void Subscribe(Action action) => _action += action;

    public void Unsubscribe(Action action) => _action -= action;

    public void Raise() => _action?.Invoke();
}
