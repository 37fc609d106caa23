/*
 * Assembles the hero's animation graph, joining state names to clips from the travel, work, drama,
 * climbing, boat and goose-catching sets. Blends mix clips by a parameter, plain states play one
 * clip, and some of them name the state to go to afterwards. The graph has four layers: the main
 * one, one for dropping cubes, one for riding and one for carrying geese. A state belongs to the
 * layer opened last before it, so the order of the calls matters.
 */
namespace Cobbleholm.Content;

/// <summary>Every state that the player's rules ask the hero's animator for.</summary>
public static class HeroAnimation
{
    /// <summary>
    /// Shared by the Parameter call and by the chopping, mining and punching states that take their
    /// speed from it, including the blow struck from a boat. It starts at 1, so the clips keep
    /// their own pace until the value is changed. Digging, tossing and attacking do not use it.
    /// </summary>
    private const string MiningSpeed = "mining_speed";

    /// <summary>
    /// "velocity" feeds several blends on different scales. At 3 "movement" is halfway between the
    /// walk at 1.5 and the run at 4.5, "bike" has reached its full pedal swing, and "swimming" is
    /// past its last clip at 0.6. The riding layer starts at weight 0, so its poses do not show
    /// until the weight is raised; there "state" 3 leads to "pig" and 0 to "bike". The layers for
    /// cubes and geese start with an empty "none" state instead. State names are looked up as text,
    /// so keep their spelling in step with the callers.
    /// </summary>
    public static AnimationGraph Graph =>
        Assets.Once(
            "art/animation/hero",
            () =>
                new AnimationGraph()
                    .Blend(
                        "movement",
                        "velocity",
                        (0, TravelClips.Stand()),
                        (1.5f, TravelClips.Walk()),
                        (4.5f, TravelClips.Run()),
                        (7.5f, TravelClips.Sprint())
                    )
                    .Blend(
                        "movement hill",
                        "movement_hill_type",
                        (0, TravelClips.Run(lean: -4)),
                        (1, TravelClips.Run(lean: 22))
                    )
                    .Blend("movement pig", "velocity", (0, TravelClips.Stand()), (4.5f, TravelClips.Run()))
                    .Blend("idle", "idle_type", (0, TravelClips.LookAround()), (1, TravelClips.Yawn()))
                    .Blend("swimming", "velocity", (0, TravelClips.TreadWater()), (0.6f, TravelClips.Swim()))
                    .State("sprint", TravelClips.Sprint())
                    .State("tired", TravelClips.Tired())
                    .Parameter(MiningSpeed, 1)
                    .State("cutting", WorkClips.Chop(), speedBy: MiningSpeed)
                    .State("mowing", WorkClips.Chop(), speedBy: MiningSpeed)
                    .State("extraction", WorkClips.Mine(), speedBy: MiningSpeed)
                    .State("multiply extraction", WorkClips.Mine(twist: 22), speedBy: MiningSpeed)
                    .State("extraction_hands", WorkClips.Punch(), speedBy: MiningSpeed)
                    .State("Gold Chest Dig", WorkClips.Dig())
                    .State("cubic craft", WorkClips.Toss())
                    .State("tool break", DramaClips.MournTool(), then: "movement")
                    .State("idle_attack", WorkClips.Guard())
                    .State("attack", WorkClips.Slash(), then: "idle_attack")
                    .State("take damage", DramaClips.Flinch())
                    .State("death", DramaClips.Collapse())
                    .State("drownned", DramaClips.Drown())
                    .Blend(
                        "sleep",
                        "sleep_type",
                        (0, DramaClips.Sleep(fromLeft: false)),
                        (1, DramaClips.Sleep(fromLeft: true))
                    )
                    .State("after_crush_laydown", DramaClips.LieAshore())
                    .State("after_crush", DramaClips.WakeAshore(), then: "movement")
                    .WithFishing()
                    .State(Player_LadderUse_State.UpAnimKey, ClimbClips.Up())
                    .State(Player_LadderUse_State.DownAnimKey, ClimbClips.Down())
                    .State("boat idle", BoatClips.Sit())
                    .State("boat random idle", BoatClips.LookAbout())
                    .State("on_boat_row_the_oars", BoatClips.Row())
                    .State("on_boat_blow_1", WorkClips.Chop(), speedBy: MiningSpeed)
                    .Layer()
                    .Empty("none")
                    .State("drop-cubes", WorkClips.Toss())
                    .Layer(weight: 0)
                    .Blend(
                        "bike",
                        "velocity",
                        (0, TravelClips.Pedal(swing: 0)),
                        (3, TravelClips.Pedal(swing: 24))
                    )
                    .When("state", 3, to: "pig")
                    .State("pig", TravelClips.Straddle())
                    .When("state", 0, to: "bike")
                    .Layer()
                    .Empty("none")
                    .Blend(
                        "catching",
                        CatchAnimal_AdditionalState.GooseCountAnimKey,
                        (0, GooseCatching.ReachOut()),
                        (1, GooseCatching.Laden())
                    )
                    .When(CatchAnimal_AdditionalState.StateAnimKey, 2, to: "catching")
                    .When(CatchAnimal_AdditionalState.StateAnimKey, 0, to: "none")
        );
}
