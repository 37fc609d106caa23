/*
 * Looks each property up by name, first in the overrides and then in the material. The derived
 * values are worked out afresh on each read, so they follow later changes to either source.
 */
namespace Cobbleholm.Engine;

/// <summary>A material as one renderer sees it: with that renderer's overrides on top.</summary>
internal readonly record struct Surface(
    Material Material,
    MaterialProperties? Overrides = null,
    Texture? OwnTexture = null
)
{
    private const float GreyAt = 3.33f;

    public Shader Shader => Material.Shader;
    public Texture? Picture =>
        OwnTexture ?? Texture(ShaderProperty.MainTexture) ?? Texture(ShaderProperty.DecalColorMap);
    public Texture? Pattern => Picture is null ? BlockPatterns.TextureOf(Material.Pattern) : null;
    public float Flash => Math.Clamp(Float(ShaderProperty.Flash), 0, 1);
    /// <summary>
    /// Unset or 1 gives 0 and GreyAt gives 1; 2.165 gives 1.165 / 2.33 = 0.5.
    /// </summary>
    public float Grey => Math.Clamp((Float(ShaderProperty.Grayscale, 1) - 1) / (GreyAt - 1), 0, 1);

    /// <summary>
    /// A decal entry without a texture, and no other picture, brings alpha to 0.
    /// </summary>
    public Vector4 Tint =>
        Vector(ShaderProperty.Color, Vector4.One)
        * Vector(ShaderProperty.TintColor, Vector4.One)
        * new Vector4(1, 1, 1, Math.Clamp(Float(ShaderProperty.Alpha, 1), 0, 1) * (IsBareDecalLayer ? 0 : 1));

    /// <summary>A layer for decals that has none yet.</summary>
    private bool IsBareDecalLayer =>
        Picture is null && Holder(ShaderProperty.DecalColorMap).Has(ShaderProperty.DecalColorMap);

    public float Float(string name, float fallback = 0) => Holder(name).GetFloat(name, fallback);

    public Vector4 Vector(string name, Vector4 fallback = default) => Holder(name).GetVector(name, fallback);

    public Texture? Texture(string name) => Holder(name).GetTexture(name);

    /// <summary>
    /// An override wins by being present, whatever it holds: a null texture there hides the
    /// material's.
    /// </summary>
    private MaterialProperties Holder(string name) =>
        Overrides is not null && Overrides.Has(name) ? Overrides : Material;
}
