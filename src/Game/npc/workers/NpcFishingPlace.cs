namespace Client.NPC;

/// <summary>A spot where workers fish: a few fish, then a rest before it fills again.</summary>
public sealed class NpcFishingPlace : Component, IProgressBarValue
{
    public const string CatchTemplate = "view";

    [Setting]
    internal int _fishCount = 3;

    /// <summary>Seconds from the last fish until it fills again.</summary>
    [Setting]
    internal float _cooldown = 20f;

    [Setting]
    internal DefaultItem _fishElement = null!;

    /// <summary>Where a catch comes out of the water, and what the fisher faces.</summary>
    [Setting]
    internal Transform _fishOrigin = null!;

    private ItemView? _caightPrefab;
    private float _timeOut;
    private int _currentFishCount;

    public Action<float>? onValueChanged { get; set; }

    /// <summary>The worker who fishes here now.</summary>
    public IMineHostGetResource? OccupiedBy { get; set; }

    public DefaultItem Element => _fishElement;

    public Transform FishOrigin => _fishOrigin;

    public bool IsAvailable => _currentFishCount > 0;

    internal int FishLeft => _currentFishCount;

    protected override void OnCreate()
    {
        _timeOut = 0f;
        _currentFishCount = _fishCount;
        if (_fishElement.FindAttachedTemplate(CatchTemplate, out ItemView? template))
            _caightPrefab = template;
    }

    protected override void OnFrame()
    {
        if (_currentFishCount > 0)
            return;

        _timeOut -= Time.Delta;
        if (_timeOut <= 0f)
            Reset();
    }

    /// <summary>Throws a fish to the receiver, who is handed it when it lands.</summary>
    public void GetFish(IMineHostGetResource receiver)
    {
        if (_caightPrefab != null && receiver is Component taker)
        {
            var fish = _caightPrefab
                .SceneObject.Clone(_fishOrigin.Position, Quaternion.Identity)
                .Get<ItemView>()!;
            fish.Tween(taker.Transform, () => receiver.AddResource(_fishElement));
        }
        else
            receiver.AddResource(_fishElement);

        if (--_currentFishCount <= 0)
            _timeOut = _cooldown;
    }

    public void Reset() => (_currentFishCount, _timeOut) = (_fishCount, 0f);

    public void Disable() => _timeOut = _cooldown;

    public void SetProgress(float value) => onValueChanged?.Invoke(value);
}
