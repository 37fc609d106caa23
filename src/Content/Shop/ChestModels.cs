using static Cobbleholm.Content.Palette;

namespace Cobbleholm.Content;

/// <summary>The chest room's models: the chest, whose lid is a part that opens, and the key that lies in the world.</summary>
public static class ChestModels
{
    /// <summary>The lid's part, hinged along the chest's back edge.</summary>
    public const string Lid = "Lid";

    public static readonly Model Chest = new(
        "Treasure chest",
        chest =>
            chest
                .Box(Timber, (0, 0, 0), (1, 0.5, 0.66))
                .Box(Trunk, (0, 0.02, 0), (1.04, 0.08, 0.7))
                .BothSides(side => chest.Box(Gold, (side * 0.34, 0, 0), (0.1, 0.52, 0.7)))
                // The treasure, under the lid: seen only once it opens.
                .Glow("Treasure", (0, 0.5, 0), gold => gold.Box(Gold, 0, (0.86, 0.05, 0.54)))
                .Part(
                    Lid,
                    (0, 0.5, -0.33),
                    lid =>
                        lid.Box(Timber.Shade(1.1), (0, 0, 0.33), (1.02, 0.26, 0.68), taper: 0.8)
                            .BothSides(side =>
                                lid.Box(Gold, (side * 0.34, 0, 0.33), (0.1, 0.28, 0.7), taper: 0.8)
                            )
                            .Block(Gold, (0, -0.02, 0.68), (0.18, 0.2, 0.06))
                            .Block(Ink, (0, -0.05, 0.71), (0.05, 0.08, 0.02))
                )
    )
    {
        StandsOut = true,
    };

    public static readonly Model Key = new(
        "Key",
        key =>
            key.Disc(Gold, (0, 0.62, 0), 0.34, 0.08, (90, 0, 0))
                .Box(Gold, (0, 0, 0), (0.08, 0.5, 0.08))
                .Box(Gold, (0.08, 0.04, 0), (0.14, 0.06, 0.06))
                .Box(Gold, (0.08, 0.16, 0), (0.1, 0.06, 0.06))
    )
    {
        StandsOut = true,
    };

    /// <summary>The chest waits with its lid shut, gently breathing, and throws it open when told.</summary>
    public static AnimationGraph Motion =>
        Assets.Once(
            "Chests/animation",
            () =>
                new AnimationGraph()
                    .State("idle", AnimationClip.Looping("idle", 2f).Scale("", 1f, 1.04f, 1f))
                    .State(
                        "open",
                        AnimationClip.Once("open", 0.6f).Pitch(Lid, (0f, 0f), (1f, -110f, Ease.OutBack))
                    )
                    .OnTrigger("idle", "idle")
                    .OnTrigger("open", "open", seconds: 0.05f)
        );
}
