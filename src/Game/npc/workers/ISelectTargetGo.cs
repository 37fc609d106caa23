namespace Client.NPC;

/// <summary>Chooses a worker's next target and tells whether there is one to choose.</summary>
public interface ISelectTargetGo
{
    void Select();

    bool HasAvailableTarget();

    /// <summary>The current target's object; none when there is no target, or it has been destroyed.</summary>
    SceneObject? TargetGO { get; }

    T? GetTarget<T>()
        where T : class;
}
