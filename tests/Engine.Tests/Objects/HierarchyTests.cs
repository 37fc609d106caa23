namespace Cobbleholm.Engine.Tests;

public sealed class HierarchyTests
{
    [Fact]
    public void Children_and_roots_keep_their_order_through_moves_removals_and_growth()
    {
        using var host = new TestHost();
        var rack = new SceneObject("Rack");
        var pegs = Enumerable.Range(0, 6).Select(i => rack.Child($"Peg {i}")).ToArray();

        pegs[4].Transform.SiblingIndex = 0;
        pegs[1].DestroyNow();
        pegs[2].Transform.SetParent(null);
        pegs[2].Transform.SiblingIndex = 0;
        host.Frames();

        Assert.Equal(
            ["Peg 4", "Peg 0", "Peg 3", "Peg 5"],
            rack.Transform.Children.Select(child => child.Name)
        );
        Assert.Equal([pegs[2].Transform, rack.Transform], Scenes.Active.Roots.Take(2));
        Assert.Same(pegs[5].Transform, rack.Transform.Find("Peg 5"));
        Assert.Same(pegs[3], Scenes.Active.Find("Rack/Peg 3"));
        Assert.Equal(3, pegs[5].Transform.SiblingIndex);
    }

    [Fact]
    public void A_walk_over_the_children_sees_one_added_on_the_way_and_none_that_has_left()
    {
        using var host = new TestHost();
        var rack = new SceneObject("Rack");
        var first = rack.Child("First");
        rack.Child("Second");
        List<string> seen = [];

        foreach (var child in rack.Transform.Children)
        {
            seen.Add(child.Name);
            if (child == first.Transform)
            {
                first.Transform.SetParent(null);
                rack.Child("Third");
            }
        }

        // The second has moved up into the first's place as the walk went on past it.
        Assert.Equal(["First", "Third"], seen);
        Assert.Equal(["Second", "Third"], rack.Transform.Children.Select(child => child.Name));
    }

    [Fact]
    public void A_clone_has_lists_of_its_own_however_its_original_changes_after()
    {
        using var host = new TestHost();
        var template = Template.Build(
            "Rack",
            root =>
            {
                root.Child("Peg");
                root.Add(new Marker());
            }
        );

        var clone = template.Clone();
        template.Child("Later");
        template.Add(new Marker());
        clone.Transform.Find("Peg")!.SceneObject.DestroyNow();
        clone.Add(new Marker());

        Assert.Equal(["Peg", "Later"], template.Transform.Children.Select(child => child.Name));
        Assert.Equal(3, template.Components.Count);
        Assert.Empty(clone.Transform.Children);
        Assert.Equal(3, clone.Components.Count);
        Assert.Equal("Rack(Clone)", clone.Name);
    }

    private sealed class Marker : Component;
}
