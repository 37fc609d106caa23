using Raylib_cs;

namespace Cobbleholm.Desktop;

/// <summary>The depth picture that the sun takes, as large as its view asks.</summary>
internal sealed class ShadowMap
{
    private readonly uint _framebuffer = Rlgl.LoadFramebuffer();
    private (int Width, int Height) _size;

    public ShadowMap()
    {
        Rlgl.FramebufferAttach(
            _framebuffer,
            Texture,
            FramebufferAttachType.Depth,
            FramebufferAttachTextureType.Texture2D,
            0
        );
        Rlgl.EnableFramebuffer(_framebuffer);
        Gl.DropColorBuffer();
        Rlgl.DisableFramebuffer();
    }

    public uint Texture { get; } = Gl.NewShadowTexture();

    /// <summary>Clears the map for a view, giving it the view's size first where that changed.</summary>
    public void Begin(in ShadowView view)
    {
        if (_size != (view.Width, view.Height))
        {
            _size = (view.Width, view.Height);
            Gl.SizeShadowTexture(Texture, view.Width, view.Height);
        }
        Rlgl.EnableFramebuffer(_framebuffer);
        Rlgl.Viewport(0, 0, view.Width, view.Height);
        Gl.ClearDepthAndStencil();
    }

    public void End()
    {
        Rlgl.DisableFramebuffer();
        Rlgl.Viewport(0, 0, Screen.Width, Screen.Height);
    }
}
