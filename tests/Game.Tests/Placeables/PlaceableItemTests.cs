/*
 * Checks how things on the island are paid for, placed, revealed and kept over restarts: single
 * crates, zones, fences, rows, doors and the garden's counter. Most tests build a Yard with a
 * callback that places the items and stores them in locals; a restart runs it again, so the locals
 * then hold the new objects. Time is played in seconds or frames while the hero stands, walks or
 * is moved, and the tests then read backpack, experience and the item's look. Crate makes the
 * usual item, and IsRealAndSolid tells whether it stands finished.
 */
using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

public class PlaceableItemTests
{
    private static PlayerLevelService Levels => DiNodeExternal.Get<PlayerLevelService>()!;

    /// <summary>
    /// Worked out as the level's full need less what is still required, so it holds what has been
    /// earned towards the level.
    /// </summary>
    private static int Experience => Levels.GetMaxExp - Levels.RequiredXP;

    [Fact]
    public void A_price_is_paid_in_parts_across_restarts_and_earns_its_experience_once()
    {
        PlaceableItem crate = null!;
        using var yard = new Yard(island => crate = Crate(island, z: 1.5f, wood: 30, stone: 2));
        yard.Backpack.Add(Items.Wood, 12);
        yard.Game.Seconds(2);
        Assert.Equal(
            (false, false, 0),
            (crate.IsPlaced, IsRealAndSolid(crate), yard.Backpack.GetAmount(Items.Wood))
        );

        yard.Restart();
        // The 12 wood paid before the restart still count: 30 - 12 = 18 are left, with the 2 stone
        // untouched.
        Assert.Equal(["18", "2"], crate.GetAllInChildren<UiLabel>().Select(label => label.Text));
        int placements = 0;
        // Subscribed after the restart, because the crate of the first run is a different object.
        crate.onItemPlaced += () => placements++;
        yard.Backpack.Add(Items.Wood, 50);
        yard.Backpack.Add(Items.Stone, 2);
        yard.Game.Seconds(6);
        // Of the 50 wood just 18 are taken, which leaves 32. The 7 points are the experience that
        // Crate sets.
        Assert.Equal(
            (1, true, 32, 7),
            (placements, IsRealAndSolid(crate), yard.Backpack.GetAmount(Items.Wood), Experience)
        );

        yard.Restart();
        yard.Game.Seconds(4);
        // A second award on loading would show here as 14 points instead of 7.
        Assert.Equal(
            (true, true, 32, 7),
            (crate.isPlacedWithSaves, IsRealAndSolid(crate), yard.Backpack.GetAmount(Items.Wood), Experience)
        );
    }

    [Fact]
    public void A_free_item_earns_its_experience_once()
    {
        // Set inside the callback, so the rebuilt crate is free as well and could earn again after
        // the restart.
        using var yard = new Yard(island => Crate(island, z: 8)._instancPlace = true);
        yard.Game.Seconds(4);
        yard.Restart();
        yard.Game.Seconds(4);

        Assert.Equal(7, Experience);
    }

    [Fact]
    public void He_pays_only_while_he_stands_and_the_nearer_item_first()
    {
        PlaceableItem far = null!,
            near = null!;
        using var yard = new Yard(island => (far, near) = (Crate(island, z: -1.6f), Crate(island, z: 1.2f)));
        yard.Backpack.Add(Items.Wood, 7);
        yard.Game.Seconds(2);
        // The crate at 1.2 takes its 5 wood first, and the other 2 go to the one at 1.6: 2 of 5 is
        // 0.4.
        Assert.Equal((true, 0.4f), (near.IsPlaced, far.craftable.Progress));

        yard.Stick = Vector2.UnitX;
        // He must be under way before the wood arrives, or the far crate, which still lacks 3,
        // could take it while he stands.
        yard.Game.Frames(2);
        yard.Backpack.Add(Items.Wood, 3);
        yard.Game.Seconds(1);
        Assert.Equal(3, yard.Backpack.GetAmount(Items.Wood));
    }

    [Fact]
    public void Walking_past_pays_nothing_though_the_stick_lets_go_for_a_moment_and_stopping_there_pays()
    {
        PlaceableItem crate = null!;
        using var yard = new Yard(island => crate = Crate(island, z: 1.5f));
        yard.Backpack.Add(Items.Wood, 7);
        yard.Stick = Vector2.UnitX;
        yard.Game.Frames(10);
        // As between two keys, or two drags: here he turns back.
        yard.Stick = Vector2.Zero;
        yard.Game.Frames(2);
        yard.Stick = -Vector2.UnitX;
        // As many frames back as he went out, so he ends near the crate again and the full
        // backpack is not due to distance.
        yard.Game.Frames(10);
        Assert.Equal(7, yard.Backpack.GetAmount(Items.Wood));

        yard.Stick = Vector2.Zero;
        yard.Game.Until(() => yard.Backpack.GetAmount(Items.Wood) < 7, within: 2);
    }

    [Fact]
    public void A_block_is_paid_with_its_resource_and_a_count_of_zero_needs_nothing()
    {
        PlaceableItem item = null!;
        using var yard = new Yard(island =>
        {
            item = Crate(island, z: 1.5f);
            // Replaces the crate's own price of 5 wood. The backpack gets wood and no boards, so 3
            // wood must pay for the 3 blocks, and the zero stone must not hold the item back.
            item.craftable.SetRecipe(new([new(Items.Stone, 0), new(Blocks.Boards, 3)]));
        });
        yard.Backpack.Add(Items.Wood, 3);

        yard.Game.Until(() => item.IsPlaced, within: 2);
    }

    [Fact]
    public void An_item_placed_around_him_turns_solid_once_he_has_left_it()
    {
        PlaceableItem crate = null!;
        using var yard = new Yard(island => crate = Crate(island, z: 0));
        crate.PlaceItem();
        yard.Game.Seconds(2);
        // He stands in the middle of the crate. His position is checked as well, because a
        // collider that turned solid too early could push him out.
        Assert.Equal((false, Vector2.Zero), (IsRealAndSolid(crate), yard.Position.XZ));

        yard.Stick = Vector2.UnitX;
        yard.Game.Until(() => IsRealAndSolid(crate), within: 2);
    }

    [Fact]
    public void An_item_bought_at_one_go_waits_for_its_whole_price_and_flies_in()
    {
        PlaceableItem crate = null!;
        using var yard = new Yard(island => (crate = Crate(island, z: 1.5f))._placeFlyItemAnimation = true);
        yard.Backpack.Add(Items.Wood, 4);
        yard.Game.Seconds(1);
        // One wood short of the price of 5, and nothing is taken in part, unlike with an ordinary
        // crate.
        Assert.Equal(4, yard.Backpack.GetAmount(Items.Wood));

        yard.Backpack.Add(Items.Wood, 7);
        yard.Game.Seconds(2);
        // 4 + 7 - 5 = 6 wood are left.
        Assert.Equal((true, 6), (IsRealAndSolid(crate), yard.Backpack.GetAmount(Items.Wood)));
        // The copy that flew in must be gone once the item stands.
        Assert.Null(Scenes.Find("Graphic(Clone)"));
    }

    [Fact]
    public void An_item_placed_while_faded_shows_when_the_last_request_is_withdrawn()
    {
        PlaceableItem crate = null!;
        using var yard = new Yard(island => crate = Crate(island, z: 8));
        var graphic = crate.graphicRoot.SceneObject;
        // Fade requests are counted, so two increments need two decrements. While the crate is
        // unplaced its graphic stays active in spite of them.
        crate.FadeCounterIncrement();
        crate.FadeCounterIncrement();
        Assert.True(graphic.ActiveSelf);

        crate.PlaceItem();
        crate.FadeCounterDecrement();
        // One request is still open, and for a placed item that is enough to keep the graphic
        // hidden.
        Assert.False(graphic.ActiveSelf);

        crate.FadeCounterDecrement();
        yard.Game.Until(() => graphic.ActiveSelf && IsRealAndSolid(crate), within: 1);
    }

    [Fact]
    public void An_item_placed_while_it_hides_him_is_seen_through_and_solid_once_he_steps_out_from_behind_it()
    {
        PlaceableItem crate = null!;
        using var yard = new Yard(island => crate = Crate(island, z: 0));
        var look = crate.graphicRoot.Get<MeshRenderer>()!;
        var group = crate.Get<SeeThroughGroup>()!;
        yard.Hero.Transform.Position = new(0f, Yard.Ground, 0.9f);
        yard.Game.Seconds(1);
        Assert.True(group.IsSeeThrough);

        crate.PlaceItem();
        yard.Game.Seconds(1);
        // Placing must not swap the fading material for the solid one while the crate still hides
        // him.
        Assert.Equal((true, Shader.Fade), (group.IsSeeThrough, look.Material!.Shader));

        yard.Hero.Transform.Position = new(4f, Yard.Ground, 0.9f);
        yard.Game.Until(() => !group.IsSeeThrough, within: 2);
        // The group stops being see-through before the crate is checked, and this leaves time for
        // the solid material to return.
        yard.Game.Seconds(0.5f);
        Assert.True(IsRealAndSolid(crate));
    }

    [Fact]
    public void A_zone_reveals_its_items_in_turn_and_opens_the_zone_that_waits_for_it()
    {
        ItemsZone first = null!,
            second = null!;
        using var yard = new Yard(island =>
        {
            // The first zone starts by itself and shows one item after another. The second waits
            // for it and then shows its items all at once.
            first = island.Child("First").Add(new ItemsZone { _beginOpeningSequenceAtStart = true });
            second = island
                .Child("Second")
                .Add(
                    new ItemsZone
                    {
                        openItemsInHierarchyOrder = false,
                        _openAfterItemsZone = true,
                        _itemZone = first,
                    }
                );
            foreach (var z in (int[])[5, 7, 9, 11])
                Crate(first.SceneObject, z);
            Crate(second.SceneObject, z: -5);
            Crate(second.SceneObject, z: -7);
        });
        Assert.Single(first.GetItems()).PlaceItem();
        // Placing the first crate reveals the next, so two are out, and one placed of four is
        // 0.25.
        Assert.Equal((2, 0.25f), (first.GetItems().Length, first.PercentProgress));

        yard.Restart();
        Assert.Equal([true, false], first.GetItems().Select(item => item.IsPlaced));
        Assert.False(second.SceneObject.ActiveSelf);
        int completions = 0;
        first.onCraftComplete += () => completions++;
        first.ShowItems();
        // Runs over the first crate too, which is already placed; completion must still be
        // announced just once.
        Array.ForEach(first.items, item => item.PlaceItem());
        Assert.Equal((1, 2), (completions, second.GetItems().Length));

        // Placed in reverse, since this zone keeps no order. It is complete when both stand,
        // whichever came first.
        second.items[1].PlaceItem();
        Assert.False(second.isCraftComplete);
        second.items[0].PlaceItem();
        yard.Restart();
        Assert.Equal((true, true), (first.isCraftComplete, second.isCraftComplete));
    }

    [Fact]
    public void A_fence_is_bought_side_by_side_and_a_restart_keeps_the_payments_and_earns_nothing()
    {
        ConnectableItemsPack fence = null!;
        using var yard = new Yard(island => fence = Fences.Around(island, "Fence", new Plot(-6, 1, 7, 4)));
        int price = fence.requiredResources.GetElementsCount(Items.Wood);
        yard.Backpack.Add(Items.Wood, 11);
        yard.Game.Seconds(6);
        // Noted before the restart, to compare with the experience after it: loading the finished
        // side must not earn again.
        int earned = Experience;

        yard.Restart();
        yard.Game.Seconds(4);
        Assert.Equal((4, 4), (earned, Experience));
        Assert.Equal([true, false, false, false], fence.itemsPacks.Select(pack => pack.IsComplete));
        // The first side took 8 of the 11 wood, so 3 are still in the backpack for the next step.
        Assert.Equal(price - 8, fence.remainedResources.GetElementsCount(Items.Wood));

        // Moves him to where another side takes the last 3 wood. That side stays unfinished, so
        // the restart has to keep a part payment: 8 + 3 = 11.
        yard.Hero.MovementModule.SetPosition(new(1.8f, Yard.Ground, 3f));
        yard.Game.Until(() => yard.Backpack.GetAmount(Items.Wood) == 0, within: 2);
        yard.Restart();
        Assert.Equal(price - 11, fence.remainedResources.GetElementsCount(Items.Wood));

        fence.OpenAll();
        yard.Game.Seconds(1);
        Assert.Equal(["Right"], Rails(fence.itemsPacks[0].items[2]));
        // This post has rails in two directions, as a corner does, while the one before it has
        // one.
        Assert.Equal(["Left", "Forward"], Rails(fence.itemsPacks[0].items[3]));
        yard.Restart();
        Assert.True(fence.IsComplete);

        // A post holds its rails as children of its graphic, and the active ones show which
        // neighbours it joins.
        static IEnumerable<string> Rails(PlaceableItem post) =>
            post.graphicRoot.Children.Where(rail => rail.SceneObject.ActiveSelf).Select(rail => rail.Name);
    }

    [Fact]
    public void A_built_row_stays_whole_when_it_is_switched_on_again()
    {
        FenceParent row = null!;
        int announcements = 0;
        using var yard = new Yard(island =>
        {
            row = island.Child("Row").Add(new FenceParent());
            row._onSequenceBuilded.Wire(() => announcements++);
            Crate(row.SceneObject, z: 5);
            Crate(row.SceneObject, z: 7);
        });
        for (int shown = 1; shown <= 2; shown++)
        {
            // Just the revealed crates are counted: one in the first round and two in the second,
            // after the first was placed.
            Assert.Equal(shown, row.GetAllInChildren<PlaceableItem>().Length);
            row.GetAllInChildren<PlaceableItem>()[^1].PlaceItem();
            yard.Game.Frames(2);
        }

        // Switching the row off and on must neither hide a built crate nor announce the finished
        // row a second time.
        row.SceneObject.SetActive(false);
        row.SceneObject.SetActive(true);
        yard.Game.Frames(2);

        Assert.Equal((2, 1), (row.GetAllInChildren<PlaceableItem>().Length, announcements));
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(-1, -1)]
    public void A_door_swings_away_from_him_and_shuts_behind_him(int north, int swing)
    {
        Door door = null!;
        using var yard = new Yard(island =>
            door = Doors.Place(island, Site.At(0, 4 * north), 2, 2.5, new() { { Items.Wood, 1 } })
        );
        door.placeableItem.PlaceItem();
        yard.Stick = Vector2.UnitY * north;

        // The door's right side has almost no Z part when shut and nearly 1 or -1 after a quarter
        // turn. The stick stays held, so he walks on through and the door can close behind him.
        yard.Game.Until(() => door.graphic.Right.Z * swing > 0.99f, within: 2);
        yard.Game.Until(() => MathF.Abs(door.graphic.Right.Z) < 0.01f, within: 2);
    }

    [Fact]
    public void The_garden_counts_its_pieces_from_when_the_first_is_on_sale_until_the_last()
    {
        using var meadow = new Meadow();
        var counter = Scenes.FindAll<TotalResourceCounter>(includeInactive: true).Single();
        Scenes
            .FindAll<VoxelStructure>(includeInactive: true)
            .Single(cabin => cabin.Name == "Cabin")
            .OpenBuilding();
        meadow.Game.Frames(3);
        Assert.False(counter.SceneObject.ActiveSelf);

        // Places the first pieces up to the given number and tells what the counter shows. The
        // number is a total, so a later call runs over pieces that already stand.
        string Count(int placed)
        {
            foreach (var piece in Zone("Decorations").items.Take(placed))
                piece.PlaceItem();
            meadow.Game.Frames(3);
            return counter.SceneObject.ActiveSelf ? counter._countText.Text : "hidden";
        }

        Array.ForEach(Zone("Furniture").items, furniture => furniture.PlaceItem());
        // The calls run from left to right and build on each other. With 3 of 3 placed the counter
        // goes away and does not show the full count.
        Assert.Equal(["0/3", "1/3", "hidden"], [Count(0), Count(1), Count(3)]);
        meadow.Restart();
        // Looked up anew, because the counter found earlier belongs to the world before the
        // restart.
        Assert.False(
            Scenes.FindAll<TotalResourceCounter>(includeInactive: true).Single().SceneObject.ActiveSelf
        );

        static ItemsZone Zone(string name) =>
            Scenes.FindAll<ItemsZone>(includeInactive: true).Single(zone => zone.Name == name);
    }

    /// <summary>
    /// With no stone asked, the price gets no stone entry at all, so a crate's labels match the
    /// resources it needs. The default of 5 wood and the 7 points are the numbers that the tests
    /// reckon with.
    /// </summary>
    internal static PlaceableItem Crate(SceneObject parent, float z, int wood = 5, int stone = 0)
    {
        var crate = new Placeable(DecorModels.Crate)
        {
            Name = $"Crate {z}",
            Price = { { Items.Wood, wood } },
            Experience = 7,
        };
        if (stone > 0)
            crate.Price.Add(Items.Stone, stone);
        return crate.Place(parent, Site.At(0, z));
    }

    /// <summary>
    /// Needs both the solid material and an enabled collider that is no trigger. A missing collider
    /// gives false, but a missing renderer throws.
    /// </summary>
    private static bool IsRealAndSolid(PlaceableItem item) =>
        item.graphicRoot.Get<Renderer>()!.Material == ArtMaterials.Solid
        && item.graphicRoot.Get<Collider>() is { Enabled: true, IsTrigger: false };
}
