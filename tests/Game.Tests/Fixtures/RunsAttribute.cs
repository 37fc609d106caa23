using System.Reflection;
using Xunit.Sdk;

namespace Cobbleholm.Game.Tests;

/// <summary>
/// Says that the test puts components of a class into play that no scene makes as it loads and starts; the test
/// fails when it makes none, so that <see cref="InPlayTests"/> counts only what a test really runs.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class RunsAttribute(Type component) : BeforeAfterTestAttribute
{
    private IReadOnlyDictionary<Type, long> _counted = new Dictionary<Type, long>();

    public Type Component { get; } = component;

    public override void Before(MethodInfo methodUnderTest) => _counted = ComponentCensus.Count();

    public override void After(MethodInfo methodUnderTest) =>
        Assert.True(
            ComponentCensus.MadeSince(_counted).Contains(Component),
            $"{methodUnderTest.Name} is said to run {Component.Name} but made none"
        );
}
