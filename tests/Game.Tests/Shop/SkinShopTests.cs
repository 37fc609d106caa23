/*
 * Plays the whole shop on its stand and compares the state of its slots, pages and previews with
 * the wallet and with the text records in Preferences. Stand starts a game, optionally with
 * records written beforehand, and runs two frames so that the shop loads. Categories go by index:
 * 0 is Tools, 1 is Clothes and 2 is Characters. Open and the purchase helpers let game time pass,
 * because pages, previews and purchases move over several frames.
 */
using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

/// <summary>The skin shop as the showcase's stand hosts it, with the shipped skins.</summary>
public sealed class SkinShopTests : IDisposable
{
    /// <summary>
    /// The test runner makes a new instance of the class for each test, so each one starts with a
    /// shop of its own.
    /// </summary>
    private readonly TestGame _game = Stand();

    /// <summary>
    /// Looked up on each use, so that after a restart or a second Stand it gives the shop now
    /// running and not the one before.
    /// </summary>
    private static UIShop Shop => UIManager.GetModule<UIShop>()!;
    private static UserData Wallet => User.GetData();

    public void Dispose() => _game.Dispose();

    /// <summary>A scene with the stand, played until the shop has loaded.</summary>
    private static TestGame Stand(Action? beforeStart = null)
    {
        var game = TestGame.WithCore(scene =>
        {
            // Runs before the stand is placed, so that records written here are already there when
            // the shop reads them.
            beforeStart?.Invoke();
            SkinShopStands.Place(scene, new SceneObject("Stands"));
        });
        game.Frames(2);
        return game;
    }

    /// <summary>
    /// The key is a prefix joined to the category's name. The fallback "?" tells an absent record
    /// from one that is stored empty, which some tests expect.
    /// </summary>
    private static string Stored(string key, string category) => Preferences.GetString(key + category, "?");

    private static UIShopSlot Slot(string name) => Shop.GetItemSlot(name)!;

    private void Open(int category)
    {
        Shop.OpenCategory(category);
        _game.Seconds(1f);
    }

    /// <summary>
    /// A purchase plays out over time, so the helper waits until the shop is idle before the result
    /// is read.
    /// </summary>
    private void BuyForCoins()
    {
        Shop.Buy();
        _game.Until(() => !Shop.isRunning, within: 8f);
    }

    [Fact]
    public void A_first_run_wears_each_default_skin_and_stores_it()
    {
        Assert.All(
            Shop.categories,
            category =>
                Assert.True(category.selectedSlot!.item is { unlocked: true, selectedByDefault: true })
        );
        // These are the record formats: owned names each followed by a comma, the selected name
        // bare, and one price step per page. "1,0," says the first page stands on step 1 and the
        // second on step 0.
        Assert.Equal(
            ("Walking stick,", "Walking stick", "1,0,", ""),
            (
                Stored(UIShop.ShopDataKey, "Tools"),
                Stored(UIShop.SelectedSkinKey, "Tools"),
                Stored(UIShop.PricesKey, "Tools"),
                Stored(UIShop.VideosWatchedKey, "Tools")
            )
        );
    }

    [Fact]
    public void Random_purchases_climb_the_ladder_give_the_lightest_skin_and_stop_without_coins()
    {
        Open(0);
        // Enough for two purchases and no more: 650 - 200 - 400 leaves 50.
        Wallet.AddMoneys(650, MoneyType.SoftCurrency);

        BuyForCoins();
        BuyForCoins();

        // One skin owned from the start puts the page on the second rung: 200, then 400, and the top rung stays.
        Assert.Equal(50, Wallet.GetMoneys(false, MoneyType.SoftCurrency));
        Assert.Equal(400, Shop.GetActualPage().GetActualPrice());
        // The default skin is cut from the record so that just the two bought ones are compared,
        // in the order they came.
        Assert.Equal(
            ("Torch,Lollipop,", "Lollipop"),
            (
                Stored(UIShop.ShopDataKey, "Tools").Replace("Walking stick,", ""),
                Shop.categories[0].selectedSlot!.item.Name
            )
        );
        // The third try would cost 400 with 50 in the wallet, so it must leave both the umbrella
        // and the coins as they are.
        BuyForCoins();
        Assert.False(Slot("Umbrella").item.unlocked);
        Assert.Equal(50, Wallet.GetMoneys(false, MoneyType.SoftCurrency));
    }

    [Fact]
    public void An_advertisement_gives_a_random_skin_with_a_burst_and_still_raises_the_price()
    {
        Open(2);
        Shop.GetSkinForADVideo();
        // Both conditions are needed: isRunning can be false before the draw has begun as well as
        // after it has ended.
        _game.Until(() => Slot("Farmer").item.unlocked && !Shop.isRunning, within: 8f);

        // The first page moves on to step 2 although no coins were paid, and the new skin is
        // selected at once.
        Assert.Equal(
            ("Farmer", "2,0,", true),
            (
                Stored(UIShop.SelectedSkinKey, "Characters"),
                Stored(UIShop.PricesKey, "Characters"),
                Shop.selectEffect!.ActiveSelf
            )
        );
    }

    [Fact]
    public void Free_coins_for_an_advertisement_on_a_page_that_offers_them()
    {
        Open(1);
        Shop.GetMoneysForADVideo();
        _game.Seconds(1f);
        Assert.Equal(UIShop.FreeCoins, Wallet.GetMoneys(false, MoneyType.SoftCurrency));
    }

    [Fact]
    public void Videos_are_counted_in_the_record_until_the_last_one_buys_and_selects_the_skin()
    {
        Open(0);
        var wand = Slot("Magic wand");
        // The first video goes through the advertisement; the two further down are counted
        // directly.
        Shop.WatchItemVideo(wand);
        _game.Seconds(0.5f);
        Assert.Equal("Magic wand&1,", Stored(UIShop.VideosWatchedKey, "Tools"));

        // These bring the count from 1 to 3. The last one buys the skin, so its "name&count" entry
        // leaves the record and the skin becomes the selected one.
        Shop.PassWatchedVideo(wand);
        Shop.PassWatchedVideo(wand);

        Assert.Equal(
            ("", "Magic wand"),
            (Stored(UIShop.VideosWatchedKey, "Tools"), Stored(UIShop.SelectedSkinKey, "Tools"))
        );
    }

    [Fact]
    public void Owned_selected_and_priced_skins_and_watched_videos_survive_a_restart()
    {
        Shop.BuyInstant("Pirate", select: true);
        Shop.PassWatchedVideo(Slot("Wizard"));
        // The step is set straight on the field, so SaveData is called to write it before the
        // restart.
        Shop.categories[2].pages[0].currentPriceID = 3;
        Shop.SaveData();

        _game.Restart();
        _game.Frames(2);

        Assert.Equal(
            (true, "Pirate", 3, 1),
            (
                Slot("Pirate").item.unlocked,
                Shop.categories[2].selectedSlot!.item.Name,
                Shop.categories[2].pages[0].currentPriceID,
                Slot("Wizard").item.videosWatched
            )
        );
    }

    [Fact]
    public void A_damaged_record_is_reported_once_and_the_category_wears_its_default_skin()
    {
        using var game = Stand(() =>
        {
            // A readable record that leaves out the default skin. The torch must still count as
            // owned.
            Preferences.SetString(UIShop.ShopDataKey + "Tools", "Torch,");
            // A selected name that the category does not sell leads to a warning and to the
            // default skin, not to an error.
            Preferences.SetString(UIShop.SelectedSkinKey + "Tools", "Torch?");
            Preferences.SetString(UIShop.PricesKey + "Tools", "two,");
            Preferences.SetString(UIShop.VideosWatchedKey + "Clothes", "Cape");
        });

        // The two errors come from the price "two,", which is no number, and from the video entry
        // "Cape", which has no "&" and count.
        Assert.Equal(2, game.TakeErrors().Length);
        Assert.Single(
            game.Logged,
            entry => entry.Level == LogLevel.Warning && entry.Message.Contains("Torch?")
        );
        Assert.Equal(
            ("Walking stick", true, 1),
            (
                Shop.categories[0].selectedSlot!.item.Name,
                Slot("Torch").item.unlocked,
                Shop.categories[0].pages[0].currentPriceID
            )
        );
    }

    /// <summary>A number where a text belongs is damage like any other: reported once, and the record read as absent.</summary>
    [Theory]
    [InlineData(UIShop.ShopDataKey, "Import unlocked items failed")]
    [InlineData(UIShop.PricesKey, "Import page prices failed")]
    [InlineData(UIShop.VideosWatchedKey, "Import videos watched failed")]
    public void A_record_holding_a_number_is_reported_once_and_read_as_absent(string key, string failure)
    {
        // Written as an integer under a key that the shop reads as text, so the reading itself
        // fails before any name or number is parsed.
        using var game = Stand(() => Preferences.SetInt(key + "Tools", 3));

        Assert.Contains(failure, Assert.Single(game.TakeErrors()).Message);
        // Whichever of the three records was damaged, the category ends in its first-run state,
        // and the owned skins and prices are stored anew.
        Assert.Equal(
            ("Walking stick", "Walking stick,", "1,0,"),
            (
                Shop.categories[0].selectedSlot!.item.Name,
                Stored(UIShop.ShopDataKey, "Tools"),
                Stored(UIShop.PricesKey, "Tools")
            )
        );
    }

    /// <summary>Stored names the category does not sell, as a cut or garbage leaves them, or none at all.</summary>
    [Theory]
    [InlineData("Torch,Nobody,", "names 'Nobody', not sold", true)]
    [InlineData("Walking stick,Torch,Ban", "names 'Ban', not sold", true)]
    [InlineData("", "names no skin", false)]
    public void Owned_skins_that_the_shop_does_not_sell_are_reported_and_kept_aside_and_those_it_sells_kept(
        string owned,
        string told,
        bool ownsTheTorch
    )
    {
        var key = UIShop.ShopDataKey + "Tools";
        // In the first two cases the torch stays owned beside a name that is unknown or cut short.
        // In the last the record exists but is empty, which is reported too, unlike a record that
        // is absent.
        using var game = Stand(() => Preferences.SetString(key, owned));

        var report = Assert.Single(game.TakeErrors()).Message;
        Assert.Contains($"'{key}'", report);
        Assert.Contains(told, report);
        // The whole old text is kept under the key with "_unreadable_1" added, not just the
        // unknown name, so storing a new record does not lose what was there.
        Assert.Equal(owned, Preferences.GetString(key + "_unreadable_1", "?"));
        Assert.Equal(
            (ownsTheTorch, true, "Walking stick"),
            (
                Slot("Torch").item.unlocked,
                Slot("Walking stick").item.unlocked,
                Shop.categories[0].selectedSlot!.item.Name
            )
        );
    }

    [Fact]
    public void Owned_skins_whose_record_holds_a_number_come_back_from_the_backup()
    {
        Shop.BuyInstant("Torch", select: true);
        // The damage is done after the purchase, so the newest file holds the number while the one
        // before it holds the torch.
        Preferences.SetInt(UIShop.ShopDataKey + "Tools", 3);
        // The file with the torch becomes the backup; the second flush waits for the first to land.
        Preferences.Flush();
        Preferences.Flush();
        _game.Kill();
        _game.Frames(2);

        // The loss is still told once, even though the backup makes up for it.
        Assert.Contains("Import unlocked items failed", Assert.Single(_game.TakeErrors()).Message);
        Assert.Equal(
            ("Torch", true, "Walking stick,Torch,"),
            (
                Shop.categories[0].selectedSlot!.item.Name,
                Slot("Torch").item.unlocked,
                Stored(UIShop.ShopDataKey, "Tools")
            )
        );
    }

    [Fact]
    public void One_selection_for_every_category_is_kept_over_a_restart_without_a_warning()
    {
        using var game = TestGame.WithCore(scene =>
        {
            var stands = new SceneObject("Stands");
            SkinShopStands.Place(scene, stands);
            // Set while the scene is being built, before the shop loads. Stand has no hook after
            // placing, so this test builds its scene itself.
            stands.GetInChildren<SkinShopStand>()!._shop.shareCategoriesSelectedItem = true;
        });
        game.Frames(2);
        Shop.BuyInstant("Pirate", select: true);

        game.Restart();
        game.Frames(2);

        Assert.Equal("Pirate", Shop.sharedSelectedItem?.GetName());
        // With one selection for all, Tools finds the stored "Pirate", which is a character. That
        // must not raise the warning given for a selected name the category does not sell.
        Assert.DoesNotContain(game.Logged, entry => entry.Level == LogLevel.Warning);
    }

    [Fact]
    public void The_worn_cap_keeps_the_hair_hidden_on_the_preview_from_tab_to_tab()
    {
        Open(1);
        Shop.BuyInstant("Cap", select: true);
        // The characters' tab puts a character on the preview and the clothes' tab dresses him
        // again. The cap has to cover the hair after both changes.
        foreach (int tab in (int[])[2, 1])
            Open(tab);

        var character = Shop.previewsHandler.previewWearTarget!.Transform;
        Assert.False(character.Find("Person/" + PersonRig.Hair)!.SceneObject.Get<MeshRenderer>()!.Enabled);
    }

    /// <summary>As a chest's prize or the in-level shop's offer is chosen while the shop shows another tab.</summary>
    [Fact]
    public void Clothes_chosen_from_outside_their_tab_wait_for_it_in_their_own_slot()
    {
        Open(0);
        Shop.BuyInstant("Top hat", select: true);
        _game.Seconds(0.5f);
        // Kept now, because opening the other tab replaces the preview. It must still be the
        // walking stick: choosing a hat from outside does not disturb the tab shown.
        var shown = Shop.previewsHandler.currentPreview!.Name;

        Open(1);

        var wears = Shop.previewsHandler.currentWears!;
        Assert.StartsWith("Walking stick", shown);
        // There are three slots for clothes. The hat must stand in slot 1 and the others stay
        // empty, so it was neither put on twice nor put in the slot of another piece.
        Assert.Equal(
            [null, "Top hat preview(Clone)", null],
            wears.Select(wear => wear == null ? null : wear.Name)
        );
    }

    [Fact]
    public void A_passed_level_skin_turns_into_a_one_video_skin()
    {
        using var game = Stand();
        var shop = Shop;
        // The stand has already loaded the categories; clearing the flag lets LoadCategory go
        // through them again with the level given below.
        foreach (var category in shop.categories)
            category.categoryLoaded = false;
        // Loading afresh at stage 5: the skin for level 3 was passed, the one for level 5 is not yet.
        shop.LoadCategory(shop.categories[0], "", currentLevel: 5);
        shop.LoadCategory(shop.categories[1], "", currentLevel: 5);

        var banner = Slot("Banner").item;
        Assert.Equal(
            (true, 1, true),
            (banner.onlyForVideo, banner.requiredWatchedVideos, banner.switchedFromLevelToVideo)
        );
        Assert.True(Slot("Crown").item is { onlyForPassedLevel: true, onlyForVideo: false });
    }

    [Fact]
    public void Level_progress_runs_from_the_last_level_skin_had_to_the_next()
    {
        Shop.UpdateLevelItemsToVideo(Shop.categories[0], currentLevel: 7);
        Shop.BuyInstant("Crown", select: false);

        // A step of 0.2 means a span of five stages, counted from the crown's level 5. At level 7
        // one of the five is already behind, 1 / 5 = 0.2, and the present stage is still to be
        // added.
        var info = Shop.GetProgressInfoForCurrentLockedItem(7)!.Value;
        Assert.Equal(
            (0.2f, 0.2f, "Knight"),
            (info.currentProgress, info.progressToAddPerStage, info.levelItems.Single().Name)
        );

        // A skin for the level already had leaves no span to cross: one stage fills the bar, not an endless step.
        Slot("Knight").item.requiredLevelToPass = 5;
        info = Shop.GetProgressInfoForCurrentLockedItem(7)!.Value;
        Assert.Equal(1f, info.progressToAddPerStage);
    }

    [Fact]
    public void A_video_skin_is_tried_on_with_its_button_and_put_back_by_a_second_tap()
    {
        Open(1);
        // The cape is on the second page, so that page is brought into view before its slot is
        // tapped.
        Shop.NextPage();
        _game.Seconds(1f);
        var cape = Slot("Cape");

        cape.OnPointerClick(default);
        _game.Seconds(1f);
        // While the skin is tried on, its button takes the place of the locked text, which fades
        // to alpha 0. The second tap reverses both.
        Assert.Equal((true, 0f), (Shop.customEventButton.SceneObject.ActiveSelf, Shop.lockedText.Color.A));
        Assert.Contains("Cape", Shop.previewsHandler.currentWears![1]!.Name);

        // The trial changes only the preview, so the second tap can put back the headband, the
        // piece that was selected for this slot.
        cape.OnPointerClick(default);
        _game.Seconds(1f);
        Assert.Equal((false, 1f), (Shop.customEventButton.SceneObject.ActiveSelf, Shop.lockedText.Color.A));
        Assert.Contains("Headband", Shop.previewsHandler.currentWears![1]!.Name);
    }

    [Fact]
    public void Tapping_the_selected_skin_again_closes_the_shop()
    {
        Open(0);
        var stick = Slot("Walking stick");
        // The tap goes through the screen pointer and not straight to the slot, so anything lying
        // over the slot would count as well. The walking stick is the default skin, hence already
        // selected.
        ScreenInput.Pointer.Tap(UiPointer.TapPoint(stick.background!.Rect)!.Value);
        _game.Seconds(1f);

        Assert.False(Shop.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Pages_turn_by_the_arrows_and_a_short_drag_on_the_last_page_stays_there()
    {
        Open(2);
        Shop.NextPage();
        _game.Seconds(1f);
        // Pages count from 0, so 1 is the second and last: only the left arrow can still be used.
        Assert.Equal(
            (1, true, false),
            (Shop.currentPage, Shop.leftPageArrow.Interactable, Shop.rightPageArrow.Interactable)
        );
        Assert.Equal(1f, Shop.leftPageArrow.Get<UiGroup>()!.Alpha);
        // Only the page shown has its dot lit.
        Assert.Equal([false, true], Shop.toggles.Take(2).Select(dot => dot.OnMark!.ActiveSelf));

        Shop.OnFingerStartDrag();
        // The strip moves 11 to the left, towards a page that does not exist. Start, move, drag
        // and release follow the order of a real finger.
        Shop.pagesRect.AnchoredPosition -= new Vector2(11f, 0f);
        Shop.OnFingerDrag();
        Shop.OnFingerRelease();
        _game.Seconds(1f);

        Assert.Equal(1, Shop.currentPage);
        // Exact equality: the strip must come fully to rest on the page's own position, not near
        // it.
        Assert.Equal(Shop.categories[2].pages[1].pageUI!.pagePosition, Shop.pagesRect.AnchoredPosition.X);
    }

    [Fact]
    public void A_set_of_skins_adds_the_locked_ones_of_the_set_only_when_it_holds_the_skin_asked_for()
    {
        ISkin[] skins = [Slot("Torch").item];
        Shop.BuyInstant("Cap", select: false);

        // The list holds no Crown, so the set does not apply and the very same array comes back,
        // not a copy.
        Assert.Same(skins, skins.GetSkinSet("Crown", ["Cap", "Scarf"]));
        // The torch is in the list, so the set is added to it. Cap is left out because it is
        // owned, Nothing because the shop has no such skin, and Scarf remains.
        Assert.Equal(
            ["Torch", "Scarf"],
            skins.GetSkinSet("Torch", ["Cap", "Scarf", "Nothing"]).Select(skin => skin.GetName())
        );
    }
}
