/*
 * Compares counts of components before and after making some. Differences are used rather than
 * totals, so components counted earlier do not disturb the result.
 */
namespace Cobbleholm.Engine.Tests;

public sealed class ComponentCensusTests
{
    [Fact]
    public void Every_component_made_is_counted_by_its_own_class_whether_it_lived_a_frame_or_none()
    {
        using var host = new TestHost();
        var before = ComponentCensus.Count();

        var kept = new SceneObject("kept").Add(new Counted());
        // Destroyed before any frame is played, yet it still counts: the census tells what was
        // made, not what is alive.
        new SceneObject("gone").Add(new Counted()).SceneObject.DestroyNow();
        var clone = kept.SceneObject.Clone().Get<Counted>()!;
        host.Frames();

        Assert.NotSame(kept, clone);
        // Three more: the kept one, the destroyed one and the clone.
        Assert.Equal(before.GetValueOrDefault(typeof(Counted)) + 3, ComponentCensus.Count()[typeof(Counted)]);
        // An object's transform is a component of its own.
        Assert.Equal(
            [typeof(Counted), typeof(Transform)],
            ComponentCensus.MadeSince(before).OrderBy(type => type.Name).ToArray()
        );
        Assert.DoesNotContain(typeof(NeverMade), ComponentCensus.Count().Keys);
        Assert.Empty(ComponentCensus.MadeSince(ComponentCensus.Count()));
    }

    private sealed class Counted : Component;

    private sealed class NeverMade : Component;
}
