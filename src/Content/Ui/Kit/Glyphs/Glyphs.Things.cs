/*
 * Paints the coloured pictures of things from figures stacked on a square from -50 to 50, with y
 * pointing up. Each sprite getter hands Draw a recipe in which later layers cover earlier ones, so
 * the order of calls is part of the picture. Solid and Shaded put an outline 5.5 wide around their
 * figure and Flat does not, so an outlined figure has to end about 44 from the middle to fit.
 */
using static Cobbleholm.Content.Figure;

namespace Cobbleholm.Content;

// The glyphs that picture a thing, in its own colours.
public static partial class Glyphs
{
    private static readonly Color Gleam = Color.White.WithAlpha(0.6f);
    private static readonly Color DeepGold = Color.Hex(0xe59a17);

    /// <summary>
    /// The last layer is a ring cut by a disc at the upper left, which leaves only a short arc of
    /// shine.
    /// </summary>
    public static Sprite Coin =>
        Draw(drawing =>
            drawing
                .Shaded(Disc(0, 0, 39), Palette.Gold)
                .Flat(Disc(0, 1, 25).Rim(5) + Box(0, 1, 9, 26, 4), DeepGold)
                .Flat(Disc(0, 1, 32.5f).Rim(4) & Disc(-24, 26, 16), Gleam)
        );

    /// <summary>
    /// The notches are cut before the turn, so they tilt with the ticket; the star needs the same
    /// 18 degrees to stay in line with it.
    /// </summary>
    public static Sprite Ticket =>
        Draw(drawing =>
            drawing
                .Shaded((Box(0, 0, 76, 48, 6) - Disc(39, 0, 10).Mirrored()).Turned(18), Palette.Crystal)
                .Flat(StarFigure(15).Turned(18).Moved(0, 1), Color.White)
        );

    public static Sprite Heart =>
        Draw(drawing => drawing.Shaded(HeartFigure, Palette.Danger).Flat(HeartGleam, Gleam));

    /// <summary>
    /// The box spans x from 0 to 100, so slate covers the right half only. Growing the heart by 0.5
    /// hides the soft red edge beneath, and still leaves 5 of the 5.5 outline.
    /// </summary>
    public static Sprite HalfHeart =>
        Draw(drawing =>
            drawing
                .Shaded(HeartFigure, Palette.Danger)
                .Flat(HeartGleam, Gleam)
                .Flat(HeartFigure.Grown(0.5f) & Box(50, 0, 100, 100), Palette.Slate)
        );

    public static Sprite EmptyHeart => Draw(drawing => drawing.Solid(HeartFigure, Palette.Slate));

    /// <summary>
    /// A five-pointed star reaches 39 up but only about 32 down, so it is moved down by 3 to sit in
    /// the middle.
    /// </summary>
    public static Sprite Star =>
        Draw(drawing => drawing.Shaded(StarFigure(39).Grown(5).Moved(0, -3), Palette.Gold));

    public static Sprite Lightning =>
        Draw(drawing =>
            drawing.Solid(
                Polygon((11, 40), (-24, -5), (-3, -5), (-11, -40), (24, 7), (3, 7)).Grown(3),
                Palette.Gold
            )
        );

    /// <summary>
    /// The shackle runs down to y = -18 and the body, painted later, covers it from y = 9 down.
    /// </summary>
    public static Sprite Lock =>
        Draw(drawing =>
            drawing
                .Solid(Box(0, 9, 36, 54, 18).Rim(10), Palette.Iron)
                .Shaded(Box(0, -16, 66, 50, 10), Palette.Gold)
                .Flat(Disc(0, -10, 7.5f) + Stroke(7, (0, -12), (0, -25)), Palette.Ink)
        );

    /// <summary>
    /// The flap is the body's own box cut by a wider one, so it keeps the body's sides and top
    /// corners. Change both body boxes together.
    /// </summary>
    public static Sprite Backpack =>
        Draw(drawing =>
            drawing
                .Solid(Disc(0, 29, 11).Rim(5) + Box(33, -19, 16, 32, 6).Mirrored(), Palette.Trunk)
                .Shaded(Box(0, -6, 60, 72, 16), Palette.Timber)
                .Flat(Box(0, -6, 60, 72, 16) & Box(0, 24, 64, 42, 12), Palette.Trunk)
                .Flat(Box(0, -22, 36, 21, 6), Palette.Sapwood)
                .Flat(Box(0, 4, 13, 16, 4), Palette.Gold)
        );

    public static Sprite Magnifier =>
        Draw(drawing =>
            drawing
                .Solid(Disc(-9, 9, 31) + Stroke(15, (10, -10), (33, -33)), Color.White)
                .Flat(Disc(-9, 9, 22), Palette.Ink)
                .Flat(Disc(-9, 9, 18), Palette.Water)
                .Flat(Stroke(5, (-20, 11), (-17, 17), (-11, 20)), Gleam)
        );

    /// <summary>
    /// One stroke bent at the middle makes both hands, which read four o'clock.
    /// </summary>
    public static Sprite Clock =>
        Draw(drawing =>
            drawing
                .Shaded(Disc(0, 0, 39), Palette.Level)
                .Flat(Disc(0, 0, 30), Color.White)
                .Flat(Stroke(7, (0, 19), (0, 0), (14, -8)), Palette.Ink)
        );

    /// <summary>
    /// Handle and head are laid out upright and overlap from y = 8.5 to 20. Both need the same turn
    /// and move, or they come apart.
    /// </summary>
    public static Sprite Hammer =>
        Draw(drawing =>
            drawing
                .Solid(Box(0, -13, 14, 66, 6).Turned(-40).Moved(-4, -2), Palette.Planks)
                .Shaded(Box(0, 22, 58, 27, 6).Turned(-40).Moved(-4, -2), Palette.Iron)
        );

    /// <summary>A clipboard with a ticked line and two open ones: the missions on offer.</summary>
    public static Sprite Clipboard =>
        Draw(drawing =>
            drawing
                .Shaded(Box(0, -4, 62, 76, 10), Palette.Timber)
                .Flat(Box(0, -7, 48, 60, 5), Color.White)
                .Solid(Box(0, 33, 30, 14, 5), Palette.Iron)
                .Flat(Stroke(5, (-17, 8), (-11, 2), (-2, 12)), Palette.Go)
                .Flat(Box(10, 7, 16, 5, 2) + Box(2, -9, 32, 5, 2) + Box(2, -23, 32, 5, 2), Palette.Ink)
        );

    /// <summary>Marks a reward that is earned by watching an advertisement.</summary>
    public static Sprite AdPlay =>
        Draw(drawing =>
            drawing
                .Shaded(Box(0, 0, 82, 62, 14), Color.White)
                .Flat(Polygon((-9, 15), (15, 2), (-9, -11)).Grown(4), Palette.Level)
        );

    /// <summary>
    /// Only the right half is described. Its polygon runs 6 past the middle line, so the halves
    /// overlap and no seam shows.
    /// </summary>
    private static Figure HeartFigure =>
        (Disc(18, 13, 23) + Polygon((-6, 8), (31, -1), (0, -33), (-6, -27)).Grown(4)).Mirrored();

    private static Figure HeartGleam => Stroke(7, (-29, 15), (-26, 22), (-19, 25));

    /// <summary>
    /// Ten corners, 36 degrees apart, start at the top and run clockwise, because the sine gives x
    /// and the cosine y.
    /// </summary>
    private static Figure StarFigure(float radius) =>
        Polygon([
            .. Enumerable
                .Range(0, 10)
                .Select(corner =>
                {
                    var (sin, cos) = MathF.SinCos(corner * MathF.PI / 5f);
                    // Even corners are tips and odd ones the notches between. For a radius of 39,
                    // corner 0 is (0, 39) and corner 1 is about (11, 15.1).
                    float reach = corner % 2 == 0 ? radius : radius * 0.48f;
                    return (sin * reach, cos * reach);
                }),
        ]);
}
