namespace Cobbleholm.Engine;

/// <summary>The process's error stream, which may be closed or on a full disk: writing to it never fails.</summary>
public static class StandardError
{
    public static void WriteLine(string line)
    {
        try
        {
            Console.Error.WriteLine(line);
        }
        catch (Exception error) when (FileErrors.IsRefusal(error) || error is ObjectDisposedException)
        {
            // Nobody is left to tell; the log file has the line, where it can be written.
        }
    }
}
