namespace Client;

/// <summary>Removes what a scene has only with the dungeon, or only without it.</summary>
public sealed class DungeonConditions : Component
{
    [Setting]
    internal DungeonRemoteLoader? _dungeonRemoteLoader;

    [Setting]
    internal SceneObject[] _destroyIfEnabled = [];

    [Setting]
    internal SceneObject[] _destroyIfDisabled = [];

    [Setting]
    internal SceneObject[] _activateIfDisabled = [];

    protected override void OnCreate()
    {
        if (_dungeonRemoteLoader == null)
        {
            Log.Warning("dungeon remote = null!");
            return;
        }

        bool isDisabled = _dungeonRemoteLoader.DisableDungeon;
        foreach (var unwanted in isDisabled ? _destroyIfDisabled : _destroyIfEnabled)
            unwanted.DestroyNow();
        foreach (var standIn in isDisabled ? _activateIfDisabled : [])
            standIn.SetActive(true);
    }
}
