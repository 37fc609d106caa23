using Client.GameManagerNs;

namespace Cobbleholm.Content;

/// <summary>One navigation mesh over the whole scene, kept in step with what is built and dug.</summary>
internal static class NavigationServices
{
    private static readonly LayerMask NeverGround = LayerMask.Of(
        Layers.UI,
        GameLayers.WorldUi,
        GameLayers.Player,
        GameLayers.PickUp,
        GameLayers.Boat
    );

    public static void AddTo(GameScene scene)
    {
        var navigation = scene.Core.Child("Navigation");
        navigation.Add(new NavSurface { Layers = ~NeverGround });
        var service = navigation.Add(new NavmeshRuntimeUpdateService());
        scene.Register(navigation.Add(new NavMeshSyncBehaviour { _navMeshUpdateService = service }));
    }
}
