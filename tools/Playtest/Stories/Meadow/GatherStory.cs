/*
 * Plays the opening minutes as a chain of steps: chopping, mining, sprinting, swimming, meeting
 * ore that is too hard, breaking the axe and throwing stone away. Tell fixes the order, and the
 * steps act on one running game, so the first tree must be felled while he still has no wood.
 * NoteTheBackpack stores the figures from Contents just before the restart, and ExpectTheBackpack
 * reads the same names back after it.
 */
using Client.Ui.BackpackNs;
using Cobbleholm.Content;

namespace Cobbleholm.Playtest;

/// <summary>The first minutes: he gets about, chops and mines, wears out his axe, and keeps what he has.</summary>
internal static class GatherStory
{
    private static readonly Vector3 RoadNorth = new(-1f, 1f, 4f);
    private static readonly Vector3 OpenSea = new(-1f, 0f, -22f);

    public static Story Tell() =>
        new Story()
            .Step("Fell the first tree", FellTheFirstTree)
            .Step("Gather a wall's worth of wood", GatherAWall)
            .Step("Mine stone", game => game.Gather(Items.Stone, 12))
            .Step("Sprint down the road", Sprint)
            .Step("Swim out and climb back", Swim)
            .Step("Find ore that is too hard", FindHardOre)
            .Step("Wear out the axe and go on by hand", WearOutTheAxe)
            .Step("Throw the stone away", ThrowTheStoneAway)
            .Step("Note the backpack", NoteTheBackpack)
            .Restart()
            .Step("The backpack is as it was", ExpectTheBackpack);

    private static EquipmentItem Axe => Gear.Axes[0];

    private static EquipmentItem Pickaxe => Gear.Pickaxes[0];

    private static void FellTheFirstTree(Playthrough game)
    {
        // Time and height are both taken before he moves, so the 15 second limit covers the walk
        // as well as the chopping.
        var (start, startHeight) = (Time.Now, game.Hero.Transform.Position.Y);
        var tree = MineResource.FindClosestByResourceType(Items.Wood, game.Hero.Transform.Position)!;
        game.Approach(tree);
        game.Expect(game.Hero.Transform.Position.Y > startHeight + 0.5f, "a hop up from the beach");
        game.Picture("at the tree");

        game.Until(() => tree.GetHealthNormalized() < 0.6f, within: 5);
        game.Wait(0.15f);
        game.Picture("chopping");
        game.Until(tree.IsFelled, within: 5);
        game.Expect(Time.Now - start < 15);
        // An exact match, which holds only if he began without wood: a tree of 5 parts dropping 2
        // each must leave him with 10.
        game.Until(
            () => game.Held(Items.Wood) == tree.DropPerHitInt * tree.GetExtractionPartsCount(),
            within: 2
        );
        // The HUD may lag behind the backpack, so its text gets two seconds to catch up.
        game.Until(() => CounterOf(Items.Wood) == $"{game.Held(Items.Wood)}", within: 2);
    }

    private static void GatherAWall(Playthrough game)
    {
        var start = Time.Now;
        game.Gather(Items.Wood, game.Held(Items.Wood) + 40);
        game.Expect(Time.Now - start < 60);
    }

    private static void Sprint(Playthrough game)
    {
        game.WalkTo(RoadNorth);
        game.Wait(2f);
        // From RoadNorth to OpenSea is a straight run of 26 units along Z, room enough for the
        // sprint to begin. The walk can also end by arriving, so the sprint is checked again
        // below.
        game.WalkTo(OpenSea, orUntil: () => game.Hero.SprintActive);
        game.Expect(game.Hero.SprintActive);
    }

    private static void Swim(Playthrough game)
    {
        game.WalkTo(OpenSea);
        game.Expect(game.Hero.GetState() == Player.State.Swimming);
        game.Picture("swimming");

        game.WalkTo(LandingSites.Spawn);
        // Both are required: he must be back in the walking state and also out of the water.
        game.Until(() => game.Hero.GetState() == Player.State.Movement && !game.Hero.InWater(), within: 2);
    }

    private static void FindHardOre(Playthrough game)
    {
        var ore = MineResource.FindClosestByResourceType(Items.GoldOre, game.Hero.Transform.Position)!;
        game.Approach(ore);
        game.Wait(2f);

        var bubble = Scenes.FindFirst<UIRequirePopup>()!;
        game.Expect(ore.IsLocked && ore.GetHealthNormalized() == 1f);
        game.Expect(bubble.Get<UiGroup>()!.Alpha == 1f);
        // The bubble has to show the icon of the second pickaxe, the tool he lacks.
        game.Expect(bubble.GetAllInChildren<UiImage>().Any(image => image.Sprite == Gear.Pickaxes[1].icon));
    }

    private static void WearOutTheAxe(Playthrough game)
    {
        for (int trees = 0; game.Held(Axe) > 0; trees++)
        {
            // Each round gathers at least one more wood, and the rounds may not exceed the axe's
            // durability: at 50, the fifty-first fails the step.
            game.Expect(trees < Axe.maxDurability, "the axe to wear out");
            game.Gather(Items.Wood, game.Held(Items.Wood) + 1);
        }
        game.Picture("broken axe");
        // The axe is gone by now, so reaching 20 more wood shows that he can chop by hand.
        game.Gather(Items.Wood, game.Held(Items.Wood) + 20);
    }

    private static void ThrowTheStoneAway(Playthrough game)
    {
        FetchStoneAndRest(game);
        // The rate prompt waits for him to stand idle, so it may just have come up.
        game.Wait(1f);
        game.Dismiss();
        // Read after the resting and the dismissal, to show below that only the stone was thrown
        // away.
        int wood = game.Held(Items.Wood);

        game.Tap("Open Backpack");
        game.Wait(0.5f);
        game.Tap("Basket");
        game.Tap(
            (UiRect)
                Scenes
                    .FindAll<BackpackPopup_Slot>()
                    .Single(slot => Items.Stone.Equals(slot.inventoryElement))
                    .Transform
        );
        game.Picture("backpack");
        game.Tap("Basket");
        game.Expect(game.Held(Items.Stone) == 0 && game.Held(Items.Wood) == wood);
        game.Tap("Close");
        game.Wait(0.5f);
    }

    private static void NoteTheBackpack(Playthrough game)
    {
        // The step before threw the stone away, so it is gathered again to have an amount worth
        // comparing.
        FetchStoneAndRest(game);
        // WearOf also gives 0 when there is no pickaxe, so a value above zero shows both that he
        // has one and that its wear can be lost.
        game.Expect(WearOf(game, Pickaxe) > 0);
        foreach (var (name, value) in Contents(game))
            game.Remember(name, value);
    }

    /// <summary>Passing the cabin may have cost him his stone. On the beach nothing changes his backpack.</summary>
    private static void FetchStoneAndRest(Playthrough game)
    {
        game.Gather(Items.Stone, 12);
        game.WalkTo(LandingSites.Spawn);
        game.Wait(2f);
    }

    private static void ExpectTheBackpack(Playthrough game)
    {
        foreach (var (name, value) in Contents(game))
            game.Expect(value == game.Recall(name), $"{name} to be {game.Recall(name)}, not {value}");
    }

    /// <summary>
    /// The names serve as keys for Remember and Recall, so an entry added here is both noted and
    /// checked.
    /// </summary>
    private static (string Name, int Value)[] Contents(Playthrough game) =>
        [
            ("wood", game.Held(Items.Wood)),
            ("stone", game.Held(Items.Stone)),
            ("pickaxe wear", WearOf(game, Pickaxe)),
        ];

    /// <summary>
    /// Null when no panel shows the element's icon; the caller's comparison then fails and its wait
    /// goes on.
    /// </summary>
    private static string? CounterOf(IInventoryElement element) =>
        Scenes.FindAll<ResourcePanel>().Find(panel => panel.panelIcon.Sprite == element.icon)?.countText.Text;

    /// <summary>
    /// Wear is the durability used up: a tool with 50 at most and 38 left gives 12.
    /// </summary>
    private static int WearOf(Playthrough game, EquipmentItem tool) =>
        game.Hero.inventory.GetSlot(tool, out var slot) ? tool.maxDurability - slot.durability : 0;
}
