namespace Client.Conditions;

/// <summary>Waits for the listed biomes to be opened.</summary>
public sealed class OnBiomeCompleted : Condition, IConditionTutorial
{
    [Setting]
    internal Biome[] _biome = [];

    /// <summary>A biome announces its opening twice, and before it says that it is open.</summary>
    private readonly HashSet<Biome> _announced = [];

    private Biome? Next => Array.Find(_biome, biome => !IsOpen(biome));

    public override void InitCondition(SceneObject owner)
    {
        foreach (var biome in _biome)
        {
            biome.OnBiomeCompleted += () =>
            {
                _announced.Add(biome);
                Measure();
            };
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

    private bool IsOpen(Biome biome) => biome.BiomeOpened || _announced.Contains(biome);

    private void Measure()
    {
        if (Next is null)
            CompleteCondition();
        else
            SetProgress(_biome.Sum(biome => IsOpen(biome) ? 1f : biome.Progress), _biome.Length);
    }
}
