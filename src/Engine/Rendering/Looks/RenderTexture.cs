namespace Cobbleholm.Engine;

/// <summary>A texture that a camera draws into: see <see cref="Camera.Target"/>.</summary>
public sealed class RenderTexture(int width, int height) : Texture(width, height)
{
    /// <summary>A copy of what was last drawn.</summary>
    public Texture ReadBack()
    {
        var copy = new Texture(Width, Height);
        Bytes.CopyTo(copy.Bytes, 0);
        return copy;
    }
}
