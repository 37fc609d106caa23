namespace Cobbleholm.Content;

/// <summary>The band on <see cref="StationModels.Conveyor"/>: its second material's chevrons run along +x as the texture's offset falls.</summary>
public static class BeltSurface
{
    private const int Pixels = 32;

    /// <summary>One texture repeat is one unit of belt.</summary>
    public static MeshRenderer Place(SceneObject conveyor) =>
        conveyor
            .Child("Band", at: Vector3.UnitY * StationModels.BeltHeight)
            .Add(
                new MeshRenderer
                {
                    Mesh = Assets.Once("art/belt/mesh", () => Mesh.Plane(StationModels.BeltLength, 1)),
                    Materials = [new Material(Palette.Coal.Shade(1.3)), Chevrons()],
                    CastShadows = false,
                }
            );

    private static Material Chevrons() =>
        new(Shader.Transparent)
        {
            MainTexture = Assets.Once(
                "art/belt/chevrons",
                () => Texture.Paint(Pixels, Pixels, ChevronAt, repeats: true)
            ),
            TextureScale = new Vector2(StationModels.BeltLength, 1),
        };

    private static Color ChevronAt(int x, int y) =>
        Palette.Stone.WithAlpha((x + Math.Abs(y - Pixels / 2)) % Pixels < 7 ? 0.7f : 0);
}
