namespace Client;

/// <summary>Chooses how ghost blocks are drawn; an unknown preset changes nothing.</summary>
[CreationOrder(-100)]
public sealed class MaterialsPresetsRemoteLoader : Component
{
    private static readonly string[] Presets = ["Default", "Merged", "Disabled"];

    public MaterialsCollection material = null!;

    protected override void OnCreate()
    {
        if (Presets.ElementAtOrDefault(Corvane.gameConfig.outlineMaterialsPreset) is { } key)
            material.SetMatsVariantsAsMain(key);
    }
}
