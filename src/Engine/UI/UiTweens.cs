/*
 * Each extension method gives Tween.To a getter, a setter, an end value and a length in seconds,
 * and returns the resulting tween. The closures go through the component's properties, so a step
 * has the same effects as a plain assignment: moving a rectangle, for instance, also writes its
 * LocalPosition.
 */
namespace Cobbleholm.Engine;

/// <summary>Tweens of UI values. Each one's target is the component that it is called on.</summary>
public static class UiTweens
{
    public static ValueTween<Vector2> TweenAnchoredPosition(this UiRect rect, Vector2 end, float seconds) =>
        Tween
            .To(() => rect.AnchoredPosition, value => rect.AnchoredPosition = value, end, seconds)
            .WithTarget(rect);

    /// <summary>
    /// Each step reads the position afresh and replaces X alone, so this can run beside
    /// TweenAnchoredY on the same rectangle. TweenAnchoredPosition writes both axes and would
    /// overwrite it.
    /// </summary>
    public static ValueTween<float> TweenAnchoredX(this UiRect rect, float end, float seconds) =>
        Tween
            .To(
                () => rect.AnchoredPosition.X,
                x => rect.AnchoredPosition = rect.AnchoredPosition with { X = x },
                end,
                seconds
            )
            .WithTarget(rect);

    public static ValueTween<float> TweenAnchoredY(this UiRect rect, float end, float seconds) =>
        Tween
            .To(
                () => rect.AnchoredPosition.Y,
                y => rect.AnchoredPosition = rect.AnchoredPosition with { Y = y },
                end,
                seconds
            )
            .WithTarget(rect);

    /// <summary>
    /// UiGroup.Alpha clamps to the range 0 to 1, so with an end of 1.5 the group stays at 1 once
    /// the value passes it.
    /// </summary>
    public static ValueTween<float> TweenAlpha(this UiGroup group, float end, float seconds) =>
        Tween.To(() => group.Alpha, value => group.Alpha = value, end, seconds).WithTarget(group);

    public static ValueTween<float> TweenAlpha(this UiGraphic graphic, float end, float seconds) =>
        Tween.To(() => graphic.Alpha, value => graphic.Alpha = value, end, seconds).WithTarget(graphic);

    public static ValueTween<Color> TweenColor(this UiGraphic graphic, Color end, float seconds) =>
        Tween.To(() => graphic.Color, value => graphic.Color = value, end, seconds).WithTarget(graphic);

    public static ValueTween<float> TweenFill(this UiImage image, float end, float seconds) =>
        Tween.To(() => image.FillAmount, value => image.FillAmount = value, end, seconds).WithTarget(image);

    public static ValueTween<float> TweenValue(this UiSlider slider, float end, float seconds) =>
        Tween.To(() => slider.Value, value => slider.Value = value, end, seconds).WithTarget(slider);
}
