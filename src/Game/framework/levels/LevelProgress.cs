namespace Core;

/// <summary>What both level loaders keep: the level being played, the one to come, and the shuffled order.</summary>
internal sealed class LevelProgress(string levelKey, string queueKey)
{
    private List<int>? _mixQueue;

    public int Current { get; private set; }
    public int Next { get; private set; }
    public bool IsComplete { get; private set; }

    /// <summary>The pack, its scenes and the scene of the level last chosen.</summary>
    public int Pack { get; private set; }
    public SceneData[] PackScenes { get; private set; } = [];
    public SceneData? Scene { get; private set; }

    public void Load()
    {
        Current = Next = Preferences.GetInt(levelKey, 1);
        _mixQueue = ParseQueue(Preferences.GetString(queueKey));
    }

    public void Store()
    {
        Preferences.SetInt(levelKey, Next);
        if (_mixQueue != null)
            Preferences.SetString(queueKey, Utilities.ExportNumbersToString(_mixQueue));
    }

    public void Complete()
    {
        if (!IsComplete)
            Next = Current + 1;
        IsComplete = true;
    }

    public void StepBack() => Next = Current - 1;

    public SceneData Choose(ScenesDatabase database, int level, LoopRepeatType loop)
    {
        Pack = database.CalculateScenePack(database.WalkPosition(level));
        PackScenes = database.GetAvailableScenes(database.scenesPacks![Pack], null);
        return Scene = database.SceneFor(level, loop, ref _mixQueue);
    }

    public SceneData Peek(ScenesDatabase database, int level) =>
        database.SceneFor(level, LoopRepeatType.Mix, ref _mixQueue);

    /// <summary>A damaged queue is dropped: all that is lost is an order that was random anyway.</summary>
    private static List<int>? ParseQueue(string text)
    {
        try
        {
            return Utilities.ImportNumbersFromString(text)?.ToList();
        }
        catch (Exception error) when (error is FormatException or OverflowException)
        {
            return null;
        }
    }
}
