/*
 * Exercises the tree of scene objects: the order and count of children, world placement through
 * parents, cloning from templates, tags and layers, searches by class, and notices of movement. A
 * test opens its TestHost first, builds objects while that host is alive, changes them, and
 * compares the outcome. Where order matters, whole lists are compared, so a lost, doubled or
 * misplaced entry fails too. Marker gives the clone test a component to count and find, and
 * Watcher writes its name into a list shared with its test.
 */
namespace Cobbleholm.Engine.Tests;

public sealed class HierarchyTests
{
    [Fact]
    public void Children_and_roots_keep_their_order_through_moves_removals_and_growth()
    {
        using var host = new TestHost();
        var rack = new SceneObject("Rack");
        var pegs = Enumerable.Range(0, 6).Select(i => rack.Child($"Peg {i}")).ToArray();

        // The order goes from 0 1 2 3 4 5 to 4 0 1 2 3 5 here, to 4 0 2 3 5 once Peg 1 is
        // destroyed, and to 4 0 3 5 once Peg 2 leaves.
        pegs[4].Transform.SiblingIndex = 0;
        pegs[1].DestroyNow();
        pegs[2].Transform.SetParent(null);
        // Without a parent the index counts among the scene's roots, so this puts Peg 2 ahead of
        // the rack, which was a root before it.
        pegs[2].Transform.SiblingIndex = 0;
        host.Frames();

        Assert.Equal(
            ["Peg 4", "Peg 0", "Peg 3", "Peg 5"],
            rack.Transform.Children.Select(child => child.Name)
        );
        Assert.Equal([pegs[2].Transform, rack.Transform], Scenes.Active.Roots.Take(2));
        Assert.Same(pegs[5].Transform, rack.Transform.Find("Peg 5"));
        Assert.Same(pegs[3], Scenes.Active.Find("Rack/Peg 3"));
        // Peg 5 was made at index 5 and was never moved itself; its index must follow the two that
        // left from before it.
        Assert.Equal(3, pegs[5].Transform.SiblingIndex);
    }

    [Fact]
    public void A_parent_counts_its_children_at_every_size_as_they_come_and_go_with_room_and_without()
    {
        using var host = new TestHost();
        // The template has a single child, so the clone starts from a copied list of one and has
        // to grow from there.
        var template = Template.Build(
            "Rack",
            root =>
            {
                root.Child("Peg 0");
            }
        );
        var rack = template.Clone();
        // The first entry is the clone's own Peg 0, not the template's, so that index i in this
        // list and in the rack's children mean the same peg.
        var pegs = new List<SceneObject> { rack.Transform.Children[0].SceneObject };
        for (var i = 1; i < 20; i++)
        {
            pegs.Add(rack.Child($"Peg {i}"));
            Assert.Equal(i + 1, rack.Transform.Children.Count);
            Assert.Same(pegs[^1].Transform, rack.Transform.Children[i]);
        }
        // A copy is made full, with no room: its count is its array's length.
        var copy = rack.Clone();
        Assert.Equal(20, copy.Transform.Children.Count);

        // Takes out 19, 17 and so on down to 1, which leaves the even pegs 0, 2, 4 up to 18 in
        // their old order.
        for (var i = 19; i >= 0; i -= 2)
            pegs[i].DestroyNow();
        Assert.Equal(
            Enumerable.Range(0, 10).Select(i => $"Peg {2 * i}"),
            rack.Transform.Children.Select(child => child.Name)
        );
        // The even pegs go from the front, so each removal takes the first child and shifts the
        // rest. The filter is by index because the list still holds the odd pegs already
        // destroyed.
        foreach (var peg in pegs.Where((_, i) => i % 2 == 0))
            peg.DestroyNow();
        Assert.Empty(rack.Transform.Children);
        Assert.Throws<ArgumentOutOfRangeException>(() => rack.Transform.Children[0]);
    }

    [Fact]
    public void A_child_is_placed_turned_and_scaled_in_the_world_by_its_parents_as_they_move()
    {
        using var host = new TestHost();
        var arm = new SceneObject("Arm").Transform;
        arm.LocalPosition = new(1, 0, 0);
        arm.LocalRotation = Quaternion.Euler(0, 90, 0);
        arm.LocalScale = new(2, 2, 2);
        var hand = new SceneObject("Hand", arm).Transform;
        hand.LocalPosition = new(0, 0, 1);
        hand.LocalRotation = Quaternion.Euler(90, 0, 0);

        // Checks the world position and rotation, that the matrix holds exactly the same position,
        // and that a point taken to the world and back returns to itself.
        void AssertPlaced(Vector3 position, Quaternion rotation)
        {
            Assert.True(hand.Position.IsNear(position, 1e-4f), $"{hand.Position}");
            Assert.True(Quaternion.Angle(hand.Rotation, rotation) < 0.01f, $"{hand.Rotation}");
            Assert.Equal(hand.Position, hand.WorldMatrix.Translation);
            Assert.True(
                hand.InverseTransformPoint(hand.TransformPoint(new(1, 2, 3))).IsNear(new(1, 2, 3), 1e-4f)
            );
        }

        // The hand's local (0, 0, 1) is doubled to (0, 0, 2), turned by 90 degrees about Y to (2,
        // 0, 0), and added to the arm's (1, 0, 0), which gives (3, 0, 0).
        AssertPlaced(new(3, 0, 0), Quaternion.Euler(0, 90, 0) * Quaternion.Euler(90, 0, 0));
        // Only the arm is written to, after the hand's placement has been read once, so a stale
        // world value in the hand would show. The scale of 2 stays, hence z = 2.
        arm.Position = new(0, 5, 0);
        arm.Rotation = Quaternion.Identity;
        AssertPlaced(new(0, 5, 2), Quaternion.Euler(90, 0, 0));

        // It keeps its place in the world when it leaves its parent.
        hand.SetParent(null);
        // The arm's scale of 2 passes into the hand's own local scale, or the hand would shrink to
        // half on leaving.
        Assert.Equal(Vector3.One * 2, hand.LocalScale);
        AssertPlaced(new(0, 5, 2), Quaternion.Euler(90, 0, 0));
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
            // The children are changed inside their own foreach. A List would throw at the next
            // step; this walk has to carry on by position.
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

        // From here both sides change: the template gains a child and a marker, the clone loses
        // its child and gains a marker. Neither may show in the other.
        var clone = template.Clone();
        template.Child("Later");
        template.Add(new Marker());
        clone.Transform.Find("Peg")!.SceneObject.DestroyNow();
        clone.Add(new Marker());

        Assert.Equal(["Peg", "Later"], template.Transform.Children.Select(child => child.Name));
        // The transform counts as a component, so one marker from the build and one added later
        // make three.
        Assert.Equal(3, template.Components.Count);
        Assert.Empty(clone.Transform.Children);
        Assert.Equal(3, clone.Components.Count);
        Assert.Equal("Rack(Clone)", clone.Name);

        // Down to one and to none, and back, as an object that keeps a lone component or child without an array.
        var (copied, added) = (clone.Components[1], clone.Components[2]);
        copied.DestroyComponentNow();
        // With the middle component gone, the last one moves up beside the transform, and the
        // search by class must find it there.
        Assert.Equal([clone.Transform, added], clone.Components);
        Assert.Same(added, clone.Get<Marker>());
        added.DestroyComponentNow();
        var again = clone.Add(new Marker());
        Assert.Equal([clone.Transform, again], clone.Components);
        var (peg, later) = (template.Transform.Children[0], template.Transform.Children[1]);
        peg.SceneObject.DestroyNow();
        Assert.Same(later, template.Transform.Find("Later"));
        later.SetParent(null);
        template.Child("Last");
        Assert.Equal(["Last"], template.Transform.Children.Select(child => child.Name));
    }

    /// <summary>
    /// Has no behaviour; it only needs a class of its own, so that a search for it cannot match the
    /// transform.
    /// </summary>
    private sealed class Marker : Component;

    [Fact]
    public void A_tag_and_a_layer_go_to_a_clone_and_leave_the_switches_alone_and_a_layer_is_one_of_thirty_two()
    {
        using var host = new TestHost();
        var template = Template.Build(
            "Lamp",
            root =>
            {
                (root.Layer, root.Tag) = (Layers.Count - 1, "Lamp post");
                // The bulb is given no layer or tag itself. The checks below expect it on the
                // root's layer, 31, but without the root's tag.
                root.Child("Bulb").SetActive(false);
            }
        );

        var clone = template.Clone();
        var bulb = clone.Transform.Find("Bulb")!.SceneObject;
        Assert.Equal((31, 31, false), (clone.Layer, bulb.Layer, bulb.ActiveSelf));
        Assert.Equal(("Lamp post", SceneObject.NoTag), (clone.Tag, bulb.Tag));
        clone.Tag = "Lit";
        Assert.Equal(("Lit", "Lamp post"), (clone.Tag, template.Tag));
        // Changing the layer must leave both active states as they were: the clone shown, the bulb
        // still switched off.
        clone.Layer = 0;
        bulb.Layer = 5;
        Assert.Equal(
            (0, true, 5, false),
            (clone.Layer, clone.ActiveInHierarchy, bulb.Layer, bulb.ActiveSelf)
        );
        // Layers run from 0 to 31, so the first number past each end is refused.
        Assert.Throws<ArgumentOutOfRangeException>(() => clone.Layer = Layers.Count);
        Assert.Throws<ArgumentOutOfRangeException>(() => clone.Layer = -1);
    }

    [Fact]
    public void A_search_by_class_finds_the_exact_class_its_ancestors_and_interfaces_and_nothing_else()
    {
        using var host = new TestHost();
        var rect = UiRect.Create("Panel");
        var panel = rect.SceneObject;
        var button = UiRect.Create("Button", rect).SceneObject.Add<UiButton>();

        Assert.Same(rect, panel.Get<UiRect>());
        // The panel's UiRect stands in for its transform, so asking for the base class gives the
        // same instance.
        Assert.Same(rect, panel.Get<Transform>());
        // Get looks at the object's own components alone; the button sits on a child and is
        // reached only by the searches below.
        Assert.Null(panel.Get<UiButton>());
        Assert.Same(button, panel.GetInChildren<UiButton>());
        Assert.Same(button, panel.GetInChildren<IClickHandler>());
        Assert.Same(button, panel.GetInChildren<UiControl>());
        Assert.Equal([button], panel.GetAllInChildren<UiButton>());
        var group = panel.Add<UiGroup>();
        Assert.Same(group, button.SceneObject.GetInParents<UiGroup>());
    }

    [Fact]
    public void Each_watcher_of_a_transform_is_told_of_a_move_in_the_order_it_came_until_it_stops_watching()
    {
        using var host = new TestHost();
        var told = new List<string>();
        var transform = new SceneObject("Block").Transform;
        var watchers = "abcd".Select(name => new Watcher(name.ToString(), told)).ToArray();

        foreach (var watcher in watchers)
            transform.Watch(watcher);
        Moved();
        Assert.Equal("abcd", string.Concat(told));

        // The removals take a middle watcher, then the last, then the first, then the only one
        // left, and the rest must keep their order each time.
        foreach (var (gone, left) in new[] { ("b", "acd"), ("d", "ac"), ("a", "c"), ("c", "") })
        {
            transform.Unwatch(watchers.Single(watcher => watcher.Name == gone));
            Moved();
            Assert.Equal(left, string.Concat(told));
        }

        // Watching again after the list was emptied: the order is that of joining, so d comes
        // before a.
        transform.Watch(watchers[3]);
        transform.Watch(watchers[0]);
        Moved();
        Assert.Equal("da", string.Concat(told));

        // Clears the notes first, so each check sees one move alone. Reading the position back
        // afterwards must not bring a second notice.
        void Moved()
        {
            told.Clear();
            transform.Position += Vector3.One;
            _ = transform.Position;
        }
    }

    private sealed class Watcher(string name, List<string> told) : ITransformWatcher
    {
        public string Name => name;

        public void OnTransformChanged() => told.Add(name);
    }
}
