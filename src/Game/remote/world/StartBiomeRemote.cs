namespace Client.RemoteConfigs;

/// <summary>Lists the biomes that a scene may start in. No table chooses among them.</summary>
[CreationOrder(-100)]
public sealed class StartBiomeRemote : Component
{
    [Setting]
    internal List<Biome> _biomes = [];
}
