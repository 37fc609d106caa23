/*
 * Reads one row at creation and, if it asks for disabling, listens for finished tasks on the
 * scene's LevelSequenceEvents, which must then exist.
 */
namespace Client.RemoteConfigs;

/// <summary>Switches the guide line off for good after the quest step that the table names.</summary>
public sealed class ArrowTutorialRemote : LocalTableRemote
{
    protected override void OnCreate()
    {
        var row = LoadTable(Corvane.gameConfig.arrowTutorialJson, Name)["Main"]["disable on quest"];
        var data = new RemoteData(row["disable"].AsBool, row["quest id"].AsInt, row["world name"].AsText);
        if (!data.disable)
            return;

        Scenes.FindFirst<LevelSequenceEvents>()!.OnFinishTask += step =>
        {
            // The scene name is compared when the task finishes, so the same step number in
            // another world has no effect.
            if (step == data.id && Scenes.Active.Name == data.worldName)
                DiNodeExternal.Get<Player>()!.PlayerTutorialArrow.SetDisable();
        };
    }

    private readonly record struct RemoteData(bool disable, int id, string? worldName);
}
