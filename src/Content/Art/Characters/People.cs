/*
 * Dresses the shared body from PersonRig as two people, the hero and the villager, and puts them
 * into the scene with an animator. Each outfit holds three colours and two drawing methods, one
 * for the head and one for the torso, which PersonRig calls while it draws the body. The
 * villager's outfit also makes a head-and-shoulders model, whose icon is the portrait.
 */
using static Cobbleholm.Content.Palette;

namespace Cobbleholm.Content;

/// <summary>The hero and the villager: their models, the villager's portrait, and animated placing.</summary>
public static class People
{
    /// <summary>
    /// Every piece of the hero's hair is a shade of this, from 0.8 to 1.2, so that the locks stand
    /// out from one another.
    /// </summary>
    private static readonly Color Chestnut = Color.Hex(0x9a5226);

    /// <summary>Pale, so that the hat, seen from above, is not taken for a coin.</summary>
    private static readonly Color Straw = Color.Hex(0xe8d39a);

    /// <summary>
    /// The hair goes through AsHair, which puts it under a joint of its own that a hat can hide.
    /// The kit is drawn straight onto the torso.
    /// </summary>
    private static readonly PersonRig.Outfit Castaway = new(
        Danger,
        Color.Hex(0x33508f),
        Trunk,
        PersonRig.AsHair(CastawayHair),
        CastawayKit
    );
    /// <summary>
    /// Hat and beard are drawn straight onto the head, so the villager has no hair joint to hide.
    /// </summary>
    private static readonly PersonRig.Outfit Elder = new(
        Color.Hex(0x7a5ad6),
        Coal.Shade(1.3),
        Trunk,
        ElderBeardAndHat,
        ElderApron
    );

    /// <summary>
    /// The outfit is passed by value of its field at this moment, so Castaway and Elder must stay
    /// above the models; static fields are set in written order, and a later one would still be
    /// null here.
    /// </summary>
    public static readonly Model Hero = PersonRig.Person("Hero", Castaway);
    public static readonly Model Villager = PersonRig.Person("Villager", Elder);

    /// <summary>
    /// Bust draws only the shirt colour and the head, so the apron never shows in the portrait.
    /// </summary>
    private static readonly Model VillagerBust = PersonRig.Bust("Villager portrait", Elder);

    public static Sprite VillagerPortrait => VillagerBust.Icon;

    /// <summary>Makes an object the hero's body. Clip events reach the components on that object.</summary>
    public static Animator AddHero(SceneObject target) =>
        Hero.AddTo(target).Add(new Animator { Graph = HeroAnimation.Graph });

    public static Animator AddVillager(SceneObject target) =>
        Villager.AddTo(target).Add(new Animator { Graph = VillagerAnimation.Graph });

    /// <summary>From behind, where the camera mostly sees it, locks and a tuft break up the back of his head.</summary>
    private static void CastawayHair(Shape head) =>
        head.Box(Chestnut, (0, 0.66, -0.02), (1, 0.26, 0.88))
            .Box(Chestnut.Shade(0.92), (0, 0.36, -0.3), (0.98, 0.36, 0.32))
            .Box(Chestnut.Shade(1.15), (-0.1, 0.88, 0.08), (0.55, 0.14, 0.55), (0, 14, 0))
            .Box(Chestnut.Shade(1.2), (0.16, 0.86, 0.2), (0.22, 0.28, 0.22), (20, 0, -25), taper: 0.5)
            .Box(Chestnut.Shade(1.08), (-0.22, 0.6, 0.4), (0.44, 0.24, 0.12), (0, 0, 8))
            .Box(Chestnut.Shade(1.12), (0.18, 0.82, -0.36), (0.4, 0.16, 0.2), (-24, -10, 0), taper: 0.6)
            .Box(Chestnut.Shade(0.8), (0, 0.16, -0.36), (0.3, 0.3, 0.24), (-8, 0, 0), taper: 0.5)
            .BothSides(side =>
                head.Box(Chestnut, (side * 0.45, 0.44, 0.05), (0.1, 0.26, 0.42))
                    .Box(
                        Chestnut.Shade(side < 0 ? 1.04 : 0.86),
                        (side * 0.31, 0.14, -0.33),
                        (0.34, 0.3, 0.26),
                        (-8, 0, side * -6),
                        taper: 0.55
                    )
            );

    /// <summary>
    /// He faces +z, so the buckle and straps lie at positive z and the pack at negative z. The belt
    /// is 0.73 by 0.49 around a shirt of 0.7 by 0.46, which leaves it 0.015 proud on each side.
    /// </summary>
    private static void CastawayKit(Shape torso) =>
        torso
            .Box(Trunk, (0, -0.03, 0), (0.73, 0.12, 0.49))
            .Block(Gold, (0, 0.03, 0.25), (0.15, 0.13, 0.04))
            .Box(Linen, (0, 0.5, 0.01), (0.56, 0.1, 0.5))
            .Block(Linen, (0, 0.47, 0.23), (0.19, 0.19, 0.05), (0, 0, 45))
            .Box(Planks, (0, 0.04, -0.37), (0.56, 0.48, 0.3))
            .Box(Timber, (0, 0.36, -0.39), (0.6, 0.18, 0.34))
            .Block(Gold, (0, 0.33, -0.56), (0.11, 0.14, 0.04))
            .BothSides(side => torso.Box(Timber, (side * 0.22, 0.1, 0.22), (0.08, 0.42, 0.04)));

    /// <summary>
    /// The half turn about x swaps the ends of the tapered beard. The hat's boxes are placed within
    /// one group, so the single turn of -14 tilts brim, crown and band together.
    /// </summary>
    private static void ElderBeardAndHat(Shape head) =>
        head.Box(Linen, (0, 0.2, 0.36), (0.76, 0.42, 0.24), (180, 0, 0), taper: 0.55)
            .Box(Linen.Shade(0.94), (0, 0.2, -0.26), (0.98, 0.52, 0.38))
            .Block(Color.Hex(0xffb08f), (0, 0.29, 0.47), (0.17, 0.14, 0.12))
            .BothSides(side =>
                head.Block(Linen, (side * 0.15, 0.19, 0.48), (0.28, 0.1, 0.08), (0, 0, side * -14))
                    .Block(Linen, (side * 0.21, 0.57, 0.41), (0.22, 0.07, 0.06), (0, 0, side * -10))
            )
            .Group(
                (0, 0.74, -0.08),
                hat =>
                    hat.Box(Straw.Shade(0.86), 0, (1.28, 0.05, 1.2))
                        .Box(Straw, (0, 0.05, 0), (1.14, 0.04, 1.06))
                        .Box(Straw.Shade(1.04), (0, 0.07, 0), (0.74, 0.34, 0.7), taper: 0.88)
                        .Box(Danger, (0, 0.08, 0), (0.77, 0.1, 0.73))
                        .Box(Straw.Shade(0.9), (0, 0.41, 0), (0.4, 0.03, 0.36)),
                turn: (-14, 0, 0)
            );

    /// <summary>
    /// The shirt is 0.46 deep, so its front is at 0.23, where the apron's 0.05 panel is centred and
    /// stands out by about half its thickness.
    /// </summary>
    private static void ElderApron(Shape torso) =>
        torso.Box(Sapwood, (0, -0.12, 0.23), (0.48, 0.5, 0.05)).Box(Gold, (0, 0.06, 0), (0.72, 0.08, 0.48));
}
