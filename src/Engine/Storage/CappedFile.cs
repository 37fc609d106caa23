using System.Text;

namespace Cobbleholm.Engine;

/// <summary>A file of lines that, once full, becomes the one ".old" file and starts again.</summary>
public sealed class CappedFile(string path, int maxBytes = 512 * 1024) : IDisposable
{
    private FileStream? _stream;
    private bool _givenUp;

    /// <summary>Never fails: a diary that cannot be written is not worth interrupting play for.</summary>
    public void WriteLine(string line)
    {
        if (_givenUp)
            return;

        try
        {
            var bytes = Encoding.UTF8.GetBytes(line + "\n");
            var length = Math.Min(bytes.Length, maxBytes);
            WithRoomFor(length).Write(bytes, 0, length);
        }
        catch (Exception error) when (FileErrors.IsRefusal(error))
        {
            _givenUp = true;
        }
    }

    public void Dispose()
    {
        _givenUp = true;
        _stream?.Dispose();
    }

    private FileStream WithRoomFor(int bytes)
    {
        _stream ??= Open();
        if (_stream.Position + bytes <= maxBytes)
            return _stream;

        _stream.Dispose();
        File.Move(path, path + ".old", overwrite: true);
        return _stream = Open();
    }

    private FileStream Open()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        return new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read, bufferSize: 0);
    }
}
