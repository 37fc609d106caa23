namespace Cobbleholm.Engine;

/// <summary>One game's claim on a storage folder. It ends with the process, however that ends.</summary>
public sealed class StorageLock : IDisposable
{
    public const string Name = "lock";

    private const int HeldOnLinux = 11;
    private const int HeldOnMac = 35;
    private const int HeldOnWindows = unchecked((int)0x80070020);
    private const int ReadOnlyOnUnix = 30;

    private readonly FileStream _file;

    private StorageLock(FileStream file) => _file = file;

    /// <summary>Null when another game holds the folder.</summary>
    /// <exception cref="IOException">No claim can be taken here, so a second game could not be kept out: the lock is a folder, or the folder cannot be written.</exception>
    /// <exception cref="UnauthorizedAccessException">The same.</exception>
    public static StorageLock? TryAcquire(string folder)
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, Name);
        try
        {
            return Claim(path, FileAccess.Write);
        }
        catch (Exception error)
            when (error is UnauthorizedAccessException or IOException { HResult: ReadOnlyOnUnix }
                && File.Exists(path)
            )
        {
            // Read-only, on a read-only disk, or another user's: a claim needs no writing, and other games take the same one.
            return Claim(path, FileAccess.Read);
        }
    }

    public void Dispose() => _file.Dispose();

    private static StorageLock? Claim(string path, FileAccess access)
    {
        try
        {
            return new(File.Open(path, FileMode.OpenOrCreate, access, FileShare.None));
        }
        catch (IOException error) when (error.HResult is HeldOnLinux or HeldOnMac or HeldOnWindows)
        {
            return null;
        }
    }
}
