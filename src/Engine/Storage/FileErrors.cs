namespace Cobbleholm.Engine;

/// <summary>Tells the file system's refusals from faults in our own code, and says in words what they mean.</summary>
public static class FileErrors
{
    private const int DiskFullOnUnix = 28;
    private const int ReadOnlyOnUnix = 30;
    private const int QuotaOnLinux = 122;
    private const int QuotaOnMac = 69;
    private const int DiskFullOnWindows = unchecked((int)0x80070070);
    private const int HandleDiskFullOnWindows = unchecked((int)0x80070027);
    private const int WriteProtectedOnWindows = unchecked((int)0x80070013);

    public static bool IsRefusal(Exception error) => error is IOException or UnauthorizedAccessException;

    /// <summary>What stood in the way of writing <paramref name="path"/>, for a player: "the disk is full", "preferences.json is a folder".</summary>
    public static string Describe(Exception error, string path)
    {
        var name = Path.GetFileName(Path.TrimEndingDirectorySeparator(path));
        if (Directory.Exists(path))
            return $"{name} is a folder";
        return error switch
        {
            IOException
            {
                HResult: DiskFullOnUnix
                    or QuotaOnLinux
                    or QuotaOnMac
                    or DiskFullOnWindows
                    or HandleDiskFullOnWindows
            } => "the disk is full",
            IOException { HResult: ReadOnlyOnUnix or WriteProtectedOnWindows } =>
                "the save folder is read-only",
            UnauthorizedAccessException when File.Exists(path) => $"{name} is read-only",
            UnauthorizedAccessException => "the save folder is read-only",
            _ => $"{name} cannot be written",
        };
    }
}
