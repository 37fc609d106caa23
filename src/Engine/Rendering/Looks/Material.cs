namespace Cobbleholm.Engine;

/// <summary>How a mesh is drawn: a shader and its properties. Copies batch as well as their source does.</summary>
public sealed class Material : MaterialProperties
{
    public const int SolidQueue = 2000;
    public const int WaterQueue = 2500;
    public const int TranslucentQueue = 3000;

    private int? _queue;

    /// <summary>A list of this material alone, which every renderer that draws with it alone shares: none changes it.</summary>
    internal Material[] Alone => field ??= [this];

    public Material(Shader shader = Shader.Lit) => Shader = shader;

    public Material(Color color, Shader shader = Shader.Lit)
        : this(shader) => Color = color;

    /// <summary>A copy that no longer follows its source.</summary>
    public Material(Material source)
    {
        Name = source.Name;
        Shader = source.Shader;
        Pattern = source.Pattern;
        TextureOffset = source.TextureOffset;
        TextureScale = source.TextureScale;
        _queue = source._queue;
        CopyFrom(source);
    }

    public Shader Shader
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Shown when the material has no <see cref="MainTexture"/>; it ignores the mesh's texture coordinates.</summary>
    public BlockPattern Pattern
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Lower queues are drawn first. Follows the shader until it is set.</summary>
    public int Queue
    {
        get =>
            _queue
            ?? Shader switch
            {
                Shader.Lit or Shader.Unlit or Shader.Fill => SolidQueue,
                Shader.Water => WaterQueue,
                _ => TranslucentQueue,
            };
        set => Change(ref _queue, value);
    }

    public Color Color
    {
        get => GetColor(ShaderProperty.Color);
        set => SetColor(ShaderProperty.Color, value);
    }

    public Texture? MainTexture
    {
        get => GetTexture(ShaderProperty.MainTexture);
        set => SetTexture(ShaderProperty.MainTexture, value);
    }

    public Vector2 TextureOffset
    {
        get;
        set => Change(ref field, value);
    }

    public Vector2 TextureScale
    {
        get;
        set => Change(ref field, value);
    } = Vector2.One;

    private void Change<T>(ref T stored, T value)
    {
        if (EqualityComparer<T>.Default.Equals(stored, value))
            return;
        stored = value;
        NotifyUsers();
    }
}
