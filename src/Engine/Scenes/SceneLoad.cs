namespace Cobbleholm.Engine;

/// <summary>A scene that is on its way, and can be held just short of replacing the running one.</summary>
[Shared]
public sealed class SceneLoad
{
    /// <summary>Where <see cref="Progress"/> stops while the scene is held.</summary>
    public const float HeldProgress = 0.9f;

    internal SceneLoad(int buildIndex, bool isAdditive)
    {
        BuildIndex = buildIndex;
        IsAdditive = isAdditive;
    }

    public event Action? Completed;

    public int BuildIndex { get; }

    public bool IsAdditive { get; }

    /// <summary>While false the scene is held; it comes in at the end of a frame in which this is true.</summary>
    public bool AllowActivation { get; set; } = true;

    public float Progress { get; internal set; }

    public bool IsDone { get; private set; }

    /// <summary>The scene being built while the load is held, or null before that.</summary>
    internal SceneBuild? Building { get; set; }

    internal void Complete()
    {
        Progress = 1;
        IsDone = true;
        Guarded.Run(Completed);
    }
}
