namespace Client.RemoteConfigs;

/// <summary>Switches the guide line off for good after the quest step that the table names.</summary>
public sealed class ArrowTutorialRemote : Component
{
    [Setting]
    internal bool _isLocal;

    [Setting]
    internal TextAsset _localData = null!;

    protected override void OnCreate()
    {
        var row = RemoteExtension.LoadNode(_localData, Corvane.gameConfig.arrowTutorialJson, _isLocal, Name)[
            "Main"
        ]["disable on quest"];
        var data = new RemoteData(row["disable"].AsBool, row["quest id"].AsInt, row["world name"].AsText);
        if (!data.disable)
            return;

        Scenes.FindFirst<LevelSequenceEvents>()!.OnFinishTask += step =>
        {
            if (step == data.id && Scenes.Active.Name == data.worldName)
                DiNodeExternal.Get<Player>()!.PlayerTutorialArrow.SetDisable();
        };
    }

    private readonly record struct RemoteData(bool disable, int id, string? worldName);
}
