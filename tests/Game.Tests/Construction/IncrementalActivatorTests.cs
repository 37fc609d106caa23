namespace Cobbleholm.Game.Tests;

public sealed class IncrementalActivatorTests
{
    [Fact]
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

        inside.SetActive(requester: -1, false);
        rooms.ForceApply();
        rooms.ShowOutsideZone();
        AssertOn(outside, unused);

        inside.SetActive(requester: -1, true);
        AssertOn(inside, outside, unused);

        void AssertOn(params IncrementalActivatorElement[] expected) =>
            Assert.Equal(expected, building.GetAllInChildren<IncrementalActivatorElement>());
    }
}
