namespace Cobbleholm.Content;

/// <summary>The first island.</summary>
public static class MeadowScene
{
    public const string Name = "Meadow";

    public static void Build(GameScene scene) { }
}
