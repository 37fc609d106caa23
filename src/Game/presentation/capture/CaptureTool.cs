namespace Client;

/// <summary>Reads back what a camera has drawn.</summary>
public static class CaptureTool
{
    public static Texture RenderTextureToTexture2D(RenderTexture rTex) => rTex.ReadBack();
}
