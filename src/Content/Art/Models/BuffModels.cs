/*
 * Builds the mounts and the trowel as shared static models, each from a builder that chains calls
 * on the shape it is handed. A nested part or group hands its builder a shape of its own, whose
 * positions count from that part's origin, while a mirrored step hands over only -1 or 1 and draws
 * on the shape around it. Parts are named so that they can be moved apart from the body, so their
 * names and origins must stay in step with whatever turns them.
 */
using static Cobbleholm.Content.Palette;

namespace Cobbleholm.Content;

/// <summary>What buffs give the hero. The mounts face +z, as he does, and carry him over their origin.</summary>
public static class BuffModels
{
    /// <summary>
    /// The base of all the pig's skin shades, so a change here recolours its body, head, snout,
    /// ears, legs and tail together. It stands above Pig because static fields initialise in
    /// textual order.
    /// </summary>
    private static readonly Color Pink = Color.Hex(0xffa9b8);

    /// <summary>"Fork" turns with the front wheel and the handlebar.</summary>
    public static readonly Model Bike = new(
        "Bike",
        bike =>
            Wheel(bike, z: -0.62)
                .Block(Danger, (0, 0.55, 0.05), (0.16, 0.16, 1.3), (-12, 0, 0))
                .Box(Danger, (0, 0.35, -0.12), (0.16, 0.42, 0.16))
                .Box(Coal, (0, 0.72, -0.15), (0.34, 0.12, 0.45))
                .Part(
                    "Fork",
                    (0, 0, 0.72),
                    fork =>
                        Wheel(fork, z: 0.08)
                            .Box(Danger, (0, 0.4, 0.08), (0.24, 0.85, 0.13), (-16, 0, 0))
                            .Block(Iron, (0, 1.22, -0.16), (0.8, 0.1, 0.1))
                            .Block(Gold, (0, 1, 0.04), 0.2)
                            .BothSides(side =>
                                fork.Block(Coal, (side * 0.44, 1.22, -0.16), (0.22, 0.14, 0.14))
                            )
                )
    )
    {
        IconView = new() { Yaw = 75, Pitch = 12 },
    };

    /// <summary>Its legs swing in the diagonal pairs "Near legs" and "Far legs".</summary>
    public static readonly Model Pig = new(
        "Pig",
        pig =>
            pig.Box(Pink, (0, 0.22, 0), (0.72, 0.6, 1.35))
                .Box(Level, (0, 0.5, -0.1), (0.76, 0.35, 0.6))
                .Box(Pink.Shade(1.06), (0, 0.35, 0.85), (0.66, 0.6, 0.5))
                .Box(Pink.Shade(0.85), (0, 0.42, 1.14), (0.34, 0.24, 0.14))
                .Block(Pink.Shade(0.85), (0, 0.75, -0.74), (0.1, 0.1, 0.22), (35, 0, 0))
                .BothSides(side =>
                    pig.Block(Coal, (side * 0.21, 0.77, 1.1), (0.09, 0.11, 0.04))
                        .Box(Pink.Shade(0.85), (side * 0.25, 0.93, 0.8), (0.2, 0.2, 0.1), taper: 0.4)
                        .Part(
                            side < 0 ? "Near legs" : "Far legs",
                            0,
                            legs =>
                                legs.BothSides(end =>
                                    legs.Box(
                                        Pink.Shade(0.9),
                                        (side * end * 0.23, 0, end * 0.45),
                                        (0.22, 0.3, 0.22)
                                    )
                                )
                        )
                )
    )
    {
        IconView = new() { Yaw = 130, Pitch = 15 },
    };

    /// <summary>
    /// The group tilts the tool as one piece. Inside it the pieces overlap by 0.02, so no gap
    /// shows: the handle ends at 0.36 and the neck starts at 0.34.
    /// </summary>
    public static readonly Model Trowel = new(
        "Trowel",
        trowel =>
            trowel.Group(
                0,
                tool =>
                    tool.Box(Palette.Action, 0, (0.16, 0.36, 0.16))
                        .Box(Slate, (0, 0.34, 0), (0.07, 0.14, 0.07))
                        .Box(Iron, (0, 0.46, 0), (0.55, 0.6, 0.08), taper: 0.2),
                turn: (0, 0, -35)
            )
    );

    /// <summary>
    /// The 90-degree turn lays the axle along x, and a centre at 0.4, half of the 0.8 tyre, rests
    /// it on the ground. The pale disc is thicker, 0.19 against 0.16, so it shows on both faces.
    /// </summary>
    private static Shape Wheel(Shape holder, double z) =>
        holder.Disc(Coal, (0, 0.4, z), 0.8, 0.16, (0, 0, 90)).Disc(Linen, (0, 0.4, z), 0.5, 0.19, (0, 0, 90));
}
