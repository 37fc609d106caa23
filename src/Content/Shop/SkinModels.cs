/*
 * Defines the shop's models in code, as static fields that each pair a name with a drawing
 * function over simple shapes. There are three kinds: things to hold are plain Models, clothes go
 * through Wear, which draws into one part named after a joint, and people go through Character,
 * which dresses the shared rig. The names matter beyond display, since SkinPreviews builds its
 * asset keys from them and two models with one name would share a preview. Part names matter too,
 * as the flame animation and the fastening of clothes find their targets by them.
 */
using static Cobbleholm.Content.Palette;

namespace Cobbleholm.Content;

/// <summary>
/// The skin shop's models: things to hold, gripped at the origin and pointing up, a part named
/// <see cref="SkinAnimation.FlamePart"/> burning wherever the thing is shown; clothes, each piece a part named after
/// the joint it sits on; and whole characters on the people's rig.
/// </summary>
public static class SkinModels
{
    /// <summary>
    /// Static fields are set in the order they are written, and the characters below read these
    /// colours while they are being set. The colours must therefore stay above the models; a
    /// character placed before them would be dressed in unset values.
    /// </summary>
    private static readonly Color Cream = Color.Hex(0xfff4dc);
    private static readonly Color Plum = Color.Hex(0x7a4fc9);
    private static readonly Color Pink = Color.Hex(0xff7eb6);
    private static readonly Color Navy = Color.Hex(0x2d3f7a);
    private static readonly Color Moss = Color.Hex(0x5b8c3a);
    private static readonly Color Hair = Color.Hex(0x5a3a22);

    /// <summary>
    /// The origin is where the hand grips, so the shaft runs to both sides of it. SkinPreviews.Held
    /// lifts a thing that reaches more than 0.45 below the origin, so a longer lower end would move
    /// the grip up in the hand.
    /// </summary>
    public static readonly Model WalkingStick = new(
        "Walking stick",
        stick =>
            stick
                .Box(Timber, (0, -0.3, 0), (0.1, 1.3, 0.1))
                .Box(Sapwood, (0, 0.95, 0.06), (0.14, 0.12, 0.26), (20, 0, 0))
    );

    /// <summary>
    /// The flame is a part of its own, placed at 0.64, and its boxes are measured from there: the
    /// lowest, at 0.06, sits at 0.70 on the torch. The animation stretches and rolls the part about
    /// that point, so the flame leaps from its base. Under another part name SkinAnimation.Light
    /// would not find it and it would stand still.
    /// </summary>
    public static readonly Model Torch = new(
        "Torch",
        torch =>
            torch
                .Box(Timber, (0, -0.25, 0), (0.12, 0.9, 0.12), taper: 0.8)
                .Box(Rust, (0, 0.62, 0), (0.2, 0.14, 0.2))
                .Glow(
                    SkinAnimation.FlamePart,
                    (0, 0.64, 0),
                    flame =>
                        flame
                            .Box(Lamplight, (0, 0.06, 0), (0.24, 0.16, 0.24), taper: 1.1)
                            .Box(Flame, (0, 0.2, 0), (0.2, 0.22, 0.2), taper: 0.45)
                            .Box(Danger, (0, 0.34, 0), (0.07, 0.1, 0.07), taper: 0.5)
                )
    );

    /// <summary>
    /// Each smaller disc is 0.01 thicker than the last and set 0.01 further along z, so its face
    /// stands clear of the larger one. Faces in one plane would flicker against each other.
    /// </summary>
    public static readonly Model Lollipop = new(
        "Lollipop",
        lolly =>
            lolly
                .Box(Linen, (0, -0.2, 0), (0.06, 0.8, 0.06))
                .Disc(Pink, (0, 0.82, 0), 0.5, 0.1, (90, 0, 0))
                .Disc(Cream, (0, 0.82, 0.01), 0.3, 0.11, (90, 0, 0))
                .Disc(Pink, (0, 0.82, 0.02), 0.14, 0.12, (90, 0, 0))
    );

    public static readonly Model Umbrella = new(
        "Umbrella",
        umbrella =>
            umbrella
                .Box(Coal, (0, -0.25, 0), (0.06, 1.2, 0.06))
                .Box(Danger, (0, 0.75, 0), (0.9, 0.22, 0.9), taper: 0.2)
                .Box(Linen, (0, 0.72, 0), (0.94, 0.05, 0.94))
                .Box(Coal, (0.06, -0.3, 0), (0.16, 0.06, 0.06))
    );

    /// <summary>
    /// The glowing part is not named FlamePart, so SkinAnimation.Light adds no animator and the
    /// star stays still. Its inner square is 0.1 thick against 0.08, which lets it show 0.01 proud
    /// on both sides; its corners, about 0.14 from the middle, stay within the 0.15 to the edges of
    /// the turned square.
    /// </summary>
    public static readonly Model MagicWand = new(
        "Magic wand",
        wand =>
            wand.Box(Coal, (0, -0.15, 0), (0.07, 0.8, 0.07))
                .Box(Linen, (0, 0.6, 0), (0.08, 0.1, 0.08))
                .Glow(
                    "Star",
                    (0, 0.78, 0),
                    star =>
                        star.Block(Gold, 0, (0.3, 0.3, 0.08), (0, 0, 45)).Block(Lamplight, 0, (0.2, 0.2, 0.1))
                )
    );

    /// <summary>
    /// The cloth is centred at z 0.28 and 0.5 long, so it spans 0.03 to 0.53 and starts just inside
    /// the pole, whose half width is 0.04. That overlap leaves no gap. The stripe is 0.01 thicker
    /// than the cloth so that it shows on both faces.
    /// </summary>
    public static readonly Model Banner = new(
        "Banner",
        flag =>
            flag.Box(Timber, (0, -0.3, 0), (0.08, 1.4, 0.08))
                .Block(Gold, (0, 1.12, 0), 0.12)
                .Block(Level, (0, 0.86, 0.28), (0.04, 0.4, 0.5))
                .Block(Linen, (0, 0.86, 0.28), (0.05, 0.14, 0.3))
    );

    /// <summary>
    /// Wear keeps what follows the last slash of the joint's path as the part name: "A/B" would
    /// give "B", and a path without a slash is kept whole, because LastIndexOf gives -1 and the cut
    /// starts at 0. SkinPreviews.Wear hands these parts to the Equipmentizer as bones. Front is +z,
    /// so the knot at -0.46 is at the back.
    /// </summary>
    public static readonly Model Headband = Wear(
        "Headband",
        PersonRig.Head,
        band =>
            band.Box(Danger, (0, 0.5, 0), (0.96, 0.12, 0.84))
                .Block(Danger, (0, 0.52, -0.46), (0.1, 0.2, 0.08))
    );

    public static readonly Model Cap = Wear(
        "Cap",
        PersonRig.Head,
        cap =>
            cap.Box(Level, (0, 0.68, 0), (0.98, 0.26, 0.86), taper: 0.9)
                .Box(Level.Shade(0.85), (0, 0.7, 0.5), (0.7, 0.06, 0.34))
                .Block(Linen, (0, 0.96, 0), 0.1)
    );

    /// <summary>
    /// The red band is 0.72 by 0.66 round a crown of 0.7 by 0.64, so it stands out 0.01 all round
    /// instead of sharing the crown's faces.
    /// </summary>
    public static readonly Model TopHat = Wear(
        "Top hat",
        PersonRig.Head,
        hat =>
            hat.Box(Coal, (0, 0.74, 0), (1.1, 0.06, 1.0))
                .Box(Coal, (0, 0.78, 0), (0.7, 0.6, 0.64))
                .Box(Danger, (0, 0.8, 0), (0.72, 0.1, 0.66))
    );

    /// <summary>
    /// The lambda draws two points, front and back, and runs for both sides with x mirrored by
    /// side. That makes four corner points, and the taller one at the front makes five.
    /// </summary>
    public static readonly Model Crown = Wear(
        "Crown",
        PersonRig.Head,
        crown =>
            crown
                .Box(Gold, (0, 0.74, 0), (0.8, 0.16, 0.7))
                .BothSides(side =>
                    crown
                        .Box(Gold, (side * 0.3, 0.88, 0.27), (0.14, 0.2, 0.1), taper: 0.2)
                        .Box(Gold, (side * 0.3, 0.88, -0.27), (0.14, 0.2, 0.1), taper: 0.2)
                )
                .Box(Gold, (0, 0.88, 0.3), (0.16, 0.26, 0.1), taper: 0.2)
                .Block(Danger, (0, 0.82, 0.36), (0.12, 0.1, 0.04))
    );

    public static readonly Model Scarf = Wear(
        "Scarf",
        PersonRig.Torso,
        scarf =>
            scarf
                .Box(Go, (0, 0.5, 0), (0.74, 0.16, 0.5))
                .Box(Go.Shade(0.9), (0.18, 0.1, 0.25), (0.14, 0.42, 0.05))
                .Block(Linen, (0.18, 0.14, 0.27), (0.15, 0.04, 0.04))
    );

    public static readonly Model Cape = Wear(
        "Cape",
        PersonRig.Torso,
        cape =>
            cape.Box(Plum, (0, 0.52, 0), (0.76, 0.1, 0.5))
                .Box(Plum, (0, -0.3, -0.3), (0.78, 0.86, 0.06), taper: 1.2)
                .Block(Gold, (0, 0.52, 0.26), (0.12, 0.1, 0.04))
    );

    /// <summary>
    /// The hair under the brim is drawn together with the hat, so both land on the hair joint and
    /// disappear together under a hat from the shop. The bib and straps repeat the trousers' navy
    /// so that they read as one garment.
    /// </summary>
    public static readonly Model Farmer = Character(
        "Farmer",
        (Moss, Navy, Trunk),
        head =>
            head.Box(Hair, (0, 0.62, -0.04), (0.96, 0.22, 0.86))
                .Box(Sand, (0, 0.72, 0), (1.3, 0.05, 1.2))
                .Box(Sand.Shade(1.05), (0, 0.74, 0), (0.78, 0.3, 0.72), taper: 0.85),
        torso =>
            torso
                .Box(Navy, (0, -0.03, 0.01), (0.6, 0.4, 0.48))
                .BothSides(side => torso.Box(Navy, (side * 0.2, 0.3, 0.22), (0.08, 0.3, 0.04)))
    );

    public static readonly Model Chef = Character(
        "Chef",
        (Linen, Coal, Coal),
        head =>
            head.Box(Linen, (0, 0.66, 0), (0.94, 0.16, 0.84))
                .Box(Linen, (0, 0.78, 0), (0.8, 0.5, 0.72), taper: 1.15),
        torso =>
            torso
                .Box(Cream, (0, -0.04, 0.2), (0.52, 0.56, 0.06))
                .BothSides(side => torso.Block(Coal, (side * 0.12, 0.4, 0.24), 0.06))
    );

    /// <summary>
    /// The face comes before the torso here, against the order of Character's parameters, so both
    /// arguments must stay named. Without the names the code would still compile, as both are
    /// Action&lt;Shape&gt;, but the eye patch would be drawn on the torso and the sashes on the
    /// head.
    /// </summary>
    public static readonly Model Pirate = Character(
        "Pirate",
        (Linen, Navy, Coal),
        head =>
            head.Box(Danger, (0, 0.6, -0.02), (0.98, 0.26, 0.88))
                .Block(Danger, (0.1, 0.62, -0.5), (0.14, 0.18, 0.16), (30, 0, 0)),
        face: face =>
            face.Block(Coal, (0.2, 0.42, 0.41), (0.2, 0.18, 0.03))
                .Box(Coal, (0, 0.48, 0.41), (0.94, 0.04, 0.02)),
        torso: torso =>
            torso
                .Box(Danger, (0, 0.16, 0.01), (0.72, 0.1, 0.48))
                .Box(Danger, (0, 0.36, 0.01), (0.72, 0.1, 0.48))
                .Box(Trunk, (0, -0.03, 0), (0.74, 0.1, 0.5))
                .Block(Gold, (0, 0.02, 0.26), (0.14, 0.12, 0.04))
    );

    /// <summary>
    /// The whole helmet is passed as the head drawing, so it counts as hair: a hat that hides the
    /// hair joint takes the helmet away with it.
    /// </summary>
    public static readonly Model Knight = Character(
        "Knight",
        (Iron, Slate, Slate),
        head =>
            head.Box(Iron, (0, 0.3, -0.04), (1.02, 0.62, 0.9))
                .Box(Iron.Shade(0.8), (0, 0.5, 0.42), (0.8, 0.06, 0.04))
                .Box(Danger, (0, 0.9, 0), (0.12, 0.3, 0.7), taper: 0.6),
        torso =>
            torso
                .Box(Iron.Shade(1.1), (0, 0.1, 0.01), (0.74, 0.5, 0.5))
                .Block(Level, (0, 0.3, 0.27), (0.26, 0.3, 0.04))
                .Block(Gold, (0, 0.3, 0.29), (0.08, 0.2, 0.03))
    );

    public static readonly Model Wizard = Character(
        "Wizard",
        (Plum, Plum.Shade(0.8), Coal),
        head =>
            head.Box(Plum, (0, 0.7, 0), (1.2, 0.06, 1.1))
                .Box(Plum, (0, 0.74, 0), (0.8, 0.8, 0.76), (-10, 0, 0), taper: 0.1)
                .Block(Gold, (0, 0.86, 0.34), (0.12, 0.12, 0.04), (0, 0, 45)),
        face: beard => beard.Box(Linen, (0, -0.12, 0.32), (0.7, 0.42, 0.2), taper: 0.5),
        torso: torso =>
            torso
                .Box(Gold, (0, -0.02, 0), (0.72, 0.08, 0.48))
                .Box(Plum.Shade(0.9), (0, -0.02, 0.18), (0.5, 0.6, 0.1), taper: 1.3)
    );

    /// <summary>
    /// Each read makes a new list, but the models in it are the same shared instances.
    /// </summary>
    public static IReadOnlyList<Model> Characters => [People.Hero, Farmer, Chef, Pirate, Knight, Wizard];

    /// <summary>
    /// A whole character on the people's rig: his shirt, trousers and shoes, and what he wears on head and torso. What
    /// is on his head is his hair joint, which a hat hides; what is on his face, such as a beard or an eye patch, stays.
    /// </summary>
    private static Model Character(
        string name,
        (Color Shirt, Color Trousers, Color Shoes) colours,
        Action<Shape> head,
        Action<Shape> torso,
        Action<Shape>? face = null
    ) =>
        PersonRig.Person(
            name,
            new(
                colours.Shirt,
                colours.Trousers,
                colours.Shoes,
                onHead =>
                {
                    // AsHair wraps the head drawing so that it goes to the hair joint, while the
                    // face is drawn straight on the head and so outlasts a change of hat. A
                    // character without a face drawing, such as the Farmer, skips the second step.
                    PersonRig.AsHair(head)(onHead);
                    face?.Invoke(onHead);
                },
                torso
            )
        );

    /// <summary>A piece of clothing: one part, named after the joint of the people's rig that it sits on.</summary>
    private static Model Wear(string name, string joint, Action<Shape> draw) =>
        new(name, wear => wear.Part(joint[(joint.LastIndexOf('/') + 1)..], 0, draw)) { StandsOut = true };
}
