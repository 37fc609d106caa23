namespace Cobbleholm.Content;

/// <summary>What every game scene needs for culling, carried items and level gates.</summary>
public static class WorldServices
{
    /// <summary>The first such biome that has been built so far.</summary>
    public static Biome Biome(this GameScene scene, Land land) =>
        scene.Scene.FindAll<Biome>(includeInactive: true).First(biome => biome.SceneObject.Name == land.Name);

    internal static void AddTo(GameScene scene)
    {
        scene.Service(new ObjectCulling());
        scene.Register(
            Assets.Once(
                "World/Follower",
                () => Template.Build("Follower", root => root.Add(new ResourceFollower { _yOffset = 2.5f }))
            )
        );

        var player = scene.Get<Player>();
        player.SceneObject.Add(new ResourceFollowerHolder { _useSave = true, _saveKey = "player_follower" });
        player.Sensor(
            new Player_BiomeLevel_Interact
            {
                _player = player,
                _layerMask = LayerMask.Of(GameLayers.Interactable),
            }
        );
    }
}
