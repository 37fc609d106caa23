namespace Cobbleholm.Engine;

/// <summary>The scene's one directional light, shining along its object's forward axis, and the sky light beside it.</summary>
public sealed class SunLight : Component
{
    [Setting]
    public Color Color { get; set; } = Lighting.Daylight.Sun;

    [Setting]
    public float Intensity { get; set; } = 1;

    /// <summary>The light that reaches what the sun does not.</summary>
    [Setting]
    public Color Ambient { get; set; } = Lighting.Daylight.Ambient;

    [Setting]
    public bool CastShadows { get; set; } = true;

    protected override void OnCreate() => Stage.Current.PlacedSuns++;

    protected override void OnDestroy() => Stage.Current.PlacedSuns--;

    protected override void OnEnable() => Stage.Current.Suns.Add(this);

    protected override void OnDisable() => Stage.Current.Suns.Remove(this);
}
