namespace Client;

/// <summary>Scrolls the texture of a belt's second material while it is enabled.</summary>
public sealed class ConveyourAnimation : Component
{
    [Setting]
    internal Renderer _renderer = null!;

    /// <summary>Texture repeats a second.</summary>
    [Setting]
    internal float _animSpeed;

    private Tween? _tween;

    // The texture repeats, so starting over after one whole repeat cannot be seen.
    protected override void OnEnable() =>
        _tween = _renderer
            .Materials[1]
            .TweenTextureOffset(-Vector2.UnitX, 1f / _animSpeed)
            .Relative()
            .WithEase(Ease.Linear)
            .Forever();

    protected override void OnDisable() => _tween?.Kill();
}
