using static Cobbleholm.Content.Palette;

namespace Cobbleholm.Content;

/// <summary>The goose belt's things: the feather it makes and the stand that geese are stacked on.</summary>
public static class FeatherModels
{
    public static readonly Model Feather = new(
        "Feather",
        item =>
            item.Group(
                (0.05, 0.06, 0),
                feather =>
                    feather
                        .Box(Linen.Shade(0.78), (0, 0, 0), (0.05, 0.86, 0.05))
                        .Box(Linen, (0.07, 0.3, 0), (0.15, 0.56, 0.04), taper: 0.45)
                        .Box(Linen.Shade(0.9), (-0.06, 0.26, 0), (0.12, 0.5, 0.04), taper: 0.45)
                        .Box(Slate.Shade(1.25), (0.01, 0.74, 0), (0.16, 0.1, 0.045), taper: 0.5),
                turn: (0, 0, -32)
            )
    )
    {
        IconView = new() { Yaw = 0, Pitch = 4 },
    };

    /// <summary>A low crate with a post at one corner; the goose's picture hangs on the post's board, on the crate's side.</summary>
    public static readonly Model GooseStand = new(
        "Goose stand",
        stand =>
            stand
                .Box(Trunk, 0, (1.5, 0.14, 1.5))
                .Box(Timber, (0, 0.14, 0), (1.36, 0.1, 1.36))
                .Box(Trunk.Shade(0.85), (-0.85, 0, -0.55), (0.14, 1.6, 0.14))
                .Box(Timber, (-0.85, 1.3, -0.47), (0.86, 0.8, 0.08))
                .Part("Top", (0, 0.24, 0))
                .Part("Sign", (-0.85, 1.7, -0.42))
    );
}
