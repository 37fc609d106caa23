/*
 * Finds the shader program for a batch, compiles it on first need and gives it its values. Use
 * turns the batch key and the view into a variant, looks up or makes that variant's program, makes
 * it current, then sets the view's values and those for shadow, water or picture. Batches of one
 * variant share a program, so Use must come before the draw of each batch whose values differ.
 * UseDepth serves the shadow map's pass. WorldRenderer has to bind the shadow map and the solids
 * volume, as only their slot numbers are passed on here.
 */
using Raylib_cs;
using Shader = Cobbleholm.Engine.Shader;

namespace Cobbleholm.Desktop;

/// <summary>Picks and feeds the program for a batch. Each has only the code it needs, since software drawing pays for every branch.</summary>
internal sealed class SurfaceShaders(TextureCache textures)
{
    /// <summary>
    /// Slots 0 to 2 are filled here for pictures and water, while WorldRenderer fills these two, so
    /// the numbers must not overlap.
    /// </summary>
    public const int ShadowSlot = 3;
    public const int SolidsSlot = 4;

    private readonly Dictionary<
        (Shader, bool Textured, bool Shadowed, bool InWorld, bool OpenWater),
        ShaderProgram
    > _programs = [];
    private readonly ShaderProgram _depth = new("surface.vert", "depth.frag", "DEPTH");

    /// <summary>What one picture, or one group of models in the UI, is seen through.</summary>
    public readonly record struct View(
        Matrix4x4 WorldToClip,
        Lighting Lighting,
        ShadowView? Shadow = null,
        Camera? Camera = null,
        float Opacity = 1
    );

    public void UseDepth(Matrix4x4 worldToClip)
    {
        _depth.Use();
        _depth.Set("worldToClip", worldToClip);
    }

    /// <param name="openWater">For water too far from land to show shallows or foam: see <see cref="DrawSelection.WaterRun"/>.</param>
    public ShaderProgram Use(BatchKey key, in View view, bool openWater = false) =>
        Use(key, view, inWorld: view.Camera is not null, openWater);

    /// <param name="inWorld">Whether it is drawn as part of the world, seen by a camera, rather than inside the UI.</param>
    /// <param name="openWater">For water too far from land to show shallows or foam.</param>
    public ShaderProgram Use(BatchKey key, in View view, bool inWorld, bool openWater)
    {
        var program = ProgramFor(key, view, inWorld, openWater);
        program.Use();
        program.Set("worldToClip", view.WorldToClip);
        program.Set("opacity", view.Opacity);
        program.Set("sunDirection", view.Lighting.Direction);
        program.Set("sunColor", view.Lighting.Sun.ToVector().AsVector3());
        program.Set("ambient", view.Lighting.Ambient.ToVector().AsVector3());
        program.Set("gridOrigin", SolidGrid.Origin);
        program.Set("gridSize", SolidGrid.Size);
        program.SetSlot("solids", SolidsSlot);
        if (view.Shadow is { } shadow)
            SetShadow(program, shadow);
        // Water goes first, since its ripples and a plain picture both take slot 0.
        if (key.Water is { } water)
            SetWater(program, water, view.Camera);
        else if (key.Texture is { } texture)
            Bind(program, "picture", 0, texture);
        return program;
    }

    private static void SetShadow(ShaderProgram program, ShadowView shadow)
    {
        program.SetSlot("shadowMap", ShadowSlot);
        program.Set("worldToShadow", shadow.WorldToClip);
        program.Set("shadowTexelSize", shadow.TexelSize);
        program.Set("shadowStep", 1f / ShadowView.Resolution);
    }

    private ShaderProgram ProgramFor(BatchKey key, in View view, bool inWorld, bool openWater)
    {
        // Shadows count only if the batch receives them and the view has them, so a view whose
        // Shadow is null picks the program without that code.
        var variant = (
            key.Shader,
            key.Texture is not null,
            key.ReceiveShadows && view.Shadow is not null,
            inWorld,
            openWater
        );
        return _programs.TryGetValue(variant, out var program)
            ? program
            : _programs[variant] = Compile(variant);
    }

    private static ShaderProgram Compile(
        (Shader Shader, bool Textured, bool Shadowed, bool InWorld, bool OpenWater) variant
    )
    {
        // A lit, textured batch that receives shadows in the world gets LIT, TEXTURED, SHADOWED
        // and CORNERS; in the UI, without a shadow view, it gets LIT and TEXTURED.
        List<string> switches = [variant.Shader.ToString().ToUpperInvariant()];
        if (variant.Textured)
            switches.Add("TEXTURED");
        if (variant.Shadowed)
            switches.Add("SHADOWED");
        if (variant.InWorld && variant.Shader == Shader.Lit)
            switches.Add("CORNERS");
        if (variant.OpenWater)
            switches.Add("OPEN_WATER");
        return new ShaderProgram(
            "surface.vert",
            variant.Shader == Shader.Water ? "water.frag" : "surface.frag",
            [.. switches]
        );
    }

    private void SetWater(ShaderProgram program, WaterLook water, Camera? camera)
    {
        Bind(program, "shore", 2, DrawList.Current.Shore.Distances);
        Bind(program, "distortion", 1, water.Distortion);
        Bind(program, "ripples", 0, water.Ripples);
        program.Set("shoreReach", new Vector2(ShoreMap.Reach, ShoreMap.CloseReach));
        program.Set("seconds", Time.Now);
        program.Set("eye", camera?.Transform.Position ?? Vector3.Zero);
        program.Set("deepColor", water.Color);
        program.Set("shallowsColor", water.ShallowsColor);
        program.Set("openColor", water.OpenColor);
        program.Set("foamColor", water.Foam);
        // The fourth component carries the distance, so colour and distance travel as one value.
        program.Set("farColor", water.Far with { W = water.FarDistance });
        program.Set("foam", new Vector2(water.FoamWidth, water.Lapping));
        program.Set("shallows", new Vector2(water.ShallowsReach, water.ShallowsFalloff));
        // The first two components are Tiling and the last two DistortionTiling; a tiling of 4
        // reaches the program as 0.25.
        program.Set(
            "tiling",
            new Vector4(water.Tiling, water.DistortionTiling.X, water.DistortionTiling.Y) / 16
        );
        program.Set("drift", water.Drift);
    }

    private void Bind(ShaderProgram program, string name, int slot, Texture texture)
    {
        // The slot is made active before the texture is fetched, because a fetch that makes a copy
        // unbinds the active slot. That way it disturbs only the slot about to be filled, not the
        // shadow map in slot 3.
        Rlgl.ActiveTextureSlot(slot);
        Rlgl.EnableTexture(textures.Get(texture).Id);
        program.SetSlot(name, slot);
    }
}
