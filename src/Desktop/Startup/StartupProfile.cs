using System.Runtime;

namespace Cobbleholm.Desktop;

/// <summary>
/// Which methods a sitting compiled in its first seconds, kept beside its save: the next start compiles the same ones
/// on another core before they are needed, so that its first frames wait less for code compiled on the spot.
/// </summary>
/// <remarks>
/// Code compiled ahead of time leaves out the shared library's generic code over the game's own types, which is most
/// of what a start compiles. A missing, stale or damaged file is ignored, and written anew.
/// </remarks>
public static class StartupProfile
{
    public const string Name = "start.jitprofile";

    /// <summary>
    /// How long it records: a start takes some seconds. What is compiled later is left to the moment, so that the
    /// next start compiles ahead only what it needs, and the file is written while the game plays on, not at its end.
    /// </summary>
    private static readonly TimeSpan Recorded = TimeSpan.FromSeconds(12);

    /// <param name="saveFolder">A folder that this process has claimed, so that no other game writes the same file.</param>
    public static void Begin(string saveFolder)
    {
        ProfileOptimization.SetProfileRoot(saveFolder);
        ProfileOptimization.StartProfile(Name);
        // A name of null ends the recording, and writes it.
        _ = Task.Delay(Recorded)
            .ContinueWith(_ => ProfileOptimization.StartProfile(null), TaskScheduler.Default);
    }
}
