using System.Text.Json;

namespace Cobbleholm.Desktop;

/// <summary>
/// Where the window stood and how large it was when it was last on the desktop, and whether it filled the screen,
/// kept in a file so that the next sitting opens it the same way. Sizes and places are in the desktop's units.
/// </summary>
public sealed record WindowPlacement(int X, int Y, int Width, int Height, bool Fullscreen)
{
    private static readonly JsonSerializerOptions Written = new() { WriteIndented = true };

    /// <summary>
    /// What the file holds, or null when there is none or it cannot be read: the window then opens as by default.
    /// Why a file that is there could not be used is told to <paramref name="problem"/>.
    /// </summary>
    public static WindowPlacement? Read(string path, Action<string>? problem = null)
    {
        if (!File.Exists(path))
            return null;
        try
        {
            if (
                JsonSerializer.Deserialize<WindowPlacement>(File.ReadAllText(path)) is
                { Width: > 0, Height: > 0 } placement
            )
                return placement;
            problem?.Invoke(
                $"{Path.GetFileName(path)} holds no size for the window; it opens as by default."
            );
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException)
        {
            problem?.Invoke(
                $"{Path.GetFileName(path)} cannot be read ({error.Message}); the window opens as by default."
            );
        }
        return null;
    }

    /// <summary>Writes beside the file and then replaces it, so that a sitting cut short leaves the last one whole.</summary>
    public void Write(string path)
    {
        try
        {
            var written = path + ".new";
            File.WriteAllText(written, JsonSerializer.Serialize(this, Written));
            File.Move(written, path, overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Losing where the window stood costs the player nothing but a drag, and a folder that cannot be
            // written to has already been told of.
        }
    }
}
