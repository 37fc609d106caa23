/*
 * Checks the arithmetic that splits a reward: a count into near-equal whole shares, and ten
 * pick-ups over the slots, rounded down but at least one each, so 3 slots get 3 and 12 get 1.
 */
namespace Cobbleholm.Game.Tests;

public sealed class RewardSharesTests
{
    /// <summary>
    /// The shares follow the running total rounded down: 10 in 3 parts reaches 3, 6, 10, which
    /// gives 3, 3, 4. Zero parts gives an empty array.
    /// </summary>
    [Theory]
    [InlineData(10, 3, new[] { 3, 3, 4 })]
    [InlineData(10, 4, new[] { 2, 3, 2, 3 })]
    [InlineData(8, 3, new[] { 2, 3, 3 })]
    [InlineData(7, 3, new[] { 2, 2, 3 })]
    [InlineData(3, 5, new[] { 0, 1, 0, 1, 1 })]
    [InlineData(3, 10, new[] { 0, 0, 0, 1, 0, 0, 1, 0, 0, 1 })]
    [InlineData(25, 10, new[] { 2, 3, 2, 3, 2, 3, 2, 3, 2, 3 })]
    [InlineData(5, 0, new int[0])]
    public void SharesAddUpToTheCount(int count, int parts, int[] expected) =>
        Assert.Equal(expected, CartResources.DivideIntoSeparateNunbers(count, parts));

    /// <summary>Past ten slots each still gets one, or the reward would be lost.</summary>
    [Theory]
    [InlineData(1, 10)]
    [InlineData(2, 5)]
    [InlineData(3, 3)]
    [InlineData(5, 2)]
    [InlineData(6, 1)]
    [InlineData(12, 1)]
    public void ARewardIsSpreadOverTenPickUps(int slots, int perSlot) =>
        Assert.Equal(perSlot, RerewardResourcesSpawnService.PickUpsPerSlot(slots));
}
