namespace Cobbleholm.Content;

/// <summary>The rod in the hero's hand, the ring where he stands to fish, and the rings on the water where the fish bite.</summary>
public static class FishingLooks
{
    public static readonly Model Ripple = new(
        "Ripple",
        ring =>
            ring.Around(10, arc => arc.Box(Palette.Shallows.WithAlpha(1f), (0.5, 0, 0), (0.08, 0.02, 0.34)))
    );

    /// <summary>A glowing ring on the deck or the sand, as wide as the place, so that one sees where to stop.</summary>
    public static readonly Model Spot = new(
        "Fishing spot",
        spot =>
            spot.Glow(
                "Ring",
                0,
                ring =>
                    ring.Around(16, arc => arc.Box(Palette.Action, (0.88, 0, 0), (0.2, 0.04, 0.36)))
                        .Around(16, arc => arc.Box(Palette.Linen, (0.74, 0, 0), (0.06, 0.05, 0.3)))
            )
    );

    /// <summary>A rail across the pier's end, three wide, with its foot at the deck.</summary>
    public static readonly Model Rail = new(
        "Pier rail",
        rail =>
        {
            rail.BothSides(side => rail.Prism(Palette.Trunk, (side * 1.4, -0.3, 0), 0.26, 1.2));
            rail.Box(Palette.Sapwood, (0, 0.72, 0), (2.9, 0.14, 0.16))
                .Box(Palette.Trunk, (0, 0.36, 0), (2.7, 0.1, 0.12));
        }
    );

    /// <summary>
    /// A row of low boulders along the water's edge, three wide, with their foot on the sand: no wider than the place
    /// needs, so that a swimmer still climbs out onto the rocks beside them.
    /// </summary>
    public static readonly Model Boulders = new(
        "Boulders",
        row =>
            row.Box(Palette.Stone, (-1.0, -0.2, 0.05), (0.9, 0.75, 0.7), turn: (0, 20, 0), taper: 0.7)
                .Box(Palette.Slate, (0.05, -0.2, 0.1), (1.1, 0.6, 0.6), turn: (0, -10, 0), taper: 0.75)
                .Box(
                    Palette.Stone.Shade(0.94),
                    (1.05, -0.2, 0),
                    (0.85, 0.8, 0.7),
                    turn: (0, 35, 0),
                    taper: 0.65
                )
    );

    /// <summary>The spot breathes gently, slower than the ripples.</summary>
    public static AnimationGraph SpotGraph =>
        Assets.Once(
            "art/animation/fishing spot",
            () =>
                new AnimationGraph().State(
                    "breathe",
                    AnimationClip.Looping("breathe", 1.4f).Scale("", (0, 0.9f), (0.5f, 1.04f), (1, 0.9f))
                )
        );

    public static AnimationGraph RippleGraph =>
        Assets.Once(
            "art/animation/ripple",
            () =>
                new AnimationGraph().State(
                    "swell",
                    AnimationClip
                        .Looping("swell", 1.8f)
                        .Scale("", (0, 0.4f), (1, 1.3f))
                        .MoveY("", (0, 0), (1, -0.04f))
                )
        );

    /// <summary>The fishing, with its rod in his right hand, shown only while he fishes.</summary>
    public static FishingBehaviour Behaviour(Transform hand)
    {
        var rod = FishModels.Rod.Place(hand.SceneObject);
        rod.Add(new Animator { Graph = FishingClips.Rod });
        return new FishingBehaviour { _fishingRod = rod };
    }
}
