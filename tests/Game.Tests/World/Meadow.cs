/*
 * Boots the full game content for a test and waits until the loading scene has given way to a
 * playable world. Hero and the biome indexer look up their object at every call, so they answer
 * for the current scene, while a reference kept across a restart or scene load does not follow it.
 */
using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

/// <summary>The real first island, with short cuts to its later biomes.</summary>
internal sealed class Meadow : IDisposable
{
    public Meadow(Action<CorvaneGameConfig>? configure = null)
    {
        Game = new TestGame(() =>
        {
            var game = GameContent.Define();
            game.BeforeFirstScene.Add(() => configure?.Invoke(Corvane.gameConfig));
            return game;
        });
        AwaitWorld();
    }

    public TestGame Game { get; }

    public Player Hero => DiNodeExternal.Get<Player>()!;

    public Biome this[Land land] =>
        Scenes.Active.FindAll<Biome>(includeInactive: true).Single(biome => biome.Name == land.Name);

    /// <summary>Open, with its ground there and nothing in the way.</summary>
    public bool CanWalkOn(Land land)
    {
        // The ray falls from height 20 for 30 units, so it reaches down to -10. The first static
        // or wall surface it meets must be the path's own top within 0.01: ground not yet there or
        // a block standing on the cell both fail.
        var path = land.Cells.Last(cell => cell.Ground == Ground.Path);
        var above = new Vector3(path.X + 0.5f, 20, path.Z + 0.5f);
        return this[land].BiomeOpened
            && this[land].environment.SceneObject.ActiveInHierarchy
            && Physics.CastRay(
                above,
                Vector3.Down,
                out var hit,
                30,
                LayerMask.Of(GameLayers.Static, GameLayers.Wall)
            )
            && MathF.Abs(hit.Point.Y - path.Top) < 0.01f;
    }

    public void StandAt(Vector3 spot) => Hero.Transform.Position = spot;

    public void Open(params Land[] lands)
    {
        foreach (var land in lands)
        {
            this[land].ForceOpenBiome();
            Game.Frames(3);
        }
    }

    public void Restart()
    {
        Game.Restart();
        AwaitWorld();
    }

    public void AwaitWorld()
    {
        // A restart passes through the loading scene, where biomes and player can't be counted on,
        // so callers wait here before touching either.
        Game.Until(() => Scenes.Active.Name != SceneLoadUtility.LoadingSceneName, within: 10);
        Game.Frames(5);
    }

    public void Dispose() => Game.Dispose();
}
