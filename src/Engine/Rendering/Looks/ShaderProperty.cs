namespace Cobbleholm.Engine;

/// <summary>The names of the material properties that drawing reads. Any other name is only stored.</summary>
public static class ShaderProperty
{
    /// <summary>Multiplies the vertex colours, as does <see cref="TintColor"/>, which also colours what is greyed.</summary>
    public const string Color = "_Color";
    public const string TintColor = "_TintColor";
    public const string MainTexture = "_MainTex";

    /// <summary>Multiplies the opacity of the translucent shaders.</summary>
    public const string Alpha = "_Alpha";

    /// <summary>The hit flash: 0 is none, 1 is white.</summary>
    public const string Flash = "_Lerp";

    /// <summary>1 is full colour, 3.33 is grey.</summary>
    public const string Grayscale = "_Grayscale";

    /// <summary>How far, 0 to 1, the fill stands between the world heights <see cref="MinY"/> and <see cref="MaxY"/>.</summary>
    public const string FillValue = "_FillValue";
    public const string MinY = "_MinY";
    public const string MaxY = "_MaxY";

    /// <summary>How far, 0 to 1, the shine has come between the local corners <see cref="BoundsMin"/> and <see cref="BoundsMax"/>.</summary>
    public const string PlanePosition = "_PlanePosition";
    public const string BoundsMin = "_BoundsMin";
    public const string BoundsMax = "_BoundsMax";
    public const string ShineWidth = "_ShineWidth";

    /// <summary>In thousandths of a unit.</summary>
    public const string OutlineWidth = "_OutlineWidth";

    /// <summary>
    /// A texture of decals over a material's own look: a translucent material draws it, and one that has the property
    /// without a texture draws nothing.
    /// </summary>
    public const string DecalColorMap = "_DecalColorMap";

    /// <summary>What a projector paints (see <see cref="RenderCommands"/>), and its colour.</summary>
    public const string Decal = "_Decal";
    public const string BaseColor = "_BaseColor";

    /// <summary>Set to 1, a projector paints only the faces that look towards it.</summary>
    public const string BackFaceCulling = "_BACKFACECULLING";

    /// <summary>Set to 1, a projector takes away what is painted where its decal is opaque.</summary>
    public const string Erase = "_Erase";
}
