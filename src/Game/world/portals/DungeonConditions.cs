namespace Client;

/// <summary>Removes what a scene has only with the dungeon, or only without it.</summary>
public sealed class DungeonConditions : TableSwitchLists
{
    [Setting]
    internal DungeonRemoteLoader? _dungeonRemoteLoader;

    protected override void OnCreate()
    {
        if (_dungeonRemoteLoader == null)
        {
            Log.Warning("dungeon remote = null!");
            return;
        }

        Apply(_dungeonRemoteLoader.DisableDungeon);
    }
}
