namespace Client.RemoteConfigs;

/// <summary>Reads whether the dungeon is switched off, and shows or hides the world's caves to match.</summary>
[CreationOrder(-1)]
public sealed class DungeonRemoteLoader : LocalTableRemote
{
    public bool DisableDungeon { get; private set; }

    protected override void OnCreate()
    {
        var table = LoadTable(Corvane.gameConfig.dungeonJson, "Dungeon ");
        DisableDungeon = table["Main"]["Dungeon"]["Enable"].AsText == "False";
        foreach (var cave in Scenes.FindFirst<World>()?.GetAllInChildren<Cave>(includeInactive: true) ?? [])
            cave.SceneObject.SetActive(!DisableDungeon);
    }
}
