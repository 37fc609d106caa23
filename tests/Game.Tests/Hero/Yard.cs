using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

/// <summary>The real player at the origin of a small island whose top is at height 1, facing north.</summary>
public sealed class Yard : IDisposable
{
    public const float Ground = 1f;
    public const float Shore = 20f;

    private readonly ScriptedInput _input = new();

    public Yard(Action<SceneObject>? build = null)
        : this((_, island) => build?.Invoke(island)) { }

    /// <summary>A yard whose builder also has the scene, for what puts screens into it.</summary>
    public Yard(Action<GameScene, SceneObject> build)
    {
        Game = TestGame.WithCore(scene =>
        {
            var island = new SceneObject("Island");
            Sea.Place(island);
            Block(island, top: Ground, fromZ: -Shore, toZ: Shore);
            scene.PlaceHero(new Site(Vector3.Up * Ground));
            build(scene, island);
        });
        Settle();
    }

    public TestGame Game { get; }
    public Player Hero => DiNodeExternal.Get<Player>()!;
    public PlayerInventory Backpack => Hero.inventory;
    public Vector3 Position => Hero.Transform.Position;

    /// <summary>The finger, for taps.</summary>
    public ScriptedInput Finger => _input;

    /// <summary>Up the screen is north.</summary>
    public Vector2 Stick
    {
        set => _input.Stick = value;
    }

    /// <summary>A slab across the whole yard, standing on the sea floor.</summary>
    public static SceneObject Block(
        SceneObject parent,
        float top,
        float fromZ,
        float toZ,
        int layer = GameLayers.Static
    )
    {
        var block = parent.Child("Block", at: new(0f, (top + Sea.FloorHeight) / 2f, (fromZ + toZ) / 2f));
        block.Layer = layer;
        block.Add(new BoxCollider { Size = new(Shore * 2f, top - Sea.FloorHeight, toZ - fromZ) });
        return block;
    }

    public void Until(Player.State state, float within) => Game.Until(() => Hero.GetState() == state, within);

    public void Restart(TimeSpan awayFor = default)
    {
        Game.Restart(awayFor);
        Settle();
    }

    public void Dispose() => Game.Dispose();

    private void Settle()
    {
        Input.Source = _input;
        Game.Until(() => User.GetInput().inputEnabled, within: 5);
        Game.Seconds(0.2f);
    }
}
