namespace Cobbleholm.Content;

/// <summary>The rod in the hero's hand, and the rings on the water where the fish bite.</summary>
internal static class FishingLooks
{
    public static readonly Model Ripple = new(
        "Ripple",
        ring =>
            ring.Around(10, arc => arc.Box(Palette.Shallows.WithAlpha(1f), (0.5, 0, 0), (0.08, 0.02, 0.34)))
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
