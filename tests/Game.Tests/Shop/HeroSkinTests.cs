/*
 * Checks what the hero wears and holds: his body, the clothes on his head and the thing in his
 * hand. Each test builds a yard, some with the skin shop in it, and reads the result from the
 * hero's view and its PlayerWardrobe. The choice travels through Preferences: the shop writes the
 * owned and selected skins, and the wardrobe can dress him from those records without the shop.
 * Changes are mostly given a frame to take effect before they are checked. The shop must be placed
 * for the tests that buy, while others write the records by hand.
 */
using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

public sealed class HeroSkinTests
{
    [Fact]
    public void The_hero_wears_each_character_in_turn_and_his_hands_go_with_him()
    {
        using var yard = new Yard();
        var view = yard.Hero.View;
        // Looked up once, before the first change. The loop thus shows that this same hand moves
        // to each new body, and not that every body has one of its own.
        var hand = yard.Hero.View.Transform.Find(PersonRig.RightHand)!;
        var worn = new List<SceneObject>();

        for (int turn = 0; turn < SkinModels.Characters.Count; turn++)
        {
            yard.Hero.SetNextSkin();
            worn.Add(view.CurrentSkin);
            Assert.True(hand.IsUnder(view.CurrentSkin.Transform) && view.CurrentSkin.ActiveSelf);
        }

        Assert.Equal(SkinModels.Characters.Count, worn.Distinct().Count());
        // As many changes as there are characters lead once round the list and back to the first.
        Assert.Equal(0, view.GetSelectedSkinId());
    }

    [Fact]
    public void The_geese_he_carries_go_with_the_body_he_wears()
    {
        using var yard = new Yard();

        yard.Hero.SetNextSkin();

        // The path starts at the new body, so geese left behind on the old one would not be found.
        Assert.NotNull(yard.Hero.View.CurrentSkin.Transform.Find("Torso/Carried geese"));
    }

    [Fact]
    public void Buying_a_torch_a_cap_and_a_character_dresses_him_at_once_and_after_a_restart_without_the_shop()
    {
        bool withShop = true;
        using var yard = new Yard(
            (scene, island) =>
            {
                // The yard runs this again when it restarts and reads the variable at that time,
                // so setting it to false takes the shop out of the second run.
                if (withShop)
                    SkinShopStands.Place(scene, island);
            }
        );
        yard.Game.Frames(2);

        foreach (var skin in (string[])["Torch", "Cap", "Pirate"])
            Shop!.BuyInstant(skin, select: true);
        yard.Game.Frames(1);
        AssertDressed(yard, "Torch", "Cap", "Pirate");

        withShop = false;
        yard.Restart();
        // Makes sure that the shop is really gone, so that the clothes below can come only from
        // the stored records.
        Assert.Null(Shop);
        AssertDressed(yard, "Torch", "Cap", "Pirate");
    }

    /// <summary>
    /// The records of the things to hold, as a run finds them; a number stands for a record that is no text. The shop,
    /// which writes its records again, also reports owned skins that it does not sell as damage.
    /// </summary>
    [Theory]
    [InlineData(null, null, "Walking stick", 0, false)]
    [InlineData("Walking stick,Torch,", "Torch", "Torch", 0, false)]
    [InlineData("Walking stick,", "Torch", "Walking stick", 1, false)]
    [InlineData(null, "Torch", "Walking stick", 1, false)]
    [InlineData("Walking stick,Torch,", "Torch?", "Walking stick", 1, false)]
    [InlineData("Walking stick,Cap,", "Cap", "Walking stick", 1, true)]
    [InlineData("Walking stick,Torch,", 7, "Walking stick", 1, false)]
    public void Each_record_gives_him_its_skin_or_the_default_with_one_warning_with_the_shop_or_without(
        string? owned,
        object? selected,
        string held,
        int warnings,
        bool damagedForTheShop
    )
    {
        // The same records are tried in two fresh yards. What he holds and the number of warnings
        // must agree; only the errors may differ with the shop there.
        foreach (bool withShop in (bool[])[false, true])
        {
            using var yard = new Yard(
                (scene, island) =>
                {
                    // A null writes nothing, which leaves the key missing as in a first run.
                    if (owned != null)
                        Preferences.SetString(UIShop.ShopDataKey + "Tools", owned);
                    // Text and number are stored by different calls, so the 7 leaves a record of
                    // the wrong kind under the key.
                    if (selected is string name)
                        Preferences.SetString(UIShop.SelectedSkinKey + "Tools", name);
                    else if (selected is int number)
                        Preferences.SetInt(UIShop.SelectedSkinKey + "Tools", number);
                    if (withShop)
                        SkinShopStands.Place(scene, island);
                }
            );
            yard.Game.Frames(2);

            // Only warnings that name this category count. With Torch selected but only the
            // walking stick owned, he holds the stick and one warning is logged.
            Assert.Equal(
                (held, warnings),
                (
                    Wardrobe(yard).HeldSkin?.GetName(),
                    yard.Game.Logged.Count(entry =>
                        entry.Level == LogLevel.Warning && entry.Message.Contains("'Tools'")
                    )
                )
            );
            // The cap is no tool, so the shop reports it among the owned tools, once. Without the
            // shop the same record gives no error.
            Assert.Equal(withShop && damagedForTheShop ? 1 : 0, yard.Game.TakeErrors().Length);
        }
    }

    /// <summary>
    /// Without the shop nothing writes the records again: a number among them is read as no record, with the one
    /// warning of a selection not owned, and is not reported to the store as damage at every run.
    /// </summary>
    [Fact]
    public void Without_the_shop_a_number_for_the_owned_skins_gives_the_default_and_leaves_the_store_alone()
    {
        using var yard = new Yard(
            (_, _) =>
            {
                // A number where a list of names belongs. It counts as nothing owned, so the torch
                // selected below is refused and he gets the default.
                Preferences.SetInt(UIShop.ShopDataKey + "Tools", 3);
                Preferences.SetString(UIShop.SelectedSkinKey + "Tools", "Torch");
            }
        );
        yard.Game.Frames(2);

        Assert.Equal("Walking stick", Wardrobe(yard).HeldSkin?.GetName());
        Assert.Empty(yard.Game.TakeErrors());
        Assert.Single(
            yard.Game.Logged,
            entry => entry.Level == LogLevel.Warning && entry.Message.Contains("'Tools'")
        );
    }

    [Fact]
    public void What_he_holds_is_put_away_while_a_tool_or_the_oar_is_in_his_hand()
    {
        using var yard = new Yard();
        var held = Wardrobe(yard).Held!;
        var axe = yard.Hero.View.PlayerToolsView.GetCurrentTool(ToolType.Axe)!;
        // Gives the axe its look before its current object is read for the loop below.
        yard.Hero.View.PlayerToolsView.ChangeSkinTool(ToolType.Axe, Gear.Axes[0]);

        var shown = new List<bool> { held.ActiveSelf };
        foreach (var tool in (SceneObject[])[axe.currentToolObj!, yard.Hero.View.VesloObj!])
        {
            tool.SetActive(true);
            // What he holds is hidden or shown again by the next frame, so one must pass after
            // each switch.
            yard.Game.Frames(1);
            shown.Add(held.ActiveSelf);
            tool.SetActive(false);
            yard.Game.Frames(1);
            shown.Add(held.ActiveSelf);
        }

        // Shown at the start, then hidden and shown again for the axe, and the same for the oar.
        Assert.Equal([true, false, true, false, true], shown);
    }

    [Fact]
    public void The_torchs_flame_burns_in_his_hand()
    {
        using var yard = new Yard((scene, island) => SkinShopStands.Place(scene, island));
        yard.Game.Frames(2);
        Shop!.BuyInstant("Torch", select: true);

        // Samples the held torch over time, with the same check as the tests of the previews.
        Assert.True(SkinPreviewTests.Flickers(yard.Game, Wardrobe(yard).Held!.Transform));
    }

    [Fact]
    public void What_he_holds_stands_upright_at_rest_and_while_he_walks()
    {
        using var yard = new Yard();
        var held = Wardrobe(yard).Held!.Transform;
        var leanings = new List<float>();

        yard.Game.Seconds(0.5f);
        // The dot product of two unit vectors is the cosine of the angle between them, so 1 is
        // upright and the bound of 0.99 allows a lean of about 8 degrees.
        leanings.Add(Vector3.Dot(held.Up, Vector3.Up));
        yard.Stick = new Vector2(0f, 1f);
        // Ten samples over a second of walking, so that the lean is measured at several points of
        // his stride.
        for (int step = 0; step < 10; step++)
        {
            yard.Game.Seconds(0.1f);
            leanings.Add(Vector3.Dot(held.Up, Vector3.Up));
        }

        Assert.All(leanings, upright => Assert.True(upright > 0.99f, $"leans: {upright}"));
    }

    [Fact]
    public void Clothes_go_on_his_own_head_not_a_carried_goose_s_and_move_over_when_he_changes_body()
    {
        using var yard = new Yard();
        var view = yard.Hero.View;
        var heads = new List<Transform>();

        for (int turn = 0; turn < 2; turn++)
        {
            var head = view.CurrentSkin.Transform.Find("Torso/Head")!;
            // A search by name alone finds another head first, that of a goose he carries. This
            // proves that the trap is there; otherwise the test could pass without showing
            // anything.
            if (turn == 0)
                Assert.NotEqual(head, Equipmentizer.FindJoint(view.CurrentSkin.Transform, "Head"));
            // A head is noted only if it wears the headband, so a piece put on a goose or left on
            // the old body makes the count fall short of two.
            if (head.Children.Any(piece => piece.SceneObject.Name.StartsWith("Headband")))
                heads.Add(head);
            yard.Hero.SetNextSkin();
            yard.Game.Frames(1);
        }

        Assert.Equal(2, heads.Distinct().Count());
    }

    [Fact]
    public void The_cap_hides_his_hair_on_each_body_and_gives_it_back_when_taken_off()
    {
        using var yard = new Yard((scene, island) => SkinShopStands.Place(scene, island));
        yard.Game.Frames(2);
        var view = yard.Hero.View;
        var seen = new List<(bool Old, bool New)>();

        Shop!.BuyInstant("Cap", select: true);
        yard.Game.Frames(1);
        // Keeps the first body's hair, so that it can still be checked after he has changed to
        // another.
        var first = Hair(view.CurrentSkin);
        yard.Hero.SetNextSkin();
        yard.Game.Frames(1);
        // The body he left must have its hair back, while the one he wears now has it under the
        // cap.
        seen.Add((first.Enabled, Hair(view.CurrentSkin).Enabled));
        // The headband takes the cap's place and does not hide the hair, so both bodies show
        // theirs.
        Shop.SelectItem("Headband");
        yard.Game.Frames(1);
        seen.Add((first.Enabled, Hair(view.CurrentSkin).Enabled));

        Assert.Equal([(true, false), (true, true)], seen);

        static MeshRenderer Hair(SceneObject body) =>
            body.Transform.Find("Torso/Head/" + PersonRig.HairJoint)!.SceneObject.Get<MeshRenderer>()!;
    }

    /// <summary>Held in his hand and shown, worn on his own head, and his body the character's.</summary>
    private static void AssertDressed(Yard yard, string item, string wear, string character)
    {
        // The wardrobe and the body are read anew at each call, as a restart replaces the hero and
        // all that he wears.
        var wardrobe = Wardrobe(yard);
        var body = yard.Hero.View.CurrentSkin;
        var head = body.Transform.Find("Torso/Head")!;
        // The selected id is an index into the list of characters, which gives the name to
        // compare. Single also fails if a second piece of clothing is still worn.
        Assert.Equal(
            (item, true, true, wear, character),
            (
                wardrobe.HeldSkin?.GetName(),
                wardrobe.Held!.Transform.IsUnder(body.Transform),
                wardrobe.Held.ActiveInHierarchy,
                Assert.Single(wardrobe.WornSkins).GetName(),
                SkinModels.Characters[yard.Hero.View.GetSelectedSkinId()].Name
            )
        );
        Assert.Contains(head.Children, piece => piece.SceneObject.Name.StartsWith(wear));
    }

    /// <summary>
    /// Null in a yard without the shop, which the test of the restart relies on.
    /// </summary>
    private static UIShop? Shop => UIManager.GetModule<UIShop>();

    private static PlayerWardrobe Wardrobe(Yard yard) => yard.Hero.View.SceneObject.Get<PlayerWardrobe>()!;
}
