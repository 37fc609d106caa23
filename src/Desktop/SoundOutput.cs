using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Cobbleholm.Desktop;

/// <summary>Streams the running host's mixer to the sound device. Without a device the game plays on in silence.</summary>
internal sealed class SoundOutput : IDisposable
{
    private const int Channels = 2;
    private const int BitsPerSample = 32;

    // The device calls back on its own thread and hands over no context of ours.
    private static volatile Mixer? _mixer;

    private readonly AudioStream? _stream;

    public unsafe SoundOutput()
    {
        HushDeviceSearch();
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
            return;

        var stream = Raylib.LoadAudioStream(AudioClip.SampleRate, BitsPerSample, Channels);
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.PlayAudioStream(stream);
        _stream = stream;
    }

    /// <summary>Called every frame. While held (the host paused, or the window in the background) its sounds fade out and wait where they are.</summary>
    public void Follow(bool held)
    {
        if (_stream is null)
            return;

        var mixer = Mixer.Attach();
        mixer.IsHeld = held;
        _mixer = mixer;
    }

    public void Dispose()
    {
        _mixer = null;
        if (_stream is not { } stream)
            return;

        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }

    /// <summary>On a Linux machine without a sound card, ALSA would print dozens of lines about the search.</summary>
    private static unsafe void HushDeviceSearch()
    {
        if (
            OperatingSystem.IsLinux()
            && NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var export)
        )
        {
            var setHandler = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<void>, int>)export;
            setHandler(&IgnoreMessage);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void IgnoreMessage() { }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static unsafe void Fill(void* buffer, uint frames)
    {
        var stereo = new Span<float>(buffer, (int)frames * Channels);
        if (_mixer is { } mixer)
            mixer.Mix(stereo);
        else
            stereo.Clear();
    }
}
