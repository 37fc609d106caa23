namespace Cobbleholm.Content;

/// <summary>The few materials that all models share; their colours come from the meshes.</summary>
public static class ArtMaterials
{
    public static Material Solid =>
        Assets.Once("art/solid", () => new Material(Color.White) { Name = "Solid" });

    public static Material Glow =>
        Assets.Once("art/glow", () => new Material(Color.White, Shader.Unlit) { Name = "Glow" });
}
