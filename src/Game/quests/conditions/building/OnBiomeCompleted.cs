namespace Client.Conditions;

/// <summary>Waits for the listed biomes to be opened.</summary>
public sealed class OnBiomeCompleted : Condition, IConditionTutorial
{
    [Setting]
    internal Biome[] _biome = [];

    private Biome? Next => Array.Find(_biome, biome => !biome.BiomeOpened);

    public override void InitCondition(SceneObject owner)
    {
        foreach (var biome in _biome)
        {
            biome.OnBiomeCompleted += Measure;
            biome.OnProgressChanged += _ => Measure();
        }
        Measure();
    }

    public override void ForceCompleteCondition() => Array.ForEach(_biome, biome => biome.ForceOpenBiome());

    public override void OverrideTargetsSavesAsComplete() =>
        Array.ForEach(_biome, biome => biome.SetOpenAtStart());

    public override ValidationResultLog OnValidateCondition(SceneObject owner) =>
        Require(_biome.All(biome => biome != null), "biome");

    public override void GetRequiredResourcesNonAlloc(InventoryCollection collection) =>
        Array.ForEach(_biome, biome => biome.GetRequiredResourcesNonAlloc(collection));

    public void ShowTutorial()
    {
        if ((Next?.fillZone ?? Next?.levelZone) is { } entrance)
            CameraStaticService.ShowTutorCamera(entrance, useDummy: false);
    }

    private void Measure()
    {
        if (Next is null)
            CompleteCondition();
        else
            SetProgress(_biome.Sum(biome => biome.BiomeOpened ? 1f : biome.Progress), _biome.Length);
    }
}
