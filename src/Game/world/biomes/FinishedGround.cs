using Client.GameManagerNs;

namespace Client;

/// <summary>Stands in a biome's environment, whose ground is a few meshes, and retires the blocks that formed it.</summary>
public sealed class FinishedGround : Component
{
    /// <summary>The blocks, and whatever kept the player out while they rose.</summary>
    [Setting]
    internal List<SceneObject> _replaces = [];

    private NavMeshSyncBehaviour _navigation = null!;

    protected override void OnCreate() => _navigation = DiNodeExternal.Get<NavMeshSyncBehaviour>()!;

    // Not at creation: a closed biome hides its environment only in its own first frame, which comes before this.
    protected override void OnStart()
    {
        foreach (var replaced in _replaces)
        {
            // Switched off, they would keep whatever they stored last, which may be a part of the ground.
            foreach (var saveable in replaced.GetAllInChildren<ISaveable>())
                saveable.ForceSave();
            replaced.SetActive(false);
        }
        _navigation.UpdateSurface(0f);
    }

    protected override void OnDisable()
    {
        if (_navigation != null)
            _navigation.UpdateSurface(0f);
    }
}
