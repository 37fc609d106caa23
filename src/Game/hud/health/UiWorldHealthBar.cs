namespace Client;

/// <summary>The health over a character's head: a strip with a number, or a row of hearts.</summary>
public sealed class UiWorldHealthBar : Component
{
    public enum HealthBarType
    {
        Strip,
        Heart,
    }

    private const float FadeSeconds = 0.3f;
    private const int HalvesPerHeart = 2;

    [Setting]
    internal HealthBarType _healthBarType;

    [Setting]
    internal UiGroup _canvasGroup = null!;

    [Setting]
    internal UiSlider _slider = null!;

    /// <summary>Trails the slider, showing what the last hit took.</summary>
    [Setting]
    internal UiSlider _smoothSlider = null!;

    [Setting]
    internal UiLabel _textCountHealth = null!;

    [Setting]
    internal SceneObject _heartPrefab = null!;

    [Setting]
    internal Transform _parentHearts = null!;

    [Setting]
    internal Sprite _fullHeart = null!;

    [Setting]
    internal Sprite _halfHeart = null!;

    [Setting]
    internal Sprite _emptyHeart = null!;

    private readonly List<HeartData> _hearts = [];
    private bool _isShowed;
    private bool _isUpdate;
    private bool _isDisable;

    protected override void OnCreate() => _isShowed = SceneObject.ActiveSelf;

    public HealthBarType GetHealthBarType() => _healthBarType;

    /// <summary>Dropped while a fade runs, as is <see cref="Hide"/>.</summary>
    public void Show()
    {
        if (!_isDisable && !_isUpdate && !_isShowed)
            Fade(shown: true);
    }

    public void Hide()
    {
        if (!_isUpdate && _isShowed)
            Fade(shown: false);
    }

    /// <summary>Hides the bar for good, even in the middle of fading in.</summary>
    public void Disable()
    {
        _isDisable = true;
        if (_isShowed)
            Fade(shown: false);
    }

    public void UpdateSlider(int currentHealth, int maxHealth)
    {
        if (_healthBarType != HealthBarType.Strip)
            return;

        var share = maxHealth > 0 ? (float)currentHealth / maxHealth : 0f;
        _slider.KillTweens();
        _smoothSlider.KillTweens();
        _slider.Value = share;
        _smoothSlider.TweenValue(share, 0.2f).WithEase(Ease.Linear).WithDelay(0.1f);
        _textCountHealth.Text = $"{currentHealth}";
        Pulse(_textCountHealth.Transform, 1.2f, 0.2f);
    }

    /// <summary>Makes one full heart per two points held now; health missing from the maximum gets none.</summary>
    public void ResetHearts(int currentHealth, int maxHealth)
    {
        _hearts.Clear();
        _parentHearts.DestroyChildren();
        for (var i = 0; i < currentHealth / HalvesPerHeart; i++)
            InstantiateHeart();
    }

    public void LoseHeart(int value) => ChangeHalves(-Math.Max(value, 0));

    public void AddHeart(int value) => ChangeHalves(Math.Max(value, 0));

    /// <summary>Appends a full heart.</summary>
    public void InstantiateHeart()
    {
        var heart = _heartPrefab.Clone(_parentHearts);
        var image = heart.GetInChildren<UiImage>(includeInactive: true)!;
        image.Sprite = _fullHeart;
        _hearts.Add(new HeartData(heart, image));
    }

    /// <summary>Redraws a heart with a pulse; without the animation nothing happens.</summary>
    public void UpdateHeart(HeartData heart, bool disableAnimation = false)
    {
        if (disableAnimation)
            return;

        heart.image.Sprite = heart.health switch
        {
            0 => _emptyHeart,
            1 => _halfHeart,
            _ => _fullHeart,
        };
        Pulse(heart.obj.Transform, 1.1f, 0.1f).WithEase(Ease.Linear);
    }

    private static Tween Pulse(Transform target, float scale, float seconds)
    {
        target.KillTweens();
        return target.TweenScale(scale, seconds).From(Vector3.One).WithLoops(2, LoopMode.BackAndForth);
    }

    private void Fade(bool shown)
    {
        (_isShowed, _isUpdate) = (shown, true);
        _canvasGroup.KillTweens();
        _canvasGroup.TweenAlpha(shown ? 1f : 0f, FadeSeconds).OnComplete(() => _isUpdate = false);
    }

    private void ChangeHalves(int change)
    {
        if (_healthBarType != HealthBarType.Heart)
            return;

        var halves = (long)_hearts.Sum(heart => heart.health) + change;
        foreach (var heart in _hearts)
        {
            var health = (int)Math.Clamp(halves, 0, HalvesPerHeart);
            halves -= health;
            if (health == heart.health)
                continue;

            heart.health = health;
            UpdateHeart(heart);
        }
    }

    /// <summary>One heart of the row.</summary>
    public sealed class HeartData(SceneObject obj, UiImage image)
    {
        public readonly SceneObject obj = obj;
        public readonly UiImage image = image;

        /// <summary>The halves it holds, 0 to 2.</summary>
        public int health = HalvesPerHeart;
    }
}
