using Xunit.Abstractions;
using Xunit.Sdk;

[assembly: TestCollectionOrderer("Cobbleholm.Play.Tests.LongestFirst", "Cobbleholm.Play.Tests")]

namespace Cobbleholm.Play.Tests;

/// <summary>
/// Roughly how many minutes a test class plays, what its fixtures play before its first case and all its cases one
/// after another, on eight cores that also run the other classes; <see cref="LongestFirst"/> starts the longest
/// classes first. A class that says nothing starts last, so one that plays for minutes must say so.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
internal sealed class TakesMinutesAttribute(double minutes) : Attribute
{
    public double Minutes { get; } = minutes;
}

/// <summary>
/// Starts the test classes longest first. The runner plays as many classes at once as there are cores, each on a
/// thread until its last case ends, and takes them up in an order of its own: the longest class, taken up last, kept
/// the whole run going for minutes on one core after the rest had ended.
/// </summary>
public sealed class LongestFirst : ITestCollectionOrderer
{
    private const string Prefix = "Test collection for ";

    public IEnumerable<ITestCollection> OrderTestCollections(IEnumerable<ITestCollection> testCollections) =>
        testCollections
            .OrderByDescending(Minutes)
            .ThenBy(collection => collection.DisplayName, StringComparer.Ordinal);

    /// <summary>What the collection's class says it takes; a class that says nothing is taken as short.</summary>
    private static double Minutes(ITestCollection collection)
    {
        var name = collection.DisplayName.StartsWith(Prefix, StringComparison.Ordinal)
            ? collection.DisplayName[Prefix.Length..]
            : collection.DisplayName;
        var type = typeof(LongestFirst).Assembly.GetType(name);
        return
            type?.GetCustomAttributes(typeof(TakesMinutesAttribute), inherit: false)
                is [TakesMinutesAttribute says]
            ? says.Minutes
            : 0;
    }
}
