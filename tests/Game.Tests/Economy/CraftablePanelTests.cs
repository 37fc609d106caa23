/*
 * Places an unbuilt crate in a small yard and reads the state of its price bubble as the player
 * comes near and gains resources.
 */
using Cobbleholm.Content;
using static Client.Ui.UiRequiredResourcePanel.State;

namespace Cobbleholm.Game.Tests;

public sealed class CraftablePanelTests
{
    [Fact]
    public void ABubbleWarnsOnlyAPlayerNearbyWhoHoldsNoneOfWhatItAsksFor()
    {
        PlaceableItem crate = null!;
        using var yard = new Yard(island => crate = PlaceableItemTests.Crate(island, z: 5));
        var bubble = crate.GetInChildren<CraftResourcesPanel>()!;

        var seen = new List<Client.Ui.UiRequiredResourcePanel.State>();
        // Amounts add up from row to row, so in the last he holds one stone and one wood. From z =
        // -10 the crate at z = 5 is too far off to warn him; once near, stone does not help, but a
        // single wood ends the warning.
        foreach (var (z, stone, wood) in new[] { (-10f, 0, 0), (0f, 0, 0), (0f, 1, 0), (0f, 0, 1) })
        {
            yard.Hero.Rigidbody.Position = new(0, Yard.Ground, z);
            yard.Backpack.Add(Items.Stone, stone);
            yard.Backpack.Add(Items.Wood, wood);
            yard.Game.Frames(2);
            bubble.UpdateUI();
            seen.Add(bubble._requiredResourcePanel.state);
        }

        Assert.InRange(Vector3.Distance(yard.Position, bubble.Transform.Position), 3.5f, 7f);
        Assert.Equal([Default, NotEnoughResources, NotEnoughResources, Default], seen);
        Assert.False(crate.IsPlaced);
    }
}
