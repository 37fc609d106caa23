/*
 * Draws the white signs and holds the two helpers through which the glyphs become sprites. A
 * sign's getter passes a function that builds its figure to Sign, which outlines it in white, and
 * Draw registers the result with Assets.Once under the getter's own name. Figures combine from
 * left to right, so a hole has to be subtracted after the parts it goes through.
 */
using System.Runtime.CompilerServices;
using static Cobbleholm.Content.Figure;

namespace Cobbleholm.Content;

/// <summary>The interface's small pictures. These are the signs: white with a dark outline, so they can be tinted.</summary>
public static partial class Glyphs
{
    /// <summary>
    /// The bars are 16 apart, and their outlines take 11 of that, which leaves a clear gap of 5.
    /// </summary>
    public static Sprite Pause => Sign(() => Box(17, 0, 18, 62, 5).Mirrored());

    /// <summary>
    /// The triangle reaches further right than left, which brings its centre of mass, at about x =
    /// -4, close to the middle.
    /// </summary>
    public static Sprite Play => Sign(() => Polygon((-20, 28), (29, 0), (-20, -28)).Grown(6));

    public static Sprite Close =>
        Sign(() => Stroke(17, (-23, -23), (23, 23)) + Stroke(17, (-23, 23), (23, -23)));

    public static Sprite Tick => Sign(() => Stroke(18, (-29, -1), (-10, -22), (30, 23)));

    /// <summary>
    /// The stroke ends at y = -10 and the dot starts at -21. That gap of 11 is just two outlines
    /// wide, so the ink closes it.
    /// </summary>
    public static Sprite Exclamation =>
        Sign(() => Polygon((-5, 34), (5, 34), (2, -3), (-2, -3)).Grown(7) + Disc(0, -31, 10));

    /// <summary>A speech bubble with three dots: someone has something to say.</summary>
    public static Sprite Speech =>
        Sign(() =>
            Box(0, 6, 74, 52, 22)
            + Polygon((-22, -12), (-2, -12), (-26, -34))
            - Disc(-19, 6, 6)
            - Disc(0, 6, 6)
            - Disc(19, 6, 6)
        );

    /// <summary>Points up.</summary>
    public static Sprite Arrow => Sign(ArrowUp);

    /// <summary>Points down: a way down, as a ladder climbed from its top.</summary>
    public static Sprite ArrowDown => Sign(() => ArrowUp().Turned(180f));

    /// <summary>
    /// The door reaches below the walls, so the cut leaves no sill.
    /// </summary>
    public static Sprite Home =>
        Sign(() =>
            Polygon((0, 35), (36, 3), (-36, 3)).Grown(4) + Box(0, -16, 56, 42, 5) - Box(0, -28, 18, 36, 6)
        );

    public static Sprite Gear =>
        Sign(() =>
        {
            // The bar passes through the middle and makes two teeth, so three bars give six. The
            // hole comes last, or the bars would fill it again.
            var teeth = Box(0, 0, 19, 82, 5);
            return Disc(0, 0, 31) + teeth + teeth.Turned(60) + teeth.Turned(120) - Disc(0, 0, 14);
        });

    /// <summary>
    /// Each stem's right edge is flush with its head's: -13.5 + 4.5 = -23 + 14 = -9.
    /// </summary>
    public static Sprite Note =>
        Sign(() =>
            Disc(-23, -25, 14)
            + Disc(20, -18, 14)
            + Stroke(9, (-13.5f, -25), (-13.5f, 26))
            + Stroke(9, (29.5f, -18), (29.5f, 32))
            + Polygon((-14, 28), (30, 36), (30, 25), (-14, 17)).Grown(4)
        );

    /// <summary>
    /// The wedge trims the rings to arcs on the right. The outer brackets matter: &amp; binds more
    /// loosely than +, so without them the wedge would cut away the cone too.
    /// </summary>
    public static Sprite Speaker =>
        Sign(() =>
            Polygon((-38, 10), (-24, 10), (-4, 28), (-4, -28), (-24, -10), (-38, -10)).Grown(4)
            + (
                (Disc(0, 0, 18).Rim(8) + Disc(0, 0, 36).Rim(8))
                & Polygon((9, 12), (50, 46), (50, -46), (9, -12))
            )
        );

    public static Sprite Vibration =>
        Sign(() =>
            Box(0, 0, 38, 72, 8)
            - Box(0, 3, 22, 48, 2)
            + Stroke(6, (32, 21), (39, 10), (32, 0), (39, -10), (32, -21)).Mirrored()
        );

    /// <summary>
    /// The grooves are 6 wide, less than two outlines, so they fill with ink and show as dark
    /// lines.
    /// </summary>
    public static Sprite Bin =>
        Sign(() =>
            Polygon((-23, 10), (23, 10), (18, -35), (-18, -35)).Grown(5)
            + Box(0, 26, 68, 11, 5)
            + Box(0, 35, 24, 12, 4)
            - Stroke(6, (10, 3), (8, -27)).Mirrored()
        );

    /// <summary>Points up, with the fingertip near the top, a little left of the middle.</summary>
    public static Sprite Hand =>
        Draw(drawing =>
            drawing
                .Solid(
                    Stroke(16, (-10, 35), (-10, -10))
                        + Stroke(14, (5, 8), (5, -10))
                        + Stroke(14, (18, 5), (18, -10))
                        + Stroke(13, (30, 0), (30, -14))
                        + Box(9, -22, 55, 40, 18)
                        + Stroke(15, (-32, -7), (-10, -30)),
                    Color.White
                )
                .Flat(
                    Stroke(3.5f, (-2, 12), (-2, -4))
                        + Stroke(3.5f, (11.5f, 10), (11.5f, -4))
                        + Stroke(3.5f, (24.5f, 6), (24.5f, -6)),
                    Palette.Ink
                )
        );

    /// <summary>A bubble's tail: plain white, pointing down from the middle of the square.</summary>
    public static Sprite Tail =>
        Draw(drawing => drawing.Flat(Polygon((-44, 6), (44, 6), (0, -40)).Grown(4), Color.White));

    /// <summary>
    /// Tip and foot lie at 41 and -39, so the arrow also fits the square when turned upside down.
    /// </summary>
    private static Figure ArrowUp() => Polygon((0, 36), (32, 2), (-32, 2)).Grown(5) + Box(0, -18, 30, 42, 5);

    /// <summary>
    /// The name must be passed on. Otherwise Draw would receive "Sign" from the compiler, and all
    /// signs would share one key.
    /// </summary>
    private static Sprite Sign(Func<Figure> figure, [CallerMemberName] string name = "") =>
        Draw(drawing => drawing.Solid(figure(), Color.White), name);

    /// <summary>
    /// The compiler fills in the calling member's name, which serves as both key and sprite name,
    /// so a helper between a getter and this method has to forward it.
    /// </summary>
    private static Sprite Draw(Func<GlyphDrawing, GlyphDrawing> draw, [CallerMemberName] string name = "") =>
        Assets.Once($"Glyphs/{name}", () => draw(new GlyphDrawing()).ToSprite(name));
}
