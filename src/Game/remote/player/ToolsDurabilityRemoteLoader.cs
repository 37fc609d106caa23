namespace Client.RemoteConfigs;

/// <summary>Reads how many blows each tool lasts.</summary>
[CreationOrder(-500)]
public sealed class ToolsDurabilityRemoteLoader : Component
{
    [Setting]
    internal TextAsset _localJson = null!;

    private TableNode? _table;

    /// <summary>0 for a tool that the table does not list.</summary>
    public int GetDurabilityTool(string toolName)
    {
        _table ??= RemoteExtension.LoadNode(
            _localJson,
            Corvane.gameConfig.toolsDurabilitiJson,
            forceLocal: false,
            prefix: "Tools Durability "
        );
        return _table["Main"][toolName]["Durability"].AsInt;
    }
}
