/*
 * Owns a framebuffer whose single attachment is a depth texture, to be drawn into between Begin,
 * which binds, sizes and clears it, and End, which restores the default framebuffer and the
 * screen's viewport.
 */
using Raylib_cs;

namespace Cobbleholm.Desktop;

/// <summary>The depth picture that the sun takes.</summary>
internal sealed class ShadowMap
{
    private readonly uint _framebuffer = Rlgl.LoadFramebuffer();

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

    /// <summary>
    /// Initializers run before the constructor's body, so the texture exists when it is attached.
    /// </summary>
    public uint Texture { get; } = Gl.NewShadowTexture(ShadowView.Resolution);

    public void Begin()
    {
        Rlgl.EnableFramebuffer(_framebuffer);
        Rlgl.Viewport(0, 0, ShadowView.Resolution, ShadowView.Resolution);
        Gl.ClearDepthAndStencil();
    }

    public void End()
    {
        Rlgl.DisableFramebuffer();
        Rlgl.Viewport(0, 0, Screen.Width, Screen.Height);
    }
}
