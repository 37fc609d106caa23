using System.Runtime.InteropServices;

namespace Cobbleholm.Engine;

/// <summary>A vertex in the world with its material's properties worked in, so that unlike materials share a draw call.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct DrawVertex
{
    public Vector3 Position;

    /// <summary>The normal, or for an outline the way it grows, as -127 to 127.</summary>
    public sbyte NormalX,
        NormalY,
        NormalZ;

    /// <summary>0 to 127: how far the colour ignores the light.</summary>
    public sbyte Glow;

    public Pixel Color;
    public Vector2 Uv;

    /// <summary>By shader: the height above the fill level, the distance from the shine in band widths, the outline's width.</summary>
    public float Edge;

    public readonly Vector3 Normal => new Vector3(NormalX, NormalY, NormalZ) / 127;
}
