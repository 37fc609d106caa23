/*
 * Follows the portal from its unfinished shrine to travel between the meadow and the harbour, and
 * checks where the player stands after restarts. BringCrystal fills one socket and Travel walks
 * through the finished portal; both work on whichever portal the active scene holds, so the same
 * helper serves the way out and the way back.
 */
using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

public sealed class PortalTests : IDisposable
{
    private readonly Meadow _meadow = new();

    private static Portal Portal => Scenes.FindFirst<Portal>()!;

    private static VoxelStructure Shrine => Portal.SceneObject.GetInParents<VoxelStructure>()!;

    private Vector3 Position => _meadow.Hero.Transform.Position;

    public void Dispose() => _meadow.Dispose();

    [Fact]
    public void CrystalsRaiseTheShrineOverRestartsAndThePortalLeadsThereAndBack()
    {
        _meadow.Open(Lands.Quarry, Lands.Pasture, Lands.Market);
        BringCrystal();
        _meadow.Restart();
        // One crystal is in place by now, a quarter of the shrine within 0.02, and the loop below
        // therefore starts at 1 and brings only the remaining ones.
        Assert.Equal(0.25f, Shrine.Progress, 0.02f);

        for (int i = 1; i < FixtureModels.PortalSockets; i++)
        {
            Assert.False(Portal.IsOpen);
            BringCrystal();
        }
        Assert.True(Portal.IsOpen && Shrine.IsDone);
        // BringCrystal hands over exactly what the recipe asks, so a crystal left over would mean
        // that a socket took too few.
        Assert.Equal(0, _meadow.Hero.inventory.GetAmount(Items.Crystal));

        _meadow.Hero.inventory.Add(Items.Wood, 5);
        Travel(HarbourScene.Name, HarbourSites.Arrival);
        _meadow.Restart();
        Assert.Equal(HarbourScene.Name, Scenes.Active.Name);
        Travel(MeadowScene.Name, MarketSites.Arrival);
        Assert.True(Portal.IsOpen);
        Assert.Equal(5, _meadow.Hero.inventory.GetAmount(Items.Wood));
    }

    [Fact]
    public void ALockedPortalWaitsAndASaveWhileLoadingKeepsTheDestination()
    {
        Scenes.Load(HarbourScene.Name);
        _meadow.Game.Frames(5);
        var transition = Portal.LevelTransitionTrigger!;
        transition.SetLockedWithRequire(default);
        _meadow.StandAt(Portal.Transform.Position);
        _meadow.Game.Seconds(2);
        Assert.False(transition.HasInteractedOnce);

        transition.SetUnlocked();
        // The save has to fall while the loading scene is active; the stored name must then be the
        // scene being travelled to, not the loading scene itself.
        _meadow.Game.Until(() => Scenes.Active.Name == SceneLoadUtility.LoadingSceneName, within: 2);
        User.GetData().SaveData();
        Assert.Equal(MeadowScene.Name, SceneLoadUtility.GetSavedSceneName());
    }

    [Fact]
    public void ARestartPutsHimNearWhereHeWasButNeverInAClosedBiome()
    {
        // A new game wakes him on the shore.
        Assert.Equal(LandingSites.Shore.Position.XZ, Position.XZ);
        var inTheQuarry = new Vector3(33, 1, -2);

        _meadow.StandAt(inTheQuarry);
        _meadow.Restart();
        // He stood at X 33, but the quarry is still closed, so he wakes at X 10 to 15 instead.
        // Once it is open, the same spot brings him back within 2 units.
        Assert.InRange(Position.X, 10, 15);

        _meadow.Open(Lands.Quarry);
        _meadow.StandAt(inTheQuarry);
        _meadow.Restart();
        Assert.InRange(Vector3.Distance(Position, inTheQuarry), 0, 2);
    }

    /// <summary>
    /// Needs exactly one unplaced item under the shrine, as Single throws on none or several;
    /// sockets must therefore be offered one after another.
    /// </summary>
    private void BringCrystal()
    {
        var crystal = Shrine.GetAllInChildren<PlaceableItem>().Single(item => !item.IsPlaced);
        _meadow.Hero.inventory.Add(Items.Crystal, crystal.craftable.recipe.GetRecipeCount(0));
        _meadow.StandAt(crystal.Transform.Position.WithY(1) + Vector3.Back);
        _meadow.Game.Until(() => crystal.IsPlaced, within: 1);
        _meadow.Game.Seconds(3);
    }

    private void Travel(string to, Site arrival)
    {
        _meadow.StandAt(Portal.Transform.Position);
        _meadow.Game.Until(() => Scenes.Active.Name == to, within: 10);
        // Checking half a second after the scene changes also shows that he stays at the arrival
        // point and isn't carried off again.
        _meadow.Game.Seconds(0.5f);
        Assert.InRange(Vector3.Distance(Position, arrival), 0, 0.1f);
    }
}
