/*
 * Keeps two pairs of numbers: the _ref fields hold what the service last reported, the _current
 * fields what the bar shows. Loading and resetting set both pairs at once. A change of experience
 * waits for popups to close, then sends crystals, and the last one to arrive calls UpdateLevelBar,
 * which copies the reported pair to the shown one. If the level rose, that starts a timed
 * celebration instead of a plain refresh.
 */
namespace Client;

/// <summary>Shows level and experience. It lags behind the service until a gain's last crystal has flown in.</summary>
[CreationOrder(-15)]
public sealed class UIPlayerLevelBar : UIScreen
{
    private const int ConvertExpToCrystals = 50;
    private const int MinCrystals = 1;
    private const int MaxCrystals = 3;
    private const float TweenSeconds = 0.35f;

    /// <summary>A developer's switch: gains show at once.</summary>
    public static bool disableCrystals;

    [Setting]
    internal UiSlider _slider = null!;

    /// <summary>Follows <see cref="_slider"/> a moment later.</summary>
    [Setting]
    internal UiSlider _smoothSlider = null!;

    [Setting]
    internal UiLabel _levelXP = null!;

    [Setting]
    internal UiLabel _levelText = null!;

    [Setting]
    internal UiRect _levelRect = null!;

    [Setting]
    internal Transform _targetExpPos = null!;

    private int _currentLevel = 1;
    private int _currenExp;
    private int _refLevel;
    private int _refExp;
    private PlayerLevelService _playerLevelService = null!;
    private UIPopupsParent _uiPopupsParent = null!;

    /// <summary>Raised when the bar celebrates, some time after the level was gained.</summary>
    public event Action? OnLevelUp;

    public float PercentFill => (float)_currenExp / GetMaxExp;

    /// <summary>
    /// Uses the shown level, not the reported one, so the maximum changes only when the bar catches
    /// up.
    /// </summary>
    private int GetMaxExp => _playerLevelService.ExpToLeave(_currentLevel);

    protected override void OnCreate()
    {
        _playerLevelService = DiNodeExternal.Get<PlayerLevelService>()!;
        _uiPopupsParent = DiNodeExternal.Get<UIPopupsParent>()!;
        _playerLevelService.OnResetLevel += exp => ShowAtOnce(1, exp);
        _playerLevelService.OnLoadLevel += ShowAtOnce;
        // Only noted here; the bar acts on it in the next UpdateLevelBar.
        _playerLevelService.OnLevelUp += level => _refLevel = level;
        _playerLevelService.OnChangeExp += exp =>
            _uiPopupsParent.WaitForAllPopupsToClose(() =>
            {
                _refExp = exp;
                SpawnCrystals(exp);
            });
    }

    public void SetSliderValue(float value)
    {
        // Both sliders drop their running tweens first, so the newest value wins when calls come
        // close together.
        value = Maths.Clamp01(value);
        _slider.KillTweens();
        _slider.TweenValue(value, TweenSeconds).WithEase(Ease.OutSine);
        _smoothSlider.KillTweens();
        _smoothSlider.TweenValue(value, TweenSeconds).WithEase(Ease.InOutQuad).WithDelay(0.3f);
    }

    public void SetTextExp(int exp) => _levelXP.Text = $"{exp}/{GetMaxExp}";

    public void SetTextLevel(int level) => _levelText.Text = $"{level}";

    public void FadeLevelXpText(bool fadeOut)
    {
        _levelXP.KillTweens();
        _levelXP.TweenAlpha(fadeOut ? 0f : 1f, TweenSeconds).WithDelay(fadeOut ? 0f : 0.5f);
    }

    public void SpawnCrystals(int exp)
    {
        // With no crystal to wait for, the bar catches up right away.
        if (disableCrystals || UIManager.GetModule<UIDebug>() is { IsHideUI: true })
        {
            UpdateLevelBar();
            return;
        }

        // A value of 49 gives 0 and is raised to 1, 120 gives 2, and 400 gives 8 and is cut to 3.
        int count = Math.Clamp(exp / ConvertExpToCrystals, MinCrystals, MaxCrystals);
        float degrees = count <= 2 ? Rand.Range(0f, 360f) : 0f;
        for (int i = 0; i < count; i++)
        {
            // Only the last crystal carries the callback. It has the longest flight delay, so the
            // bar moves once, after the others.
            Launch(i, degrees, i == count - 1 ? UpdateLevelBar : null);
            degrees = Math.Min(degrees + 360f / count, 360f);
        }
    }

    public void UpdateLevelBar()
    {
        _currenExp = _refExp;
        // Several levels gained at once are caught up in one step with one celebration. The level
        // is set before the sequence, because the maximum that ShowProgress later uses depends on
        // it.
        if (_currentLevel < _refLevel)
        {
            _currentLevel = _refLevel;
            PlayLevelUpSequence();
            return;
        }

        SetTextExp(_refExp);
        SetSliderValue(PercentFill);
    }

    public void PlayLevelUpFX()
    {
        OnLevelUp?.Invoke();
        Haptics.Tap(HapticTap.Medium);
        // Cut short mid-punch, the badge would keep its swollen size.
        _levelRect.CompleteTweens();
        _levelRect.PunchScale(new(0.4f, 0.4f, 1f), 0.5f, vibrato: 4);
        // FadeLevelXpText(false) adds its own half second, so the text starts to return about one
        // second after the effect.
        DelayedCall.After(0.5f, () => FadeLevelXpText(false), realTime: true);
    }

    private void ShowAtOnce(int level, int exp)
    {
        (_currentLevel, _currenExp) = (_refLevel, _refExp) = (level, exp);
        ShowProgress();
    }

    private void ShowProgress()
    {
        SetTextLevel(_currentLevel);
        SetTextExp(_refExp);
        SetSliderValue(PercentFill);
    }

    /// <summary>
    /// The sliders fill in 0.35 and 0.65 seconds, so both are full when the effect plays at 0.75.
    /// At 0.8 ShowProgress writes the new level and drops the sliders to the remaining experience,
    /// while the experience text is still faded out.
    /// </summary>
    private void PlayLevelUpSequence()
    {
        SetSliderValue(1f);
        FadeLevelXpText(true);
        Tween.Sequence().CallAt(0.75f, PlayLevelUpFX).CallAt(0.8f, ShowProgress).WithTarget(this);
    }

    /// <summary>
    /// Crystals appear 0.03 seconds apart and wait 0.15, 0.3 and 0.45 seconds before they fly, by
    /// index.
    /// </summary>
    private void Launch(int index, float degrees, Action? onArrived)
    {
        var crystal = RootDatabase
            .Get<SceneObjectDictionarySO>()!["crystal"]
            .Clone(Transform.Position, Quaternion.Identity);
        crystal
            .Get<ExperienceCrystal>()!
            .StartAnimation(0.15f * (index + 1), degrees, radius: 1.4f, _targetExpPos, onArrived);
        crystal.SetActive(false);
        DelayedCall.After(0.03f * index, () => crystal.SetActive(true), realTime: true);
    }
}
