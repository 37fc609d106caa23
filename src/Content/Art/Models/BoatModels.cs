using static Cobbleholm.Content.Palette;

namespace Cobbleholm.Content;

/// <summary>The rowing boat, its oar, and the table that sells it. Each faces -z; the boat's bow is +z.</summary>
public static class BoatModels
{
    /// <summary>The deck, on which the rower sits, above the water line at the boat's origin.</summary>
    public const float DeckHeight = 0.3f;

    public static readonly Model Boat = new(
        "Rowing Boat",
        boat =>
            boat.Box(Trunk, (0, -0.35, 0), (1.3, 0.3, 2.6))
                .BothSides(side => boat.Box(Timber, (side * 0.6, -0.1, 0), (0.16, 0.55, 2.6)))
                .Box(Timber, (0, -0.1, 1.22), (1.3, 0.62, 0.16), taper: 0.8)
                .Box(Timber, (0, -0.1, -1.22), (1.3, 0.5, 0.16))
                .Box(Planks, (0, -0.1, 0), (1.06, 0.38, 2.3))
                .Box(Planks, (0, 0.2, -0.35), (1.1, 0.1, 0.4))
                .Box(Danger, (0, 0.42, 1.22), (1.36, 0.1, 0.2))
                .Box(Danger, (0, 0.38, -1.22), (1.36, 0.1, 0.2))
                .Part("Seat", (0, DeckHeight, -0.35))
                .Part("Bow", (0, 0, 1.3))
                .Part("Stern", (0, 0, -1.3))
    );

    /// <summary>Held at its middle, its blade hanging down to his right.</summary>
    public static readonly Model Oar = new(
        "Oar",
        oar =>
            oar.Block(Timber, (0, 0, 0), (0.08, 0.08, 1.6), (0, 0, 0))
                .Block(Planks, (0, 0, 0.95), (0.06, 0.3, 0.5))
                .Block(Planks, (0, 0, -0.95), (0.06, 0.3, 0.5))
    );

    public static readonly Model CraftTable = new(
        "Craft Table",
        table =>
            table
                .BothSides(side =>
                    table
                        .Box(Trunk, (side * 0.8, 0, 0.4), (0.16, 0.85, 0.16))
                        .Box(Trunk, (side * 0.8, 0, -0.4), (0.16, 0.85, 0.16))
                )
                .Box(Planks, (0, 0.85, 0), (1.9, 0.16, 1.1))
                .Box(Linen, (-0.3, 1.01, 0.05), (0.7, 0.03, 0.5), (0, 12, 0))
                .Box(Ink, (0.5, 1.01, -0.2), (0.12, 0.1, 0.5), (0, -20, 0))
                .Box(Stone, (0.55, 1.01, 0.25), (0.3, 0.14, 0.22))
                .Part("Display", (0, 1.6, 0))
    );
}
