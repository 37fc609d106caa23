namespace Client;

/// <summary>Shows the player the nearest workbench that crafts what he lacks. It lasts as long as the show.</summary>
public sealed class CameraShowWorkbench : Component
{
    private const float ArrowHeight = 3f;

    private bool _isSuccessRun;

    protected override void OnDisable()
    {
        if (_isSuccessRun)
            ArrowStaticService.DisableArrow();
    }

    public static void Play(Vector3 playerPosition, EngineObject? item) =>
        new SceneObject("Tutorial ShowWorkbench").Add<CameraShowWorkbench>().Run(playerPosition, item);

    /// <summary>A grade counts even while the bench still offers a lower one, since he has to go there for that too.</summary>
    public static WorkBench? FindClosestWorkbenchWithItem(Vector3 position, EngineObject? item) =>
        Scenes
            .FindAll<WorkBench>()
            .Where(bench =>
                item is DataAsset target && bench.CraftConfig.TryFindTierCraftElementsInfoIndex(target, out _)
            )
            .MinBy(bench => Vector3.DistanceSquared(bench.Pos, position));

    public void Run(Vector3 position, EngineObject? item)
    {
        var bench = FindClosestWorkbenchWithItem(position, item);
        if (bench == null)
            Log.Warning("CameraShowWorkbench not found workbench", this);
        if (bench == null || CameraStaticService.IsCameraBusy)
        {
            SceneObject.Destroy();
            return;
        }

        _isSuccessRun = true;
        CameraStaticService.ShowTutorCamera(bench.Pos, useDummy: false, onComplete: SceneObject.Destroy);
        ArrowStaticService.ShowTutorArrow(bench.Transform, ArrowHeight);
    }
}
