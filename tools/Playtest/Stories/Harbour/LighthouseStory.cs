/*
 * Plays the reef and the lighthouse without the Harbour's quest tasks, after IslandStory's steps
 * have brought him there. Tell chains the steps: coral from the reef, the swim to the islet, the
 * zones up to the tower, then the rest. Building and Lamp look their objects up anew at each call,
 * so no step carries a reference across a restart. The islet step expects a dark lamp, so it has
 * to come before the building is finished.
 */
using Cobbleholm.Content;

namespace Cobbleholm.Playtest;

/// <summary>In the Harbour he swims out to the reef, breaks coral in its shallows, swims on to the islet, and builds the lighthouse.</summary>
internal static class LighthouseStory
{
    /// <summary>On the reef's sand among the coral, where he stands in the water rather than swims.</summary>
    private static Vector3 OnTheReef => HarbourSites.Coral[0].Position + new Vector3(0.5f, 0f, -1f);

    /// <summary>On the islet's grass, facing the lighthouse's site.</summary>
    private static Vector3 BeforeTheLighthouse =>
        HarbourSites.Lighthouse.Centre + Vector3.Forward * (HarbourSites.Lighthouse.Depth / 2f + 1f);

    private static VoxelStructure Building(Playthrough game) => game.Building(Lighthouse.Name);

    /// <summary>
    /// Inactive children are searched too, so the lamp is found even while its object is switched
    /// off.
    /// </summary>
    private static BeaconLamp Lamp(Playthrough game) =>
        Building(game).GetInChildren<BeaconLamp>(includeInactive: true)!;

    public static Story Tell() =>
        IslandStory
            .ToTheHarbour()
            .Then(
                new Story()
                    .Step("Swim out to the reef", SwimToTheReef)
                    .Step("Break coral", game => game.Gather(Items.Coral, 16))
                    .Restart()
                    .Step("Swim to the islet", SwimToTheIslet)
                    .Step("Build the footing and the tower", game => BuildUpTo(game, "Tower"))
                    .Restart()
                    .Step("Build the gallery and the lantern", BuildTheRest)
                    .Restart()
                    .Step(
                        "The lamp still shines",
                        game => game.Expect(Lamp(game).IsLit, "the lamp to be lit")
                    )
            );

    private static void SwimToTheReef(Playthrough game)
    {
        game.WalkTo(OnTheReef);
        game.Expect(!game.Hero.InWater(), "him to stand on the reef, not swim");
        game.Picture("on the reef");
    }

    private static void SwimToTheIslet(Playthrough game)
    {
        game.WalkTo(BeforeTheLighthouse);
        game.Expect(game.Hero.Transform.Position.Y > 0.9f, "him to stand on the islet's grass");
        game.Expect(!Lamp(game).IsLit, "a dark lamp before the lighthouse stands");
        game.Picture("the lighthouse's site");
    }

    /// <summary>
    /// Builds the zones in their listed order and stops after the one named last; if no zone had
    /// that name, it would build them all.
    /// </summary>
    private static void BuildUpTo(Playthrough game, string last)
    {
        foreach (var zone in Building(game).ConstructionZones)
        {
            game.Build(zone);
            game.Picture($"the lighthouse's {zone.Name.ToLowerInvariant()}");
            if (zone.Name == last)
                return;
        }
    }

    private static void BuildTheRest(Playthrough game)
    {
        game.Build(Building(game));
        // Lighting may lag behind the building, so the lamp gets up to three seconds before the
        // step fails.
        game.Until(() => Lamp(game).IsLit, within: 3, "the lamp to light");
        game.Wait(1.5f);
        game.Picture("the lighthouse shines");
    }
}
