/*
 * Drops the player below the sea floor and checks that he dies, returns as a new healthy player on
 * the landing's cells, and is still there after a restart.
 */
using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

public sealed class SeaTests
{
    [Fact]
    public void HeWhoFallsThroughTheFloorDiesAndComesBackOnLandAlsoAfterARestart()
    {
        using var meadow = new Meadow();
        meadow.Game.Seconds(1);
        // Kept because Hero would find the new player later. Waiting for this one to be gone
        // ensures that AwaitWorld doesn't accept the old scene, which is not the loading scene
        // either.
        var fallen = meadow.Hero;
        meadow.StandAt(new Vector3(0, Sea.FloorHeight - 3, -8));

        meadow.Game.Until(() => fallen.IsDead, within: 5);
        meadow.Game.Until(() => fallen == null, within: 5);
        meadow.AwaitWorld();
        AssertOnLand(meadow.Hero);

        meadow.Restart();
        meadow.Game.Seconds(1);
        AssertOnLand(meadow.Hero);
    }

    private static void AssertOnLand(Player hero)
    {
        var at = hero.Transform.Position;
        Assert.False(hero.IsDead);
        Assert.True(hero.IsMaxHealth);
        Assert.InRange(at.Y, 0.2f, 3f);
        Assert.True(
            Lands.Landing.CellAt((int)MathF.Floor(at.X), (int)MathF.Floor(at.Z)) is not null,
            $"at {at}"
        );
    }
}
