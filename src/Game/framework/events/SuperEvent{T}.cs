namespace Client;

/// <summary>A shared event with one argument. A handler's exception is logged and ends that raise.</summary>
public sealed class SuperEvent<T>
{
    private Action<T>? _action;

    public void Subscribe(Action<T> action) => _action += action;

    public void Unsubscribe(Action<T> action) => _action -= action;

    public void Raise(T arg)
    {
        try
        {
            _action?.Invoke(arg);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
