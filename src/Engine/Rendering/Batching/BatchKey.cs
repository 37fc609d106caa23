namespace Cobbleholm.Engine;

/// <summary>All that two things must share to be drawn in one call.</summary>
public readonly record struct BatchKey(Shader Shader, int Queue, Texture? Texture)
{
    public bool ReceiveShadows { get; init; }

    /// <summary>For outlines: drawn through whatever stands before them.</summary>
    public bool AlwaysVisible { get; init; }

    /// <summary>Rebuilt for every picture, and so kept away from what stands still.</summary>
    public bool Streaming { get; init; }

    public WaterLook? Water { get; init; }

    public bool IsSolid => Shader is Shader.Lit or Shader.Unlit or Shader.Fill;

    /// <summary>Fading surfaces lay down their depth first, and outlines mask what they surround.</summary>
    public int DrawCalls => Shader is Shader.Fade or Shader.Outline ? 2 : 1;

    internal static BatchKey ForOutline(bool alwaysVisible) =>
        new(Shader.Outline, Material.TranslucentQueue - 100, null) { AlwaysVisible = alwaysVisible };

    internal static BatchKey For(in Surface surface, bool receiveShadows, bool streaming) =>
        surface.Shader == Shader.Outline
            ? ForOutline(alwaysVisible: false)
            : new(surface.Shader, surface.Material.Queue, surface.Picture ?? surface.Pattern)
            {
                ReceiveShadows = receiveShadows,
                Streaming = streaming,
                Water = surface.Shader == Shader.Water ? new WaterLook(surface) : null,
            };
}
