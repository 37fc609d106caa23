namespace Cobbleholm.Engine;

/// <summary>Tells the file system's refusals from faults in our own code.</summary>
public static class FileErrors
{
    public static bool IsRefusal(Exception error) => error is IOException or UnauthorizedAccessException;
}
