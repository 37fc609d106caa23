namespace Cobbleholm.Desktop;

/// <summary>One corner of a UI quad, as the shader reads it.</summary>
/// <param name="Point">The place from the shape's middle, then the texture coordinate.</param>
/// <param name="Box">Half the shape's size, its radius (for a glyph, the atlas's reach) and its border.</param>
/// <param name="Style">Kind, blur, sweep and greyness.</param>
internal readonly record struct UiVertex(
    Vector4 Position,
    Vector4 Point,
    Vector4 Tint,
    Vector4 BorderTint,
    Vector4 Box,
    Vector4 Style
);
