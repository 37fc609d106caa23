namespace Client;

/// <summary>Keeps biomes out of the scene until others have opened.</summary>
[CreationOrder(-30)]
public sealed class BiomesOpenConditionsService : Component, ISaveable
{
    [Setting]
    internal BiomeState[] _biomesStates = [];

    [Setting]
    internal bool _enabled;

    /// <summary>Shows every held biome, whatever was saved.</summary>
    [Setting]
    internal bool _debugUnlocked;

    public bool IsEnabled { get; set; }

    protected override void OnCreate()
    {
        if (_debugUnlocked)
            Array.ForEach(_biomesStates, state => state.SetLoadData(true));
        else
            Load();

        foreach (var state in _biomesStates)
            state.Init();
    }

    public void SetActive()
    {
        IsEnabled = true;
        SceneObject.SetActive(true);
    }

    /// <summary>For whoever builds the scene: holds each child biome until the one before it has opened.</summary>
    public void EnterChildSequence()
    {
        var biomes = Transform.Children.Select(child => child.Get<Biome>()!).ToList();
        _biomesStates =
        [
            .. biomes.Zip(
                biomes.Skip(1),
                (before, next) => new BiomeState { biome = next, biomesToOpen = [before] }
            ),
        ];
    }

    public object Save() =>
        new SaveData
        {
            enabled = IsEnabled,
            activeBiomes = Array.ConvertAll(_biomesStates, state => state.IsActive),
        };

    private void Load()
    {
        if (this.LoadData(out SaveData record))
        {
            foreach (var (state, isActive) in _biomesStates.Zip(record.activeBiomes ?? []))
                state.SetLoadData(isActive);
            IsEnabled = record.enabled;
        }

        IsEnabled |= _enabled;
        if (!IsEnabled)
            SceneObject.SetActive(false);
    }

    /// <summary>One held biome, and those that it waits for.</summary>
    public sealed class BiomeState
    {
        private const float EnvironmentWakesAfter = 1f;

        public Biome biome = null!;
        public Biome[] biomesToOpen = [];

        public bool IsActive { get; private set; }

        public void SetLoadData(bool isActive) => IsActive = isActive;

        public void Init()
        {
            if (IsActive)
                SetActive();
            else if (biomesToOpen.Length > 0)
                Hold();
        }

        public void SetActive()
        {
            IsActive = true;
            biome.SceneObject.SetActive(true);
        }

        private void Hold()
        {
            biome.SceneObject.SetActive(false);

            // A set and not a count, since one biome may announce its opening twice.
            var awaited = biomesToOpen.ToHashSet();
            foreach (var other in biomesToOpen)
                other.OnBiomeCompleted += () =>
                {
                    if (awaited.Remove(other) && awaited.Count == 0)
                        Reveal();
                };
        }

        /// <summary>
        /// Shows the held biome. What stands on it wakes a moment later: closed, the biome hides it at its start, and
        /// the frame that reveals it is the one in which the biome before it opens, which has enough to do.
        /// </summary>
        private void Reveal()
        {
            var environment = biome.environment.SceneObject;
            bool shown = environment.ActiveSelf;
            environment.SetActive(false);
            SetActive();
            if (shown)
                biome.CallAfter(EnvironmentWakesAfter, () => WakeHidden(environment));
        }

        /// <summary>Creates what stands on a biome still closed, as its reveal did, and hides it again.</summary>
        private void WakeHidden(SceneObject environment)
        {
            if (biome.BiomeOpened || environment.ActiveSelf)
                return;
            environment.SetActive(true);
            environment.SetActive(false);
        }
    }

    public struct SaveData
    {
        public bool enabled;
        public bool[]? activeBiomes;
    }
}
