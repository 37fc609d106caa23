/*
 * Sets up a small game with one scene holding the factories, belts and upgrade shop, for tests
 * that need production without the rest of the world. The constructor starts the game, places the
 * machines and runs two frames, so callers get machines ready to use. The properties search the
 * live scenes at each call and so find the new objects after Restart, while a reference kept from
 * before it does not follow.
 */
using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

/// <summary>The real player with the real factories and belt, placed, on flat ground and on Meadow's tables, and the upgrade shop.</summary>
internal sealed class Works : IDisposable
{
    /// <summary>
    /// Where the hero starts, 8 units from the nearest machine site, the sawmill's middle one at
    /// (0, -8).
    /// </summary>
    private static readonly Vector3 Aside = new(0f, Yard.Ground, -16f);

    public Works(Action<CorvaneGameConfig>? configure = null, bool placed = true)
    {
        // Must be set before the game is created, as that start already reads it.
        Configure = configure;
        Game = new TestGame(() =>
        {
            var game = GameContent.Define();
            // Reads the property at each start instead of capturing the argument, so a change
            // assigned later applies from the next Restart.
            game.BeforeFirstScene.Add(() => Configure?.Invoke(Corvane.gameConfig));
            game.Scenes.Clear();
            game.Scenes.Add(new($"Scenes/{MeadowScene.Name}.scene", scene => GameScene.Build(scene, Build)));
            return game;
        });
        if (placed)
            Scenes.FindAll<PlaceableItem>().ForEach(machine => machine.PlaceItem());
        Game.Frames(2);
    }

    public TestGame Game { get; }

    /// <summary>Changes the tables of every start from now on.</summary>
    public Action<CorvaneGameConfig>? Configure { get; set; }
    public PlayerInventory Backpack => DiNodeExternal.Get<Player>()!.inventory;
    public ResourcesFactory Sawmill => Factory(Factories.SawmillName);
    public ResourcesFactory Smelter => Factory(Factories.SmelterName);
    public СonveyorFactory Belt => Conveyor(Belts.MillBeltName);
    public СonveyorFactory GooseBelt => Conveyor(Belts.GooseBeltName);

    public static BuildUpgradeHandler Upgrades(Component producer) =>
        producer.GetInChildren<BuildUpgradeHandler>()!;

    /// <summary>
    /// Offsets along the world's axis, not the way the place faces; with 0 he stands exactly on it.
    /// </summary>
    public void StandAt(Component place, float inFront = 0f) =>
        DiNodeExternal.Get<Player>()!.Transform.Position = place.Transform.Position + Vector3.Back * inFront;

    public void StepAside() => DiNodeExternal.Get<Player>()!.Transform.Position = Aside;

    /// <summary>
    /// Places no machines itself; only the constructor does that.
    /// </summary>
    public void Restart(double awaySeconds = 0)
    {
        Game.Restart(TimeSpan.FromSeconds(awaySeconds));
        Game.Frames();
    }

    public void Dispose() => Game.Dispose();

    /// <summary>
    /// Single throws if no conveyor or more than one has the name, so a faulty scene fails here.
    /// </summary>
    private static СonveyorFactory Conveyor(string name) =>
        Scenes.FindAll<СonveyorFactory>().Single(conveyor => conveyor.Name == name);

    private static ResourcesFactory Factory(string name) =>
        Scenes.FindAll<ResourcesFactory>().Single(factory => factory.Name == name);

    private static void Build(GameScene scene)
    {
        var ground = new SceneObject("Island");
        scene.Register(ground.Add(new World()));
        Yard.Block(ground, Yard.Ground, -Yard.Shore, Yard.Shore);
        scene.PlaceHero(new Site(Aside));
        Factories.AddTables(scene);
        UpgradeShop.AddTo(scene, FactoryUpgrades.All, Factories.IconOf);
        ground.Sawmill(Site.At(-5, -8), Site.At(0, -8), Site.At(5, -8));
        ground.Smelter(Site.At(-5, 2), Site.At(0, 2), Site.At(5, 2));
        ground.MillBelt(Site.At(-5, 12), Site.At(0, 12), Site.At(5, 12));
        ground.GooseBelt(Site.At(12, -6, yaw: 180), Site.At(12, -2, yaw: -90), Site.At(12, 3));
    }
}
