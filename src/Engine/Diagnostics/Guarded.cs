namespace Cobbleholm.Engine;

/// <summary>Calls the game's code so that an exception is logged and stops only that call.</summary>
public static class Guarded
{
    /// <summary>Each handler of a combined delegate gets its turn.</summary>
    public static void Run(Action? action, object? context = null)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(action))
        {
            try
            {
                handler();
            }
            catch (Exception exception)
            {
                Log.Exception(exception, context);
            }
        }
    }

    /// <inheritdoc cref="Run(Action?, object?)"/>
    public static void Run<T>(Action<T>? action, T argument, object? context = null)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(action))
        {
            try
            {
                handler(argument);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, context);
            }
        }
    }
}
