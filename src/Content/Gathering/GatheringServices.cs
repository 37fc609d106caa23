namespace Cobbleholm.Content;

/// <summary>What a scene with a <see cref="World"/> needs for its trees and rocks.</summary>
public static class GatheringServices
{
    public static void AddTo(GameScene scene)
    {
        scene.Service(
            new ResourceRemoteLoader
            {
                _localData = ShippedTables.Local(nameof(CorvaneGameConfig.resourcesDropJson)),
            }
        );
        scene.Service(
            new FelledResourceTimerRemote
            {
                _localData = ShippedTables.Local(nameof(CorvaneGameConfig.felledResourceTimerSettings)),
            }
        );
        scene.Service(new ResourcesExtractedByPlayer_Service());
    }
}
