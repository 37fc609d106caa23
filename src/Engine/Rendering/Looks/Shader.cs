namespace Cobbleholm.Engine;

/// <summary>The ways a material can be drawn. <see cref="ShaderProperty"/> names what each reads.</summary>
public enum Shader
{
    /// <summary>Solid, under the sun and its shadows.</summary>
    Lit,

    /// <summary>Lit and translucent, showing only its nearest surface: glass, ghost blocks, fading walls.</summary>
    Fade,

    /// <summary>Solid, in its own colours whatever the light.</summary>
    Unlit,

    /// <summary>Unlit, translucent and two-sided: sprites, lines, markings.</summary>
    Transparent,

    /// <summary>Unlit and two-sided, adding light to what is behind it.</summary>
    Additive,

    /// <summary>Lit, in colour up to a level and pale above it.</summary>
    Fill,

    /// <summary>A band of light across the mesh; meant as an extra material.</summary>
    Shine,

    /// <summary>A rim around the mesh; meant as an extra material.</summary>
    Outline,

    /// <summary>A moving, level surface that is lighter near land.</summary>
    Water,
}
