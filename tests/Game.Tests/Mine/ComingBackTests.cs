using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

public sealed class ComingBackTests
{
    /// <summary>
    /// Felled beside an enemy's post, or started again there, he comes back out of its sight: the nearest spot of
    /// the paths lay within its reach, where it felled him again as soon as he stood.
    /// </summary>
    [Fact]
    public void Started_again_beside_an_enemys_post_he_stands_on_its_floor_out_of_sight_of_every_post()
    {
        using var game = TestGame.InScene(MineScene.Name);
        game.Seconds(1);
        var hero = DiNodeExternal.Get<Player>()!;
        foreach (var post in MineSites.EnemySpawns)
        {
            hero.Transform.Position = post.Position + new Vector3(-2f, 0f, 0f);
            game.Seconds(0.5f);

            game.Restart();
            game.Seconds(2);

            hero = DiNodeExternal.Get<Player>()!;
            var at = hero.Transform.Position;
            Assert.Equal(post.Position.Y, at.Y, 0.3f);
            Assert.All(
                MineSites.EnemySpawns,
                other => Assert.True(Vector2.Distance(other.Position.XZ, at.XZ) > 6f, $"he stands at {at}")
            );
        }
    }
}
