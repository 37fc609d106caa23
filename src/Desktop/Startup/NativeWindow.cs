using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Cobbleholm.Desktop;

/// <summary>The window library only warns when it can get no window, and then crashes. This leaves first, with one line.</summary>
internal static unsafe class NativeWindow
{
    /// <summary>No display; no OpenGL; too old an OpenGL.</summary>
    private static readonly string[] FatalWarnings =
    [
        "GLFW: Failed to initialize",
        "GLFW: Error: 65542",
        "GLFW: Error: 65543",
    ];

    public static void OpenOrExit(int width, int height, string title)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&ExitIfFatal);
        Raylib.InitWindow(width, height, title);
        Raylib.SetTraceLogCallback(null);
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void ExitIfFatal(int level, sbyte* format, sbyte* arguments)
    {
        var warning = Logging.GetLogMessage((nint)format, (nint)arguments);
        if (!FatalWarnings.Any(fatal => warning.StartsWith(fatal, StringComparison.Ordinal)))
            return;

        StandardError.WriteLine("No window could be opened: the game needs a display with OpenGL 3.3.");
        Environment.Exit(CommandLine.Failure);
    }
}
