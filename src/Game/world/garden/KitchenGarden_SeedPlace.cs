namespace Client;

/// <summary>
/// A place in a kitchen garden that grows one seed of its kind into a ripe plant to pick. It keeps its state, not
/// how far a seed has grown: a growing seed starts again after a restart.
/// </summary>
public sealed class KitchenGarden_SeedPlace : Component
{
    public const string PlantTemplate = "seed_plant";

    private const string LandSound = "seed_plant";
    private const string RipeSound = "garden_ripe";
    private const string LandEffect = "earth_blow";
    private const string RipeEffect = "pick_fx2";

    public enum State
    {
        None = 0,
        WaitSeed = 1,
        Growing = 2,
        Ripe = 3,
    }

    [Setting]
    internal DefaultItem _seedType = null!;

    /// <summary>In seconds.</summary>
    [Setting]
    internal float _growingDuration = 120f;

    [Setting]
    internal string _saveKey = "";

    private State _state;

    /// <summary>In seconds; not saved.</summary>
    private float _growingTime;

    private SaveService _saveService = null!;
    private FxService? _fxService;

    public DefaultItem seedType => _seedType;

    /// <summary>A seed is on its way, growing or ripe; set by the player's seed finder as it throws one.</summary>
    public bool isBusy { get; set; }

    public State CurrentState => _state;

    /// <summary>The seconds that the growing seed has grown, from 0 to the growing time.</summary>
    public float GrowingTime => _growingTime;

    public float GrowingDuration => _growingDuration;

    protected override void OnCreate()
    {
        _state = State.WaitSeed;
        _saveService = DiNodeExternal.Get<SaveService>()!;
        _fxService = DiNodeExternal.Get<FxService>();
        _saveService.GetSaveData(_saveKey, out SaveStruct record);
        switch ((State)record.state)
        {
            case State.Ripe:
                isBusy = true;
                SetState(State.Ripe);
                break;
            case State.Growing:
                // It comes up to the size that a landed seed bounces to.
                if (_seedType.FindAttachedTemplate(out KitchenGarden_Seed? seed))
                    seed.Clone(Transform.Position, Quaternion.Identity, Transform).Bounce();
                else
                    Log.Warning("Not found seed prefab", this);
                isBusy = true;
                SetState(State.Growing);
                break;
            default:
                SetState(State.WaitSeed);
                break;
        }
    }

    protected override void OnEnable() => _saveService.onSaveCallback += Save;

    protected override void OnDisable()
    {
        _saveService.onSaveCallback -= Save;
        Save();
    }

    protected override void OnFrame()
    {
        if (_state != State.Growing)
            return;

        _growingTime += Time.Delta;
        if (_growingTime < _growingDuration)
            return;

        SetState(State.Ripe);
        Announce();
    }

    /// <summary>Takes in a seed that has landed here, if it was waiting for one.</summary>
    public void BeginGrowing(KitchenGarden_Seed seed)
    {
        if (_state != State.WaitSeed)
            return;

        seed.SetParent(Transform);
        seed.Transform.LocalPosition = Vector3.Zero;
        seed.Bounce();
        AudioHandler.PlayClip(LandSound, 1f, Transform.Position);
        _fxService?.Play(Transform.Position, LandEffect);
        SetState(State.Growing);
    }

    private void SetState(State next)
    {
        _state = next;
        switch (next)
        {
            case State.WaitSeed:
                Get<Collider>()?.Enabled = true;
                break;
            case State.Growing:
                _growingTime = 0f;
                Get<Collider>()?.Enabled = false;
                break;
            case State.Ripe:
                Ripen();
                break;
        }
    }

    private void Ripen()
    {
        GetInChildren<KitchenGarden_Seed>()?.Destroy();
        if (_seedType.GetTemplate(PlantTemplate) is not { } template)
            return;

        var plant = template.Clone(Transform.Position, Quaternion.Identity).Get<PickUpItemTweakable>()!;
        plant._dontRestore = true;
        plant.haveAdditionalDrop = false;
        plant.TweenUpScale();
        plant.onPickup += Picked;
    }

    /// <summary>Only a plant that ripens while he plays is announced; one restored at the start is just there.</summary>
    private void Announce()
    {
        AudioHandler.PlayClip(RipeSound, 1f, Transform.Position);
        _fxService?.Play(Transform.Position, RipeEffect);
    }

    private void Picked(PickUpItemTweakable plant)
    {
        plant.onPickup -= Picked;
        if (_state != State.Ripe)
            return;

        isBusy = false;
        SetState(State.WaitSeed);
    }

    private void Save() => _saveService.SetSaveData(_saveKey, new SaveStruct { state = (int)_state });

    /// <summary>The place's record under its key.</summary>
    public struct SaveStruct
    {
        public int state;
    }
}
