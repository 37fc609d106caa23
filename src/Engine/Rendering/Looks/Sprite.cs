namespace Cobbleholm.Engine;

/// <summary>A whole texture used as a flat picture, in the UI or in the world.</summary>
[Shared]
public sealed class Sprite(Texture texture, string name = "")
{
    public string Name { get; set; } = name;
    public Texture Texture { get; } = texture;

    /// <summary>The size in pixels.</summary>
    public Vector2 Size => new(Texture.Width, Texture.Height);

    /// <summary>How many pixels make one world unit.</summary>
    public float PixelsPerUnit { get; init; } = 100;

    /// <summary>The margins in pixels (left, bottom, right, top) that keep their size when the sprite is resized.</summary>
    public Vector4 Border { get; init; }

    public override string ToString() => Name;
}
