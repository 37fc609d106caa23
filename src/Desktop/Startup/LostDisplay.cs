using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Cobbleholm.Desktop;

/// <summary>
/// When the X connection breaks or the window is destroyed under it, the window library's X client ends the
/// process from inside its own call, never returning to the game's loop. This saves first.
/// </summary>
internal static unsafe class LostDisplay
{
    private static Host? _host;

    /// <summary>Call once the window is open.</summary>
    public static void SaveOnLoss(Host host)
    {
        _host = host;
        if (
            !OperatingSystem.IsLinux()
            || !NativeLibrary.TryLoad("libX11.so.6", out var x11)
            || !NativeLibrary.TryGetExport(x11, "XSetIOErrorHandler", out var onBrokenConnection)
            || !NativeLibrary.TryGetExport(x11, "XSetErrorHandler", out var onFailedRequest)
        )
            return;

        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int>, nint>)onBrokenConnection)(
            &SaveAsTheConnectionBreaks
        );
        // The window library sets its own around the requests that may fail, and puts this one back.
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, nint, int>, nint>)onFailedRequest)(
            &SaveAsARequestFails
        );
    }

    /// <summary>The X client ends the process once this returns.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int SaveAsTheConnectionBreaks(nint display)
    {
        Save("The connection to the display was lost");
        return 0;
    }

    /// <summary>A request that the window library did not expect to fail: its window is gone, as the X client's own handler would have ended it.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int SaveAsARequestFails(nint display, nint failure)
    {
        Save("The window was destroyed");
        Environment.Exit(CommandLine.Failure);
        return 0;
    }

    private static void Save(string what)
    {
        try
        {
            Log.Error($"{what}; the game saves and ends.");
            _host?.Dispose();
        }
        catch (Exception error)
        {
            StandardError.WriteLine($"{what}, and the game could not save: {error.Message}");
        }
    }
}
