using Client.NPC;
using static Cobbleholm.Content.Pose;

namespace Cobbleholm.Content;

/// <summary>The states that sellers and customers are asked for.</summary>
public static class WorkerAnimation
{
    public const string TakeEvent = "OnResourceTake";

    /// <summary>A seller's: walking, picking up, chopping, breaking, mowing and fishing.</summary>
    public static AnimationGraph Seller =>
        Assets.Once(
            "art/animation/seller",
            () =>
                new AnimationGraph()
                    .Blend(
                        "movement",
                        "velocity",
                        (0, TravelClips.Stand()),
                        (1.5f, TravelClips.Walk()),
                        (4.5f, TravelClips.Run())
                    )
                    .State("pick up", PickUp(), then: "movement")
                    .State(NpcMineResource.CuttingAnimKey, WorkClips.Chop())
                    .State(NpcMineResource.ExtractionAnimKey, WorkClips.Mine())
                    .State(NpcMineResource.MowingAnimKey, WorkClips.Chop())
                    .WithFishing()
        );

    /// <summary>The seller's rod, which bends as the hero's does.</summary>
    public static AnimationGraph Rod => FishingClips.Rod;

    /// <summary>A customer's: in the boat, walking, and walking home with what he bought.</summary>
    public static AnimationGraph Customer =>
        Assets.Once(
            "art/animation/customer",
            () =>
                new AnimationGraph()
                    .State("boat-idle", BoatClips.Sit())
                    .State("walk", TravelClips.Walk())
                    .Blend("movement", "velocity", (0, TravelClips.Stand()), (1.5f, TravelClips.Walk()))
                    .Blend("movement-tree", "velocity", (0, TravelClips.Stand()), (1.5f, TravelClips.Walk()))
                    .State("pumpkin_run", TravelClips.Carry("carry pumpkin"))
                    .State("coral_run", TravelClips.Carry("carry coral"))
                    .State("fish_run", TravelClips.Carry("carry fish"))
        );

    /// <summary>Bends to the ground, takes hold half-way, and straightens up.</summary>
    private static PoseClip PickUp()
    {
        var bent = (Rest with { Body = (38, 0, 0), Head = (-20, 0, 0), Shift = (0, -0.12, 0.05) })
            .Arms(-70, 0, 10)
            .Legs(-20, 10, apart: 8);
        return PoseClip
            .Once("pick up", 0.7)
            .Key(0, Rest)
            .Key(0.45, bent, Ease.OutQuad)
            .Key(1, Rest)
            .Event(0.45, TakeEvent)
            .Event(0.95, WorkClips.EndEvent);
    }
}
