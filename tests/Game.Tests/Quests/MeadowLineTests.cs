using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

public sealed class MeadowLineTests
{
    [Fact]
    public void TheFinishedHallHandsOverOneCrystalAndRestartsNeitherLoseNorCopyIt()
    {
        using var meadow = new Meadow();
        meadow.Open(Lands.Quarry, Lands.Pasture, Lands.Market);
        var steps = Scenes.FindFirst<ValidatorsSequence>()!.validators;
        foreach (var step in steps.TakeWhile(step => step.Name != "Finish the market hall"))
            step.OverrideConditionsSavesAsDone();
        Restart(meadow);
        Assert.Equal((1, 0), Crystals());

        // Halfway through the hall the crystal still waits over it.
        Restart(meadow);
        Assert.Equal((1, 0), Crystals());

        Step("Finish the market hall").Debug_ForceComplete();
        meadow.Game.Until(() => Step("Finish the market hall").IsDone, within: 30);
        meadow.Game.Seconds(1);
        Assert.Equal((0, 1), Crystals());
        Restart(meadow);
        Assert.Equal((0, 1), Crystals());
    }

    [Fact]
    public void TheGoldVeinsShowThePickaxeOnlyWhileItIsBeingCrafted()
    {
        using var meadow = new Meadow();
        meadow.Open(Lands.Quarry);
        bool[] Locked() =>
            [
                .. meadow[Lands.Quarry]
                    .environment.GetAllInChildren<MineResource>()
                    .Where(vein => vein.ItHasType(Items.GoldOre))
                    .Select(vein => vein.IsLocked),
            ];
        Assert.Equal([false, false], Locked());

        foreach (
            var step in Scenes
                .FindFirst<ValidatorsSequence>()!
                .validators.TakeWhile(step => step.Name != "Craft an iron pickaxe")
        )
            step.OverrideConditionsSavesAsDone();
        Restart(meadow);
        Assert.Equal([true, true], Locked());
        Restart(meadow);
        Assert.Equal([true, true], Locked());

        Step("Craft an iron pickaxe").Debug_ForceComplete();
        meadow.Game.Until(() => Step("Craft an iron pickaxe").IsDone, within: 10);
        Assert.Equal([false, false], Locked());
        Restart(meadow);
        Assert.Equal([false, false], Locked());
    }

    [Fact]
    public void TheHarbourCheersTheFirstLandingOnly()
    {
        using var meadow = new Meadow();
        bool Cheers()
        {
            Scenes.Load(HarbourScene.Name);
            meadow.Game.Seconds(1.5f);
            return CameraHandler
                .GetInstance()
                ._cameraFx.GetAllInChildren<ParticleEmitter>()
                .Any(confetti => confetti.IsPlaying);
        }

        Assert.True(Cheers());
        Restart(meadow);
        Assert.False(Cheers());
    }

    private static ConditionValidator Step(string name) =>
        Scenes.FindFirst<ValidatorsSequence>()!.validators.Single(step => step.Name == name);

    /// <summary>The crystals that float over the hall, and over the player.</summary>
    private static (int OverTheHall, int Carried) Crystals()
    {
        var followers = Enumerable
            .Range(0, ResourceFollower.enableFollowersCount)
            .Select(ResourceFollower.GetEnableFollower)
            .Where(follower => ReferenceEquals(follower.ResourceType, Items.Crystal))
            .ToList();
        var player = DiNodeExternal.Get<Player>()!.Transform;
        return (
            followers.Count(follower => follower.target != player),
            followers.Count(follower => follower.target == player)
        );
    }

    private static void Restart(Meadow meadow)
    {
        DiNodeExternal.Get<SaveService>()!.Save();
        meadow.Restart();
        meadow.Game.Seconds(1);
    }
}
