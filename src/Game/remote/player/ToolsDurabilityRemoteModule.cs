namespace Client.RemoteConfigs;

/// <summary>Gives every tool the durability that the loader beside it reads; one without a row keeps its own.</summary>
[CreationOrder(-500)]
public sealed class ToolsDurabilityRemoteModule : Component
{
    [Setting]
    internal TiersCollection _tiersCollection = null!;

    protected override void OnCreate()
    {
        var loader = Get<ToolsDurabilityRemoteLoader>()!;
        foreach (
            var tool in _tiersCollection
                .TierElements.SelectMany(line => line.Elements)
                .OfType<EquipmentItem>()
        )
            if (loader.GetDurabilityTool(tool.Name) is not 0 and var durability)
                tool.SetMaxDurabiliti(durability);
    }
}
