namespace Cobbleholm.Content;

/// <summary>A villager's states: "idle0" and on, "walk", and "idle_quest" while he has something to say.</summary>
public static class VillagerAnimation
{
    public const int IdleCount = 3;

    public static AnimationGraph Graph =>
        Assets.Once(
            "art/animation/villager",
            () =>
                new AnimationGraph()
                    .State("idle0", TravelClips.Stand())
                    .State("idle1", DramaClips.Chat())
                    .State("idle2", TravelClips.LookAround())
                    .State("walk", TravelClips.Walk())
                    .State("idle_quest", DramaClips.Beckon())
        );
}
