using System.Runtime;

namespace Cobbleholm.Desktop;

/// <summary>
/// Which methods a sitting compiled in its first seconds, kept beside its save: the next start compiles the same ones
/// on another core before they are needed, so that its first frames wait less for code compiled on the spot.
/// </summary>
/// <remarks>
/// Code compiled ahead of time leaves out the shared library's generic code over the game's own types, which is most
/// of what a start compiles. A missing, stale or damaged file is ignored, and written anew. It is kept in two parts,
/// as the methods are compiled ahead in the order in which they were first called, on one core: the first, up to the
/// moment the world behind the loading screen has been built, and the second, from then on. Kept in one, the
/// methods that the world's components called as they were created, after the bar was full, were still waiting
/// behind those of its build, and the game's thread compiled some seven hundred of them itself, a tenth of a second
/// and more.
/// </remarks>
public static class StartupProfile
{
    public const string Name = "start.jitprofile";

    /// <summary>From the moment that the first world has been built, before it comes in.</summary>
    public const string WorldName = "world.jitprofile";

    /// <summary>
    /// How long each part records: a start takes some seconds. What is compiled later is left to the moment, so that
    /// the next start compiles ahead only what it needs, and the file is written while the game plays on, not at its
    /// end.
    /// </summary>
    private static readonly TimeSpan Recorded = TimeSpan.FromSeconds(12);

    private static readonly Lock Guard = new();

    /// <summary>Counts the parts begun, so that the end of one's recording time leaves a later one alone.</summary>
    private static int _parts;

    /// <summary>The part being recorded, or null once none is.</summary>
    private static string? _recording;

    /// <param name="saveFolder">A folder that this process has claimed, so that no other game writes the same file.</param>
    public static void Begin(string saveFolder)
    {
        lock (Guard)
        {
            ProfileOptimization.SetProfileRoot(saveFolder);
            Record(Name);
        }
        Scenes.BuiltWhileHeld -= OnWorldBuilt;
        Scenes.BuiltWhileHeld += OnWorldBuilt;
    }

    /// <summary>The first world only, and only while the first part records: later scenes are not part of the start.</summary>
    private static void OnWorldBuilt(Scene world)
    {
        Scenes.BuiltWhileHeld -= OnWorldBuilt;
        // Writing the first part takes a moment, which the loading screen's frames need not wait for.
        _ = Task.Run(() =>
        {
            lock (Guard)
            {
                if (_recording == Name)
                    Record(WorldName);
            }
        });
    }

    private static void Record(string name)
    {
        // Starting a part ends the one before, and writes it.
        ProfileOptimization.StartProfile(name);
        _recording = name;
        var part = ++_parts;
        _ = Task.Delay(Recorded).ContinueWith(_ => StopRecording(part), TaskScheduler.Default);
    }

    private static void StopRecording(int part)
    {
        lock (Guard)
        {
            if (part != _parts)
                return;
            // A name of null ends the recording, and writes it.
            ProfileOptimization.StartProfile(null);
            _recording = null;
        }
    }
}
