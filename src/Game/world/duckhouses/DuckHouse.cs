using Client.NPC;

namespace Client;

/// <summary>
/// A placed house that keeps one animal for a while: it drops an item at every period into the recipient beside it,
/// a bar over it shows the time left, and at the end the animal vanishes in a puff and the house waits for the next.
/// Its timers are saved, so a restart resumes where it was.
/// </summary>
public sealed class DuckHouse : Component, ISaveable
{
    public const string AnimalTemplate = "prefab";
    public const string DropTemplate = "pickUp";
    public const string LeaveEffect = "fx_goose_smoke";

    private const string MoveInSound = "duck_house_move_in";
    private const string LaySound = "duck_house_lay";
    private const string LeaveSound = "duck_house_leave";

    private const float JumpPower = 3f;
    private const float MoveInJumpSeconds = 1f;
    private const float MoveInScaleSeconds = 0.5f;
    private const float LeaveScaleSeconds = 0.3f;
    private const float DropJumpSeconds = 0.85f;

    [Setting]
    internal PlaceableItem _placeableItem = null!;

    /// <summary>In seconds.</summary>
    [Setting]
    internal float _animalLifetime = 5f;

    /// <summary>In seconds.</summary>
    [Setting]
    internal float _dropItemPeriod = 1f;

    [Setting]
    internal DataAsset _dropItem = null!;

    [Setting]
    internal DataAsset _animalType = null!;

    /// <summary>Where drops land; a chest collector there counts them.</summary>
    [Setting]
    internal SceneObject _dropRecipient = null!;

    [Setting]
    internal SceneObject _timer = null!;

    [Setting]
    internal UiSlider _timerSlider = null!;

    private Animal? _animal;
    private float _animalLifetimeTimer;
    private float _dropItemPeriodTimer;

    public event Action? OnAddGoose;

    public IInventoryElement dropItem => (IInventoryElement)_dropItem;

    public IInventoryElement animalType => (IInventoryElement)_animalType;

    /// <summary>The animal living here, or null.</summary>
    public Animal? Resident => _animal;

    /// <summary>Seconds until the animal leaves.</summary>
    public float LifetimeLeft => _animalLifetimeTimer;

    public float Lifetime => _animalLifetime;

    public float DropPeriod => _dropItemPeriod;

    public SceneObject DropRecipient => _dropRecipient;

    public bool HasAnimal() => _animal != null;

    public bool CanUse() => _placeableItem.IsPlaced && SceneObject.ActiveInHierarchy;

    protected override void OnCreate()
    {
        if (CameraHandler.instance is { } cameras)
            _timer.Transform.Rotation = cameras.mainCamera.Transform.Rotation;
        if (!this.LoadData(out SaveStruct record) || !record.hasAnimal)
            return;

        CreateAnimal();
        _animalLifetimeTimer = record.lifetimeTimer;
        _dropItemPeriodTimer = record.dropItemTimer;
    }

    protected override void OnStart() => ApplyTimerRule();

    protected override void OnFrame()
    {
        if (_animal == null)
            return;

        _animalLifetimeTimer -= Time.Delta;
        _dropItemPeriodTimer += Time.Delta;
        _timerSlider.Value = _animalLifetime > 0f ? _animalLifetimeTimer / _animalLifetime : 0f;
        if (_dropItemPeriodTimer > _dropItemPeriod)
        {
            _dropItemPeriodTimer = 0f;
            DropItem();
        }

        if (_animalLifetimeTimer <= 0f)
            Leave(_animal);
    }

    /// <summary>The animal moves in: it jumps into the house, lays at once and then at every period.</summary>
    public void SetAnimal(Animal animal)
    {
        animal.SetInHouseState();
        animal.Transform.LocalScale = Vector3.Zero;
        animal.Transform.TweenScale(1f, MoveInScaleSeconds).WithEase(Ease.OutBack);
        animal.Transform.TweenJump(Transform.Position, JumpPower, MoveInJumpSeconds).WithEase(Ease.Linear);
        _animal = animal;
        OnAddGoose?.Invoke();
        ApplyTimerRule();
        AudioHandler.PlayClip(MoveInSound, 1f, Transform.Position);
        DropItem();
        ResetTimers();
    }

    public void ResetTimers()
    {
        _animalLifetimeTimer = _animalLifetime;
        _dropItemPeriodTimer = 0f;
    }

    /// <summary>Tunes the house, as the balancing table does.</summary>
    public void SetValue(float lifetime, float dropPeriod) =>
        (_animalLifetime, _dropItemPeriod) = (lifetime, dropPeriod);

    public object? Save() =>
        new SaveStruct
        {
            hasAnimal = HasAnimal(),
            lifetimeTimer = _animalLifetimeTimer,
            dropItemTimer = _dropItemPeriodTimer,
        };

    /// <summary>An animal of the kind that lived here when the game was left, sitting in the house.</summary>
    private void CreateAnimal()
    {
        if (
            _animal != null
            || !((ItemAsset)_animalType).FindAttachedTemplate(AnimalTemplate, out Animal? template)
        )
            return;

        _animal = template.Clone(Transform.Position, Transform.Rotation);
        _animal.SetInHouseState();
        ResetTimers();
    }

    private void Leave(Animal animal)
    {
        animal.Transform.KillTweens();
        animal
            .Transform.TweenScale(0f, LeaveScaleSeconds)
            .WithEase(Ease.InBack)
            .OnComplete(() =>
            {
                if (animal != null)
                    animal.Destroy();
            });
        if (RootDatabase.Get<ParticleSystemDictionarySO>()?[LeaveEffect] is { } puff)
            puff.Clone(Transform.Position + Vector3.Up, Quaternion.Identity);
        AudioHandler.PlayClip(LeaveSound, 1f, Transform.Position);
        _animal = null;
        ApplyTimerRule();
        _animalLifetimeTimer = _animalLifetime;
    }

    /// <summary>One item flies from the house into the recipient, which counts it if it is a chest collector.</summary>
    private void DropItem()
    {
        if (!((ItemAsset)_dropItem).FindAttachedTemplate(DropTemplate, out PickUpItemTweakable? template))
            return;

        var drop = template.Clone(Transform.Position, Quaternion.Identity);
        drop.PrepareForTween();
        AudioHandler.PlayClip(LaySound, 1f, Transform.Position);
        drop.Transform.TweenJump(_dropRecipient.Transform.Position, JumpPower, DropJumpSeconds)
            .WithEase(Ease.Linear)
            .OnComplete(() => Land(drop));
    }

    private void Land(PickUpItemTweakable drop)
    {
        drop.Destroy();
        if (_dropRecipient.TryGet(out ChestCollector? chest))
            chest.AddResource2();
    }

    private void ApplyTimerRule() => _timer.SetActive(CanUse() && HasAnimal());

    /// <summary>The house's record.</summary>
    public struct SaveStruct
    {
        public bool hasAnimal;
        public float lifetimeTimer;
        public float dropItemTimer;
    }
}
