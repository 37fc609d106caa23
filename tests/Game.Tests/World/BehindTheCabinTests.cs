using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

public sealed class BehindTheCabinTests
{
    /// <summary>
    /// On the beach behind the finished cabin, the camera sees the steps of its roof in front of his feet, while the
    /// ramps that the stairs are walked on as pass under the view: the roof fades all the same, and comes back when
    /// he leaves.
    /// </summary>
    [Fact]
    public void TheRoofFadesWhereItsDrawnStepsHideHimFromTheCamera()
    {
        using var meadow = new Meadow();
        var cabin = Scenes
            .FindAll<VoxelStructure>(includeInactive: true)
            .Single(found => found.Name == Cabin.Name);
        cabin.OpenBuilding();
        meadow.Game.Seconds(3);
        var roof = cabin.ConstructionZones.Single(zone => zone.Name == "Roof");

        bool FadedWhileHeStandsAt(float z)
        {
            meadow.StandAt(new(4.05f, 1f, z));
            meadow.Game.Seconds(2);
            return roof.isHidden;
        }

        Assert.Equal(
            [true, false, true],
            [FadedWhileHeStandsAt(12.5f), FadedWhileHeStandsAt(20f), FadedWhileHeStandsAt(12.5f)]
        );
    }
}
