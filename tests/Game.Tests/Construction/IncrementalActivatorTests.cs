/*
 * Checks two ways a building changes what it shows: elements switched on and off by several
 * requesters, and a set of materials swapped for a named variant. The first test drives an
 * activator over three child elements and compares the list of those that are on after each group
 * of calls. The second works on a bare materials collection.
 */
namespace Cobbleholm.Game.Tests;

public sealed class IncrementalActivatorTests
{
    [Fact]
    [Runs(typeof(IncrementalActivatorElement))]
    public void AnElementIsOnOnlyWhileEveryRequesterAgrees()
    {
        using var game = new TestGame();
        var building = new SceneObject("Building");
        var inside = building.Child("Inside").Add(new IncrementalActivatorElement());
        var outside = building.Child("Outside").Add(new IncrementalActivatorElement { hide = true });
        var unused = building.Child("Unused").Add(new IncrementalActivatorElement { use = false });
        var rooms = building.Add(new IncrementalActivator());
        rooms.ForceApply();
        AssertOn(outside, unused);

        rooms.ShowIncrement();
        rooms.ShowIncrement();
        rooms.HideIncrement();
        rooms.HideInsideZone();
        AssertOn(inside, unused);

        // Requester -1 objects to this element alone, and the activator's ForceApply must not
        // overrule it.
        inside.SetActive(requester: -1, false);
        rooms.ForceApply();
        rooms.ShowOutsideZone();
        AssertOn(outside, unused);

        // Lifting the objection is enough: no call to the activator follows, so its earlier
        // request must still stand.
        inside.SetActive(requester: -1, true);
        AssertOn(inside, outside, unused);

        // The lookup leaves out elements that are off, so it lists those that are on, in child
        // order.
        void AssertOn(params IncrementalActivatorElement[] expected) =>
            Assert.Equal(expected, building.GetAllInChildren<IncrementalActivatorElement>());
    }

    [Fact]
    public void AMaterialVariantBecomesTheMainSetAndAnUnknownOneChangesNothing()
    {
        using var game = new TestGame();
        var (plain, merged) = (new Material(), new Material());
        var field = new MaterialsCollection
        {
            mats = [plain],
            matsVariants = new() { ["Merged"] = new() { materals = [merged] } },
        };

        field.SetMatsVariantsAsMain("Disabled");
        Assert.Equal([plain], field.mats);
        Assert.Single(game.TakeErrors());

        field.SetMatsVariantsAsMain("Merged");
        Assert.Equal([merged], field.mats);
    }
}
