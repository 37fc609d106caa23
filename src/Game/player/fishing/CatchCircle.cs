namespace Client;

/// <summary>The tap target of fishing: an arrow turns round the circle, and a tap while it points into a zone is good.</summary>
public sealed class CatchCircle : Component
{
    private const float FlashSeconds = 0.2f;

    [Setting]
    internal Transform _arrow = null!;

    [Setting]
    internal ZoneParent _zones = null!;

    [Setting]
    internal UiImage _arrowSprite = null!;

    [Setting]
    internal UiImage _sliderSprite = null!;

    [Setting]
    internal Color _successColor = Color.White;

    [Setting]
    internal Color _failColor = Color.White;

    /// <summary>Degrees per second.</summary>
    [Setting]
    internal float _rotationSpeed = 180f;

    [Setting]
    internal UiImage _fishImage = null!;

    [Setting]
    internal int _maxZones = 5;

    [Setting]
    internal int _zoneRangeMin = 1;

    /// <summary>One more than the most segments of a group.</summary>
    [Setting]
    internal int _zoneRangeMax = 3;

    public ZoneParent Zones => _zones;

    /// <summary>The direction that the arrow points in, for whoever waits for it to cross a zone.</summary>
    public Vector3 ArrowRight => _arrow.Right;

    protected override void OnEnable()
    {
        _arrow.LocalRotation = Quaternion.Identity;
        _arrow.TweenSpin(new Vector3(0f, 0f, -360f), 360f / _rotationSpeed).WithEase(Ease.Linear).Forever();
    }

    protected override void OnDisable() => _arrow.KillTweens();

    public void SpawnZones()
    {
        _zones.CreatePosiblePositions();
        for (var i = 0; i < _maxZones; i++)
        {
            Log.Info("spawn");
            _zones.SpawnZones(Rand.Range(_zoneRangeMin, _zoneRangeMax));
        }
    }

    public void RemoveZones() => _zones.RemoveAllZones();

    /// <summary>Whether the arrow points into a zone; the group hit is removed.</summary>
    public bool CheckArrow() => _zones.CheckArrowInZones(ArrowRight);

    public void SetFishImage(Sprite? sprite) => _fishImage.Sprite = sprite;

    public void SuccessTap()
    {
        _arrowSprite.TweenColor(_successColor, FlashSeconds).WithLoops(2, LoopMode.BackAndForth);
        _arrowSprite.Transform.TweenScale(1.3f, FlashSeconds).WithLoops(2, LoopMode.BackAndForth);
    }

    public void FailTap(float duration)
    {
        _arrowSprite.KillTweens();
        Transform.TweenScale(1.15f, FlashSeconds).WithLoops(2, LoopMode.BackAndForth);
        foreach (var picture in (UiImage[])[_arrowSprite, _sliderSprite])
        {
            picture.Color = _failColor;
            picture.TweenColor(Color.White, duration).WithEase(Ease.Linear);
        }
    }
}
