namespace Cobbleholm.Content;

/// <summary>The soft light around a lamp's glass, painted on a card that is turned to the camera once.</summary>
internal static class LampLight
{
    private const int Pixels = 64;

    /// <summary>The middle of <see cref="DecorModels.Lamp"/>'s glass.</summary>
    private static readonly Vector3 Glass = new(0f, 2.28f, 0f);

    private static Sprite Halo =>
        Assets.Once("Effects/Lamp halo", () => new Sprite(Texture.Paint(Pixels, Pixels, PaintHalo)));

    private static Material Glow =>
        Assets.Once("Effects/Lamp glow", () => new Material(Shader.Additive) { Name = "Lamp glow" });

    public static SceneObject AddTo(SceneObject lamp)
    {
        var halo = lamp.Child("Halo", at: Glass);
        halo.Add(
            new SpriteRenderer
            {
                Sprite = Halo,
                Size = new Vector2(1.6f),
                Material = Glow,
                CastShadows = false,
            }
        );
        halo.Add(new FakeLight());
        return halo;
    }

    private static Color PaintHalo(int x, int y)
    {
        var fromMiddle = new Vector2(x + 0.5f, y + 0.5f) / (Pixels / 2f) - Vector2.One;
        var glow = MathF.Pow(Maths.Clamp01(1f - fromMiddle.Length()), 2f);
        return Palette.Lamplight.WithAlpha(glow * 0.55f);
    }
}
