/*
 * Reaches OpenGL functions through pointers looked up by name in the system's library. The common
 * ones are found once, when the class is initialized, and the texture uploads and the screen read
 * look theirs up at each call. The methods act on whatever is bound at the time, such as the
 * framebuffer, index buffer or texture, so callers must bind first. NewTexture is the shared start
 * of the shadow texture and the volume, and leaves its texture bound for the calls that follow.
 */
using System.Runtime.InteropServices;

namespace Cobbleholm.Desktop;

/// <summary>The few OpenGL calls that the window library does not pass on. Usable once the window is open.</summary>
internal static unsafe class Gl
{
    private const uint Texture2D = 0x0DE1,
        Texture3D = 0x806F,
        UnsignedByte = 0x1401,
        Red = 0x1903;
    private const uint MagFilter = 0x2800,
        MinFilter = 0x2801,
        WrapS = 0x2802,
        WrapT = 0x2803,
        WrapR = 0x8072;
    private const int Linear = 0x2601,
        ClampToEdge = 0x812F;
    private const uint StencilTest = 0x0B90;

    /// <summary>
    /// Must stay above the function pointers: static initializers run in textual order, and Find
    /// reads this field.
    /// </summary>
    private static readonly nint Library = NativeLibrary.Load(
        OperatingSystem.IsWindows() ? "opengl32.dll"
        : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
        : "libGL.so.1"
    );

    /// <summary>
    /// Nothing checks these signatures at run time, so each cast must match the arguments of the C
    /// function it names.
    /// </summary>
    private static readonly delegate* unmanaged<uint, void> Enable = (delegate* unmanaged<uint, void>)Find(
        "glEnable"
    );
    private static readonly delegate* unmanaged<uint, void> Disable = (delegate* unmanaged<uint, void>)Find(
        "glDisable"
    );
    private static readonly delegate* unmanaged<uint, void> Clear = (delegate* unmanaged<uint, void>)Find(
        "glClear"
    );
    private static readonly delegate* unmanaged<uint, void> FrontFace = (delegate* unmanaged<uint, void>)Find(
        "glFrontFace"
    );
    private static readonly delegate* unmanaged<uint, void> DrawBuffer = (delegate* unmanaged<
        uint,
        void>)Find("glDrawBuffer");
    private static readonly delegate* unmanaged<uint, void> ReadBuffer = (delegate* unmanaged<
        uint,
        void>)Find("glReadBuffer");
    private static readonly delegate* unmanaged<uint, uint, void> BlendFunc = (delegate* unmanaged<
        uint,
        uint,
        void>)Find("glBlendFunc");
    private static readonly delegate* unmanaged<uint, int, uint, void> StencilFunc = (delegate* unmanaged<
        uint,
        int,
        uint,
        void>)Find("glStencilFunc");
    private static readonly delegate* unmanaged<uint, uint, uint, void> StencilOp = (delegate* unmanaged<
        uint,
        uint,
        uint,
        void>)Find("glStencilOp");
    /// <summary>
    /// With an index buffer bound, the pointer is a byte offset into it, so the null that
    /// DrawTriangles passes means its start.
    /// </summary>
    private static readonly delegate* unmanaged<uint, int, uint, void*, void> DrawElements =
        (delegate* unmanaged<uint, int, uint, void*, void>)Find("glDrawElements");
    private static readonly delegate* unmanaged<int, uint*, void> GenTextures = (delegate* unmanaged<
        int,
        uint*,
        void>)Find("glGenTextures");
    private static readonly delegate* unmanaged<uint, uint, void> BindTexture = (delegate* unmanaged<
        uint,
        uint,
        void>)Find("glBindTexture");
    private static readonly delegate* unmanaged<uint, uint, int, void> TexParameter = (delegate* unmanaged<
        uint,
        uint,
        int,
        void>)Find("glTexParameteri");

    /// <summary>Draws triangles from the bound 32-bit indices.</summary>
    public static void DrawTriangles(int indexCount) => DrawElements(0x0004, indexCount, 0x1405, null);

    /// <summary>
    /// Clears the whole bound framebuffer whatever the viewport, but leaves depth untouched while
    /// depth writes are off.
    /// </summary>
    public static void ClearDepthAndStencil() => Clear(0x0100 | 0x0400);

    /// <summary>The left-handed world's front faces run clockwise on screen.</summary>
    public static void SetClockwiseFronts(bool clockwise) => FrontFace(clockwise ? 0x0900u : 0x0901u);

    /// <summary>
    /// The new colour is weighted by its alpha in both modes; only the weight of the old one
    /// changes. A colour of 0.8 at alpha 0.5 over 0.6 gives 0.4 + 0.3 = 0.7 when blended and 0.4 +
    /// 0.6 = 1 when additive.
    /// </summary>
    public static void SetAdditive(bool additive) => BlendFunc(0x0302, additive ? 1u : 0x0303u);

    /// <summary>While on, each pixel is drawn at most once until the stencil is cleared.</summary>
    public static void SetDrawOnce(bool on)
    {
        (on ? Enable : Disable)(StencilTest);
        // A pixel passes while its stencil value is not 1, and passing writes 1, so a later
        // triangle over it is rejected.
        StencilFunc(0x0205, 1, 0xFF);
        StencilOp(0x1E00, 0x1E00, 0x1E01);
    }

    /// <summary>Makes the bound framebuffer one of depth alone.</summary>
    public static void DropColorBuffer()
    {
        // Draw and read buffers belong to the bound framebuffer. One with no colour attachment can
        // count as incomplete unless both are set to none.
        DrawBuffer(0);
        ReadBuffer(0);
    }

    /// <summary>A 16-bit depth texture that answers, filtered, whether a depth is in front of it.</summary>
    public static uint NewShadowTexture(int size)
    {
        var id = NewTexture(Texture2D);
        var image = (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)Find(
            "glTexImage2D"
        );
        // The null pointer only reserves storage; the contents are undefined until something is
        // drawn or cleared there.
        image(Texture2D, 0, 0x81A5, size, size, 0, 0x1902, 0x1403, null);
        // Sampling now returns the result of a comparison instead of the depth. Linear filtering
        // blends the results of neighbouring texels, so a point midway between two that pass and
        // two that fail gets about 0.5.
        TexParameter(Texture2D, 0x884C, 0x884E);
        TexParameter(Texture2D, 0x884D, 0x0203);
        return id;
    }

    /// <summary>A filtered three-dimensional texture of single bytes, left bound to the active slot.</summary>
    public static uint NewVolume() => NewTexture(Texture3D);

    public static void BindVolume(uint id) => BindTexture(Texture3D, id);

    /// <summary>
    /// Gives the bound volume its size and contents. The cells run along x, then y, then z: a 4 by
    /// 3 by 2 volume takes 24 bytes, and cell (1, 2, 1) is byte 1 + 2 * 4 + 1 * 12 = 21.
    /// </summary>
    public static void FillVolume(int width, int height, int depth, ReadOnlySpan<byte> cells)
    {
        var image = (delegate* unmanaged<uint, int, int, int, int, int, int, uint, uint, void*, void>)Find(
            "glTexImage3D"
        );
        fixed (byte* data = cells)
            image(Texture3D, 0, 0x8229, width, height, depth, 0, Red, UnsignedByte, data);
    }

    /// <summary>
    /// Overwrites one z layer of the bound volume with width times height bytes. FillVolume must
    /// have run first, because this call reserves no storage.
    /// </summary>
    public static void FillVolumeSlice(int width, int height, int slice, ReadOnlySpan<byte> cells)
    {
        var image = (delegate* unmanaged<
            uint,
            int,
            int,
            int,
            int,
            int,
            int,
            int,
            uint,
            uint,
            void*,
            void>)Find("glTexSubImage3D");
        fixed (byte* data = cells)
            image(Texture3D, 0, 0, 0, slice, width, height, 1, Red, UnsignedByte, data);
    }

    /// <summary>Copies the picture that is being drawn, opaque and with its top row first.</summary>
    public static void ReadScreen(Texture picture)
    {
        var read = (delegate* unmanaged<int, int, int, int, uint, uint, void*, void>)Find("glReadPixels");
        var upsideDown = new Pixel[picture.Pixels.Length];
        // Writes four bytes for each pixel of the picture's width and height, so the picture's
        // array must be exactly that long.
        fixed (Pixel* data = upsideDown)
            read(0, 0, picture.Width, picture.Height, 0x1908, UnsignedByte, data);
        var pixels = picture.Pixels;
        // OpenGL delivers the bottom row first, so rows are taken in reverse. In a picture 4 wide
        // and 3 high, pixel 1 of the top row comes from (3 - 1 - 0) * 4 + 1 = 9.
        for (var i = 0; i < pixels.Length; i++)
            pixels[i] = upsideDown[
                (picture.Height - 1 - i / picture.Width) * picture.Width + i % picture.Width
            ] with
            {
                A = 255,
            };
    }

    private static uint NewTexture(uint target)
    {
        uint id;
        GenTextures(1, &id);
        BindTexture(target, id);
        // The default minifying filter expects mipmaps, and with only level 0 filled the texture
        // would count as incomplete.
        foreach (var filter in (ReadOnlySpan<uint>)[MagFilter, MinFilter])
            TexParameter(target, filter, Linear);
        foreach (var wrap in (ReadOnlySpan<uint>)[WrapS, WrapT, WrapR])
            TexParameter(target, wrap, ClampToEdge);
        return id;
    }

    /// <summary>Windows exports only OpenGL 1.1 by name and hands out the rest on request.</summary>
    private static nint Find(string name) =>
        NativeLibrary.TryGetExport(Library, name, out var address) ? address : FindOnWindows(name);

    /// <summary>
    /// Needs a current OpenGL context, which is why the class must not be touched before the window
    /// is open.
    /// </summary>
    [DllImport("opengl32.dll", EntryPoint = "wglGetProcAddress", CharSet = CharSet.Ansi)]
    private static extern nint FindOnWindows(string name);
}
