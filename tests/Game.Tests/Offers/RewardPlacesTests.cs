using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

public sealed class RewardPlacesTests
{
    /// <summary>How far from his middle a villager's body and the keeper's paws reach beyond the pile's box.</summary>
    private const float Reach = 0.6f;

    /// <summary>
    /// Bram strolls between his own spot and the two of his village: no leg of it crosses the Landing's reward pile,
    /// so that he is never seen standing in its stones.
    /// </summary>
    [Fact]
    public void BramsStrollsOnTheLandingPassClearOfTheRewardPile()
    {
        using var game = TestGame.InScene(MeadowScene.Name);
        var pile = Scenes.Active.FindAll<ResourcesReward>(includeInactive: true).Single();
        var box = pile.Get<BoxCollider>()!;
        var half = box.Size / 2f + new Vector3(Reach);
        bool InThePile(Vector3 point)
        {
            var local =
                pile.Transform.InverseTransformPoint(point with { Y = pile.Transform.Position.Y })
                - box.Center;
            return MathF.Abs(local.X) < half.X && MathF.Abs(local.Z) < half.Z;
        }

        Site[] spots = [LandingSites.Villager, .. LandingSites.VillageWalk];
        var crossings =
            from start in spots
            from end in spots
            where start != end
            from step in Enumerable.Range(0, 21)
            let point = Vector3.Lerp(start.Position, end.Position, step / 20f)
            where InThePile(point)
            select (start.Position.XZ, end.Position.XZ);
        Assert.Empty(crossings.Distinct());
    }
}
