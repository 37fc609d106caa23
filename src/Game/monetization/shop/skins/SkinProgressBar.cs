/*
 * Keeps a progress share, saves it and animates a fill image, a slider or both towards it, with a
 * percent label following. The host calls InitializeProgress to set the start, the step and the
 * skins, then ProgressNext for each move. When an animation ends at 1 or more, onProgressComplete
 * hands over the current skins; starting the next round is left to the listener.
 */
using System.Globalization;

namespace Core;

/// <summary>Fills step by step towards the next skins, and tells when it is full. The host starts each round.</summary>
public sealed class SkinProgressBar : UIScreen
{
    public const string ProgressKey = "UISkinProgress";

    [Setting]
    internal UiImage itemIcon = null!;

    [Setting]
    internal UiImage? itemFill;

    [Setting]
    internal UiSlider? itemSliderFill;

    [Setting]
    internal UiLabel itemProgress = null!;

    /// <summary>Added by each move.</summary>
    [Setting]
    public float progressValue = 0.2f;

    /// <summary>1 is full; it may pass 1.</summary>
    public float itemProgressValue;

    public ISkin[] currentSkins = [];

    public event Action<ISkin[]>? onProgressComplete;

    /// <summary>
    /// A null startProgress resumes from the saved value, and a null progressPerMove keeps the
    /// present step. A given start is not saved here, so SkinShopStand writes 0 to the preferences
    /// itself before a new round.
    /// </summary>
    public void InitializeProgress(
        float? startProgress,
        float? progressPerMove,
        ISkin[] skins,
        float skinScale
    )
    {
        float progress = startProgress ?? StoredProgress();
        if (progressPerMove is { } step)
            progressValue = step;
        itemProgressValue = progress;
        if (itemFill != null)
            itemFill.FillAmount = progress;
        if (itemSliderFill != null)
            itemSliderFill.Value = progress;
        // Only the first skin lends its icon, though all of them go to the completion event; with
        // none, the old icon stays.
        if (skins.Length > 0)
            itemIcon.Sprite = skins[0].GetProgressIcon();
        itemIcon.Transform.LocalScale = new Vector3(skinScale);
        currentSkins = skins;
        itemProgress.Text = Percent(progress);
    }

    /// <summary>
    /// Meant to be asked before ProgressNext: at 0.7 a step of 0.2 gives 0.9, so false; at 0.85 it
    /// gives 1.05, so true.
    /// </summary>
    public bool IsGonnaBeComplete() => itemProgressValue + progressValue >= 1f;

    /// <param name="time">Seconds, or units a second with <paramref name="speedBased"/>.</param>
    public void ProgressNext(float time, bool speedBased)
    {
        itemProgressValue += progressValue;
        // Saved before the animation, so a step is not lost if the bar closes midway.
        Preferences.SetFloat(ProgressKey, itemProgressValue);
        if (itemFill != null)
        {
            var fill = itemFill;
            Animate(fill.TweenFill(itemProgressValue, time), () => fill.FillAmount, speedBased);
        }
        if (itemSliderFill != null)
        {
            var slider = itemSliderFill;
            Animate(slider.TweenValue(itemProgressValue, time), () => slider.Value, speedBased);
        }
    }

    private void Animate(ValueTween<float> tween, Func<float> shown, bool speedBased)
    {
        // By speed, a time of 0.5 moves the bar 0.5 a second, so a step of 0.2 takes 0.4 seconds.
        if (speedBased)
            tween.BySpeed();
        tween
            .WithEase(Ease.Linear)
            .OnUpdate(() =>
            {
                // Reads the animated value, not the target, so the label counts up with the bar.
                itemProgress.Text = Percent(shown());
                UIManager.ContinuousHaptic(0.05f, () => AudioHandler.PlayClip("UI_skin_progress"));
            })
            .OnComplete(() =>
            {
                if (itemProgressValue >= 1f)
                    onProgressComplete?.Invoke(currentSkins);
            });
    }

    /// <summary>A stored progress that is not a number from 0 up is damage: the bar starts empty.</summary>
    private static float StoredProgress()
    {
        // A missing key yields 0 and is a normal first start; for an existing key the fallback is
        // NaN, so a value that cannot be read fails the check below and is reported.
        float stored = Preferences.GetFloat(ProgressKey, Preferences.Has(ProgressKey) ? float.NaN : 0f);
        if (float.IsFinite(stored) && stored >= 0f)
            return stored;
        SaveDamage.Report(
            SaveDamage.Reset,
            $"The skin progress record '{ProgressKey}' is not a share of 0 or more; the bar starts empty."
        );
        return 0f;
    }

    /// <summary>
    /// Halves round to the even number: 0.125 gives 12.5 and shows "12%". Progress past full is not
    /// capped, so 1.1 shows "110%".
    /// </summary>
    private static string Percent(float progress) =>
        MathF.Round(progress * 100f).ToString("0", CultureInfo.InvariantCulture) + "%";
}
