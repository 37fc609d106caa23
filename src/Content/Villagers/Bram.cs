using Client.NPC;

namespace Cobbleholm.Content;

/// <summary>Old Bram, who has lived on Meadow longer than anyone, and what he tells the castaway.</summary>
public static class Bram
{
    public const string Name = "Bram";

    /// <summary>Where he waits for the hero once the Quarry is open: at the workshop's open side.</summary>
    public static readonly Site AtTheWorkshop = Site.At(24.5, 0.6, yaw: 200);

    public static Dialogue Cabin =>
        Lines(
            "Bram/Cabin",
            ("bram_cabin_1", "A roof over your head already! You build like the old folk did."),
            ("bram_cabin_2", "East, past the road, lies the Quarry. Pay the way in stone and it is yours."),
            ("bram_cabin_3", "Stone, iron, good clay... Off you go, and mind your fingers!")
        );

    public static Dialogue Workshop =>
        Lines(
            "Bram/Workshop",
            ("bram_workshop_1", "Look at this workshop! I had to walk over and see it for myself."),
            ("bram_workshop_2", "Put a workbench in it, and you can make far better tools."),
            ("bram_workshop_3", "An iron pickaxe bites through ore that your old one can't.")
        );

    /// <summary>The line's last word, once the silver is up from the Mine: what there is to do when no task is left.</summary>
    public static Dialogue Silver =>
        Lines(
            "Bram/Silver",
            ("bram_silver_1", "Silver from the deep! That was the last task I had: you have done every one."),
            (
                "bram_silver_2",
                "Your stalls and warehouses work on for you: keep them stocked, take what they earn."
            ),
            (
                "bram_silver_3",
                "Want more? Tap the clipboard: it has missions on every island, each with a reward."
            )
        );

    /// <summary>Stands him in his village on the Landing.</summary>
    public static Villager Place(SceneObject landing)
    {
        var village = Villagers.Village(
            landing,
            "Village",
            [LandingSites.Villager, .. LandingSites.VillageWalk]
        );
        return Villagers.Place(village, LandingSites.Villager, Name, "villager_bram", Sounds.LowTalk);
    }

    private static Dialogue Lines(string path, params (string Key, string Text)[] lines) =>
        Assets.Once(
            path,
            () =>
                new Dialogue
                {
                    Name = path,
                    dialogueParts =
                    [
                        .. lines.Select(line => new DialoguePart
                        {
                            _dialogue = line.Text,
                            _localizationKeyDialoge = line.Key,
                        }),
                    ],
                }
        );
}
