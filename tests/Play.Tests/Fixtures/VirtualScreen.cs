using System.Buffers.Binary;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Cobbleholm.Play.Tests;

/// <summary>An Xvfb display whose pixels can be read and whose pointer can be clicked.</summary>
internal sealed class VirtualScreen : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("cobbleholm-screen-");
    private readonly Process _server;

    public VirtualScreen(string size)
    {
        string[] arguments =
        [
            "-displayfd",
            "1",
            "-noreset",
            "-screen",
            "0",
            $"{size}x24",
            "-fbdir",
            _folder.FullName,
        ];
        _server = Process.Start(
            new ProcessStartInfo("Xvfb", arguments)
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            }
        )!;
        Display = ":" + _server.StandardOutput.ReadLine();
    }

    public string Display { get; }

    /// <summary>Rows from the top, each pixel as 0xRRGGBB. The server keeps them in a window dump file.</summary>
    public int[][] Pixels()
    {
        var dump = File.ReadAllBytes(Path.Combine(_folder.FullName, "Xvfb_screen0"));
        int Header(int field) => BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(field * sizeof(int)));
        var (headerBytes, width, colourEntries) = (Header(0), Header(4), Header(19));

        var pixels = MemoryMarshal.Cast<byte, int>(dump.AsSpan(headerBytes + colourEntries * 12)).ToArray();
        return [.. pixels.Select(pixel => pixel & 0xFFFFFF).Chunk(width)];
    }

    public void Click(int x, int y) =>
        new ChildProcess(
            "xdotool",
            Display,
            $"mousemove {x} {y} sleep 0.3 mousedown 1 sleep 0.3 mouseup 1".Split(' ')
        )
            .Finish()
            .Succeeded();

    /// <summary>Presses and lets go of keys, written as xdotool names them, such as "alt+Return".</summary>
    public void Press(string keys) =>
        new ChildProcess("xdotool", Display, "key", "--delay", "100", keys).Finish().Succeeded();

    /// <summary>Presses and lets go of keys at once, as quickly as a brisk finger may, often within one frame.</summary>
    public void Tap(string keys) => new ChildProcess("xdotool", Display, "key", keys).Finish().Succeeded();

    public void Dispose()
    {
        _server.Kill();
        _server.WaitForExit();
        _folder.Delete(recursive: true);
    }
}
