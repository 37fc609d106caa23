namespace Client;

/// <summary>
/// Fades the meshes under its object while it stands between the camera and the hero, as a tree's crown does: a
/// workbench, a station, a chimney. Its volumes are colliders on <see cref="GameLayers.SeeThrough"/> under it.
/// </summary>
public sealed class SeeThroughGroup : Component, IFadeIncrementalHandler
{
    /// <summary>How much of it still shows: enough to know what it is, little enough to see him through it.</summary>
    public const float SeeThroughAlpha = 0.3f;

    private const float FadeSeconds = 0.15f;

    private readonly Dictionary<Material, Material> _fadedCopies = [];
    private (MeshRenderer Renderer, Material? Solid)[] _looks = [];
    private int _fadeCounter;
    private float _alpha = 1f;
    private Tween? _tween;

    /// <summary>Whether anyone has asked it to let the hero be seen through it.</summary>
    public bool IsSeeThrough => _fadeCounter > 0;

    public void FadeCounterIncrement()
    {
        if (++_fadeCounter == 1)
            FadeTo(SeeThroughAlpha);
    }

    public void FadeCounterDecrement()
    {
        if (_fadeCounter > 0 && --_fadeCounter == 0)
            FadeTo(1f);
    }

    /// <summary>
    /// A ghost bought while it hides him, or a station that changes its looks, puts solid materials back on while it is
    /// faded: those are faded in turn, or it would stand solid before him until he stepped out from behind it.
    /// </summary>
    protected override void OnLateFrame()
    {
        if (_alpha >= 1f)
            return;
        for (var i = 0; i < _looks.Length; i++)
        {
            var renderer = _looks[i].Renderer;
            if (!renderer.Exists() || renderer.Material is not { Shader: Shader.Lit } changed)
                continue;
            _looks[i] = (renderer, changed);
            renderer.Material = FadedCopyOf(changed);
            renderer.Overrides.SetFloat(ShaderProperty.Alpha, _alpha);
        }
    }

    private void FadeTo(float alpha)
    {
        _tween?.Kill();
        _tween = Tween.Value(_alpha, alpha, FadeSeconds, ShowAt).WithTarget(this);
    }

    private void ShowAt(float alpha)
    {
        bool wasSolid = _alpha >= 1f;
        _alpha = alpha;
        if (wasSolid && alpha < 1f)
        {
            // Taken afresh each time, as a station may have changed its looks while it stood solid.
            _looks = Array.ConvertAll(
                GetAllInChildren<MeshRenderer>(),
                renderer => (renderer, renderer.Material)
            );
            foreach (var (renderer, solid) in _looks)
            {
                if (solid is { Shader: Shader.Lit })
                    renderer.Material = FadedCopyOf(solid);
            }
        }

        foreach (var (renderer, solid) in _looks)
        {
            if (!renderer.Exists())
                continue;
            renderer.Overrides.SetFloat(ShaderProperty.Alpha, alpha);
            if (alpha >= 1f && solid is not null)
                renderer.Material = solid;
        }
        if (alpha >= 1f)
            _looks = [];
    }

    private Material FadedCopyOf(Material solid)
    {
        if (!_fadedCopies.TryGetValue(solid, out var faded))
            _fadedCopies[solid] = faded = new Material(solid) { Shader = Shader.Fade };
        return faded;
    }
}
