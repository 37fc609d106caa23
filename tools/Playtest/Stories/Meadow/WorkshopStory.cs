/*
 * Opens the Quarry, digs earth, builds the workshop zone by zone, then checks that its roof hides
 * while he stands in the middle and shows again once he is out. The restart comes before the roof
 * check, so what he built must outlast it.
 */
using Cobbleholm.Content;

namespace Cobbleholm.Playtest;

/// <summary>Digs the earth bank and builds the Quarry's workshop, whose roof then makes way for him.</summary>
internal static class WorkshopStory
{
    private const float SecondsPerZone = 120;
    private const int EarthToDig = 16;

    public static Story Tell() =>
        new Story()
            .Step("Pay for the Quarry", game => game.Open(Lands.Quarry))
            .Step("Dig into the bank", Dig)
            .Step("Build the workshop", Build)
            .Restart()
            .Step("Walk in and out", WalkInAndOut);

    private static void Dig(Playthrough game)
    {
        var bank = QuarrySites.EarthBank;
        // Held earth is checked only between rows, so a row's second spot is dug even if the first
        // brings him to 16.
        for (int z = 0; z < bank.Depth && game.Held(Items.Earth) < EarthToDig; z++)
        for (int x = 0; x < 2; x++)
        {
            var spot = bank.Origin + new Vector3(x - 0.6f, 0, z + 0.5f);
            game.WalkTo(spot);
            game.Face(spot + Vector3.Right * 3);
            // Lets the digging begin; otherwise the wait for Movement below could pass at once.
            game.Wait(0.5f);
            game.Picture("digging");
            game.Until(() => game.Hero.GetState() == Player.State.Movement, within: 15);
        }
        game.Expect(game.Held(Items.Earth) >= EarthToDig);
    }

    private static void Build(Playthrough game)
    {
        foreach (var zone in game.Building(Workshop.Name).ConstructionZones)
        {
            float start = Time.Now;
            game.Build(zone);
            // Judged for each zone on its own, and only after Build returns.
            game.Expect(Time.Now - start < SecondsPerZone, $"{zone.Name} to take less than two minutes");
        }
    }

    private static void WalkInAndOut(Playthrough game)
    {
        var roof = game.Zone(Workshop.Name, "Saw roof");
        var middle = QuarrySites.Workshop.Centre;
        game.StandAt(middle, () => roof.isHidden, within: 2);
        game.StandAt(middle + Vector3.Back * 5, () => !roof.isHidden, within: 2);
    }
}
