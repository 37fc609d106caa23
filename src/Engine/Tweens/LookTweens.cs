/*
 * Builds value tweens over cameras, sprites and materials by wrapping a property's reader and
 * writer in closures for Tween.To. Camera and sprite tweens get their object as target, which lets
 * Tween drop them once it is gone. Material tweens come back without one.
 */
namespace Cobbleholm.Engine;

/// <summary>Tweens of cameras, sprites and materials. A material is no target: name its owner with <c>WithTarget</c>.</summary>
public static class LookTweens
{
    public static ValueTween<float> TweenFieldOfView(this Camera camera, float degrees, float seconds) =>
        Tween
            .To(() => camera.FieldOfView, value => camera.FieldOfView = value, degrees, seconds)
            .WithTarget(camera);

    public static ValueTween<Color> TweenColor(this SpriteRenderer sprite, Color end, float seconds) =>
        Tween.To(() => sprite.Color, value => sprite.Color = value, end, seconds).WithTarget(sprite);

    /// <summary>
    /// The color is read again at each step, so red, green and blue set by something else meanwhile
    /// are kept.
    /// </summary>
    public static ValueTween<float> TweenAlpha(this SpriteRenderer sprite, float end, float seconds) =>
        Tween
            .To(() => sprite.Color.A, value => sprite.Color = sprite.Color.WithAlpha(value), end, seconds)
            .WithTarget(sprite);

    public static ValueTween<float> TweenAlpha(
        this MaterialProperties material,
        float end,
        float seconds,
        string property = ShaderProperty.Color
    ) =>
        Tween.To(
            () => material.GetColor(property).A,
            value => material.SetColor(property, material.GetColor(property).WithAlpha(value)),
            end,
            seconds
        );

    /// <summary>
    /// Runs on the Arithmetic.Points bundle, through the Vector2 overload of To.
    /// </summary>
    public static ValueTween<Vector2> TweenTextureOffset(
        this Material material,
        Vector2 end,
        float seconds
    ) => Tween.To(() => material.TextureOffset, value => material.TextureOffset = value, end, seconds);
}
