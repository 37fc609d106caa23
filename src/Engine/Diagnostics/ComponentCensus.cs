namespace Cobbleholm.Engine;

/// <summary>
/// Counts the components made in this process, class by class, whether they were placed in a scene, added while
/// playing or made and destroyed within a frame; a check can tell from it what a run of the game put into play.
/// </summary>
public static class ComponentCensus
{
    /// <summary>How many components of each class have been made so far; a class not yet made is missing.</summary>
    public static IReadOnlyDictionary<Type, long> Count() => ComponentClass.MadeSoFar();

    /// <summary>The classes of which more were made since <paramref name="before"/> was counted.</summary>
    public static HashSet<Type> MadeSince(IReadOnlyDictionary<Type, long> before) =>
        [.. from pair in Count() where pair.Value > before.GetValueOrDefault(pair.Key) select pair.Key];
}
