namespace Cobbleholm.Engine;

/// <summary>One game's claim on a storage folder. It ends with the process, however that ends.</summary>
public sealed class StorageLock : IDisposable
{
    private const int HeldOnLinux = 11;
    private const int HeldOnMac = 35;
    private const int HeldOnWindows = unchecked((int)0x80070020);

    private readonly FileStream? _file;

    private StorageLock(FileStream? file) => _file = file;

    /// <summary>Null when another game holds the folder.</summary>
    public static StorageLock? TryAcquire(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            return new(
                File.Open(
                    Path.Combine(folder, "lock"),
                    FileMode.OpenOrCreate,
                    FileAccess.Write,
                    FileShare.None
                )
            );
        }
        catch (IOException error) when (error.HResult is HeldOnLinux or HeldOnMac or HeldOnWindows)
        {
            return null;
        }
        catch (Exception error) when (FileErrors.IsRefusal(error))
        {
            // Nothing can be written here, so there is nothing to guard; the first flush tells the player.
            return new(null);
        }
    }

    public void Dispose() => _file?.Dispose();
}
