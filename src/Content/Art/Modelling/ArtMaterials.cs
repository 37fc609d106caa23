namespace Cobbleholm.Content;

/// <summary>The few materials that all models share; their colours come from the meshes.</summary>
public static class ArtMaterials
{
    public static Material Solid =>
        Assets.Once("art/solid", () => new Material(Color.White) { Name = "Solid" });

    /// <summary>Turns any model to gold, keeping its light and dark.</summary>
    public static Material Gilded =>
        Assets.Once(
            "art/gilded",
            () =>
            {
                var gilded = new Material { Name = "Gilded" };
                gilded.SetColor(ShaderProperty.TintColor, Palette.Gold.Shade(1.7));
                gilded.SetFloat(ShaderProperty.Grayscale, 3.33f);
                return gilded;
            }
        );

    public static Material Glow =>
        Assets.Once("art/glow", () => new Material(Color.White, Shader.Unlit) { Name = "Glow" });
}
