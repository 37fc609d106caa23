using System.Globalization;

namespace Client;

/// <summary>A passing advantage of the player. The asset keeps the clocks of its offers; a copy of it is what runs.</summary>
public abstract class BuffBase : DataAsset
{
    public const string AxeKey = "player_axe_buff";
    public const string PickaxeKey = "player_pickaxe_buff";
    public const string SpeedKey = "player_speed_buff";

    private const float DefaultDuration = 120f;
    private const float DefaultCooldown = 60f;

    public TypeBuff typeBuff;

    /// <summary>Whether it is offered at all.</summary>
    public bool enableBuff = true;

    public bool pauseTimer;

    /// <summary>Its pick-ups come back once the cooldown after its start has run out.</summary>
    public bool updateCooldown;

    /// <summary>Its pick-ups are hidden while it runs.</summary>
    public bool hideOnPick;

    /// <summary>Its identity across copies and in the stored record; by default the asset's name.</summary>
    public string nameKey = "";
    public string pickupClip = "";

    /// <summary>The advertisement placement of its offers.</summary>
    public string rewardPlace = "";

    /// <summary>Seconds of play before it is first offered.</summary>
    public float firstGameStartDelay;
    public Sprite? icon;
    public Sprite? timerIcon;

    /// <summary>Of the counter's icon; zero keeps the counter's own.</summary>
    public Vector2 iconSize;
    public Vector2 iconSizePopup;

    /// <summary>"{x}" stands for its strength.</summary>
    [Setting]
    internal string _description = "";

    /// <summary>Seconds, or blows.</summary>
    [Setting]
    internal float _duration;

    /// <summary>Seconds between two offers.</summary>
    [Setting]
    internal float _cooldown;

    [Setting]
    internal float _value;

    private PlayerBuffsController? _buffCollection;

    public enum TypeBuff
    {
        Time = 0,

        /// <summary>Lasts for a number of blows of the matching tool.</summary>
        HitMine = 1,
    }

    public string description => GetDescription();

    public float duration => _duration;

    public float cooldown => _cooldown;

    public float value => _value;

    public float FirstGameStartTimePassed { get; private set; }

    /// <summary>Seconds since it was last offered, up to its cooldown.</summary>
    public float TimeCooldown { get; private set; }

    /// <summary>Of a running copy: the seconds gone by, or the blows left once the first is struck.</summary>
    public float CurrentTime { get; private set; }

    protected Player player { get; private set; } = null!;

    protected override void OnEnable()
    {
        _duration = _duration == 0f ? DefaultDuration : _duration;
        _cooldown = _cooldown == 0f ? DefaultCooldown : _cooldown;
        if (nameKey.Length == 0)
            nameKey = GetName();
    }

    /// <summary>Prepares the asset for a scene.</summary>
    public virtual void Init() => player = DiNodeExternal.Get<Player>()!;

    /// <summary>Prepares a copy to run.</summary>
    public virtual void Awake2(PlayerBuffsController controller)
    {
        _buffCollection = controller;
        Init();
    }

    public abstract void Enter();

    public abstract void Exit();

    /// <summary>Puts back what the end of another buff took from an effect that the two share.</summary>
    public virtual void Reassert() { }

    public abstract float GetDescriptionValue();

    public virtual string GetDescription() =>
        _description.Replace("{x}", GetDescriptionValue().ToString(CultureInfo.InvariantCulture));

    public string GetName() => Name.Replace(Template.CloneSuffix, "");

    public BuffBase GetData() => this;

    /// <summary>The share of a timed buff that is left.</summary>
    public virtual float GetProgress() => Maths.Clamp01(1f - CurrentTime / _duration);

    public virtual bool IsReadyCooldown() => TimeCooldown >= _cooldown;

    public bool IsReadyToUse() => FirstGameStartTimePassed >= firstGameStartDelay;

    public virtual void UpdateDuration()
    {
        if (pauseTimer)
            return;

        if (typeBuff == TypeBuff.Time)
            CurrentTime += Time.Delta;
        if (CurrentTime >= _duration)
            _buffCollection?.DelBuff(this);
    }

    public virtual void UpdateTime()
    {
        if (!pauseTimer && TimeCooldown < _cooldown)
            TimeCooldown += Time.Delta;
    }

    public virtual void ResetRuntimeValues() => TimeCooldown = FirstGameStartTimePassed = 0f;

    /// <summary>Starts the cooldown again.</summary>
    public virtual void ResetTime() => TimeCooldown = 0f;

    /// <summary>As with the other values that tables set, 0 keeps what it has.</summary>
    public virtual void SetDuration(float amount) => _duration = amount != 0f ? amount : _duration;

    public virtual void SetCooldown(float seconds) => _cooldown = seconds != 0f ? seconds : _cooldown;

    public virtual void SetValue(float amount) => _value = amount != 0f ? amount : _value;

    public virtual void SetFirstGameStartTimePassed(float seconds) => FirstGameStartTimePassed = seconds;

    public void LoadTime(float time) => CurrentTime = time;

    public void SetTime(float seconds) => TimeCooldown = seconds;

    /// <summary>A copy to run, with the asset's clocks as they stand.</summary>
    internal BuffBase Copy()
    {
        var copy = this.Clone();
        (copy.Name, copy.TimeCooldown, copy.FirstGameStartTimePassed) = (
            Name,
            TimeCooldown,
            FirstGameStartTimePassed
        );
        return copy;
    }
}
