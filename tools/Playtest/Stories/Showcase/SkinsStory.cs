/*
 * Runs the skin shop, the in-level offers, the gift, the progress bar and the chests as one long
 * story on a single save. The steps build on each other: what one buys, unlocks or earns is
 * expected by later ones, often after a restart. Numbers that must outlive a restart, such as slot
 * indices and the coin total, go through `Remember` and `Recall`, while screens are looked up anew
 * at each use. `ExpectWorn` ties the shop's selection to what the hero in the world really holds,
 * wears and is.
 */
using Cobbleholm.Content;

namespace Cobbleholm.Playtest;

/// <summary>
/// A developer tries the skin shop at its stand in the showcase: he pages through it and watches the skins turn,
/// gets a tool for an advertisement and clothes for coins that another advertisement gave him, wears them, and
/// finds them all again after a restart; then he finds three keys and spends them, and three more, on chests.
/// </summary>
internal static class SkinsStory
{
    /// <summary>
    /// These three are positions in both `Shop.categories` and `Shop.tabs`, so they must follow the
    /// shop's own order.
    /// </summary>
    private const int Tools = 0;
    private const int Clothes = 1;
    private const int Characters = 2;
    /// <summary>
    /// Buying picks a skin at random over some time, so it gets a longer limit than a plain tap.
    /// </summary>
    private const float PurchaseSeconds = 10f;

    /// <summary>
    /// Moving a step changes what others find: the checks after the restarts expect exact counts of
    /// skins, and the bar must come after the gift, because both give skins locked behind levels.
    /// </summary>
    public static Story Tell() =>
        new Story()
            .ForDeveloper()
            .Step("Open the showcase from Meadow", game => game.OpenShowcase())
            .Step("Open the skin shop at its stand", OpenTheShop)
            .Step("Page through the shop and watch each skin turn", PageThrough)
            .Step("Get a tool for an advertisement", BuyAToolForAnAdvertisement)
            .Step("Get coins for an advertisement and buy clothes with them", BuyClothesForCoins)
            .Step("Wear the old stick, then the new tool", SelectTheTool)
            .Restart()
            .Step("Everything bought and worn is still there", FindItAllAgain)
            .Step("Tap the worn tool again to close the shop", CloseByTappingTheWornOne)
            .Step("The in-level shop gives a character for an advertisement", TakeTheFreeOffer)
            .Step("The gift gives the skins locked behind a level", OpenTheGift)
            .Step("Stages passed fill the bar until it gives the next skin", FillTheBar)
            .Restart()
            .Step("The character and the gifts are still there", FindTheGiftsAgain)
            .Step("Find three keys at the chests' stand", FindThreeKeys)
            .Restart()
            .Step("Spend the keys on chests: coins, and once a skin", SpendTheKeys)
            .Restart()
            .Step(
                "The coins and the skin of the chests are still there, the keys spent",
                FindTheTreasuresAgain
            );

    /// <summary>
    /// Looked up on each use and not kept, so a step after a restart gets the shop of the running
    /// game.
    /// </summary>
    private static UIShop Shop => UIManager.GetModule<UIShop>()!;

    /// <summary>
    /// Counts the unlocked skins among the category's active slots. The default skin is included,
    /// so one purchase in a fresh category makes 2.
    /// </summary>
    private static int Owned(int category) =>
        Shop.GetCategorySlots(Shop.categories[category], inactiveSlots: false)
            .Count(slot => slot.item.unlocked);

    private static UiRect RectOf(Component part) => (UiRect)part.Transform;

    private static void OpenTheShop(Playthrough game)
    {
        Open(game);
        // Before anything is bought, a category with no selection fails here as well, since null
        // is not true.
        game.Expect(
            Shop.categories.TrueForAll(category => category.selectedSlot?.item.selectedByDefault == true),
            "each category to wear its first skin"
        );
        game.Picture("the skin shop");
    }

    private static void PageThrough(Playthrough game)
    {
        Open(game);
        foreach (var category in (int[])[Tools, Clothes, Characters])
        {
            ShowTab(game, category);
            ExpectTurning(game, $"the {Shop.categories[category].categoryName} tab's worn skin");
            game.Picture($"the {Shop.categories[category].categoryName} tab");

            game.Tap(RectOf(Shop.rightPageArrow));
            // The page number can change before the pages have stopped sliding, so the tween must
            // end too; otherwise the next tap could miss a slot that is still moving.
            game.Until(() => Shop.currentPage == 1 && !Shop.pagesRect.IsTweening(), 2f, "the second page");
            // The second page has index 1. It must contain a skin that is had for a video alone,
            // or the step stops here.
            var videoSkin = Shop.GetPageSlots(Shop.categories[category], 1)
                .Find(slot => slot.item.onlyForVideo)!;
            game.Tap(RectOf(videoSkin));
            // Tapping such a skin only tries it on; nothing is unlocked, so the counts taken by
            // later steps are not affected.
            game.Until(() => Shop.currentVideoPreviewSlot == videoSkin, 2f, "the video skin to be tried on");
            game.Expect(Shop.customEventButton.SceneObject.ActiveSelf, "the button that plays its video");
            ExpectTurning(game, videoSkin.item.Name);
            game.Picture($"{videoSkin.item.Name} tried on");
            game.Tap(RectOf(Shop.leftPageArrow));
            // Going back also has to end the trial. It leaves the category on its first page,
            // which `ShowTab` waits for.
            game.Until(
                () => Shop.currentPage == 0 && Shop.currentVideoPreviewSlot == null,
                2f,
                "the first page"
            );
        }
    }

    private static void BuyAToolForAnAdvertisement(Playthrough game)
    {
        Open(game);
        ShowTab(game, Tools);
        int owned = Owned(Tools);
        game.Tap(RectOf(Shop.videoSkinButton));
        // The count rises by one and the random pick must have finished; only then is the selected
        // slot the one he got.
        game.Until(() => Owned(Tools) == owned + 1 && !Shop.isRunning, PurchaseSeconds, "a random tool");
        // An index is kept instead of the slot, because it can still be used after a restart. It
        // refers to the first page, so the tool has to be on that page.
        game.Remember(
            "tool",
            Shop.categories[Tools].pages[0].pageUI!.slots.IndexOf(Shop.categories[Tools].selectedSlot!)
        );
        ExpectTurning(game, "the new tool");
        game.Picture("a tool bought for an advertisement");
    }

    private static void BuyClothesForCoins(Playthrough game)
    {
        Open(game);
        ShowTab(game, Clothes);
        // Read before buying, because a purchase raises the price of the next one.
        int price = Shop.GetActualPage().GetActualPrice();
        int before = Coins;
        game.Tap(RectOf(Shop.watchADButton));
        // Waiting for the shop to be interactable as well keeps the tap on the buy button from
        // coming too early.
        game.Until(
            () => Coins >= before + UIShop.FreeCoins && Shop.isInteractable,
            3f,
            "the advertisement's coins"
        );
        int owned = Owned(Clothes);
        game.Tap(RectOf(Shop.buyButton));
        game.Until(
            () => Owned(Clothes) == owned + 1 && !Shop.isRunning,
            PurchaseSeconds,
            "clothes for coins"
        );
        // An exact sum: the advertisement's coins are added once and the price is taken once.
        game.Expect(Coins == before + UIShop.FreeCoins - price, $"{price} coins paid");
        game.Expect(
            !Shop.categories[Clothes].selectedSlot!.item.selectedByDefault,
            "him to wear the new clothes"
        );
        game.Picture("clothes bought for coins");
    }

    private static void SelectTheTool(Playthrough game)
    {
        Open(game);
        ShowTab(game, Tools);
        var slots = Shop.categories[Tools].pages[0].pageUI!.slots;
        // The new tool is already worn after its purchase, and tapping a worn skin closes the
        // shop. Going to the stick in the first slot first makes the tap on the tool a real
        // change.
        game.Tap(RectOf(slots[0]));
        game.Until(() => Shop.categories[Tools].selectedSlot == slots[0], 2f, "the stick to be worn");
        var tool = slots[game.Recall("tool")];
        game.Tap(RectOf(tool));
        game.Until(() => Shop.categories[Tools].selectedSlot == tool, 2f, "the new tool to be worn");
        game.Expect(Shop.SceneObject.ActiveSelf, "the shop to stay open for another skin");
    }

    private static void FindItAllAgain(Playthrough game)
    {
        Open(game);
        var tool = Shop.categories[Tools].pages[0].pageUI!.slots[game.Recall("tool")];
        game.Expect(
            Shop.categories[Tools].selectedSlot == tool && tool.item.unlocked,
            "the new tool to be worn"
        );
        // Two are the default clothes and the ones bought for coins.
        game.Expect(Owned(Clothes) == 2, "the clothes bought");
        // The step of the price is kept in the save too: after the story's single purchase of
        // clothes it stands at 2.
        game.Expect(
            Shop.categories[Clothes].pages[0].currentPriceID == 2,
            "the clothes' price to have gone up"
        );
    }

    private static void CloseByTappingTheWornOne(Playthrough game)
    {
        Open(game);
        ShowTab(game, Tools);
        game.Tap(RectOf(Shop.categories[Tools].selectedSlot!));
        game.Until(() => !Shop.SceneObject.ActiveSelf, 2f, "the shop to close");
        // With the shop gone, the hero himself is compared with its selection.
        ExpectWorn(game, "once the shop is closed");
        game.Expect(
            Scenes.FindFirst<SkinShopStand>()!.SceneObject.Get<SeeThroughGroup>()!.IsSeeThrough,
            "the stall to let him be seen at its counter"
        );
        game.Picture("the hero with what he chose");
    }

    private static UIGameShop GameShop => UIManager.GetModule<UIGameShop>()!;
    private static UIGiveSkin Gift => UIManager.GetModule<UIGiveSkin>()!;

    private static void TakeTheFreeOffer(Playthrough game)
    {
        game.WalkToStand(SkinShopStands.GiftStand);
        game.Tap(SkinShopStands.GameShopButton);
        // The offers must have stopped sliding before one of them is tapped.
        game.Until(
            () => GameShop.SceneObject.ActiveSelf && !GameShop.mainPanel.IsTweening(),
            3f,
            "the offers"
        );
        game.Wait(1.5f);
        game.Picture("the in-level shop");
        // The third offer is the character. Its name is read now, because the panel closes once
        // the offer is taken.
        var offer = GameShop.shopSlots[2];
        string character = offer.item!.Name;
        game.Tap(RectOf(offer.useButtonReward));
        game.Until(() => !GameShop.SceneObject.ActiveSelf, 3f, "the in-level shop to close");
        game.Expect(
            Shop.categories[Characters].selectedSlot!.item.Name == character,
            $"him to wear the {character}"
        );
        ExpectWorn(game, "after the in-level shop");
        // Kept for the check after the restart: the gift that follows puts another character on
        // him, so the selection alone could no longer show that this one is his.
        game.Remember(
            "character",
            Shop.categories[Characters]
                .pages[0]
                .pageUI!.slots.IndexOf(Shop.categories[Characters].selectedSlot!)
        );
    }

    private static void OpenTheGift(Playthrough game)
    {
        game.WalkToStand(SkinShopStands.GiftStand);
        game.Tap(SkinShopStands.GiftButton);
        game.Until(() => Gift.SceneObject.ActiveSelf, 3f, "the gift");
        // The names are copied into an array before the advertisement, so the check after the gift
        // has closed doesn't depend on what the screen then holds.
        var gifts = Gift.treasure.Select(skin => skin.GetName()).ToArray();
        game.Expect(gifts.Length == 2, "two skins in the gift");
        game.Wait(1f);
        game.Picture("the gift");
        game.Tap(RectOf(Gift.adButton));
        game.Until(() => !Gift.SceneObject.ActiveSelf, 6f, "the gift to be opened and closed");
        game.Expect(
            Array.TrueForAll(gifts, name => Shop.GetItemSlot(name)!.item.unlocked),
            "the gifts to be his"
        );
    }

    private static void FillTheBar(Playthrough game)
    {
        // Asked for after the gift has been opened, so this is the first level skin that the gift
        // did not give.
        var next = Shop.GetFirstLockedLevelItem()!.item.Name;
        game.WalkToStand(SkinShopStands.GiftStand);
        // Stops as soon as the skin is unlocked and gives up after five stages. The picture is
        // taken after the third, when the bar is partly or wholly filled.
        for (int stage = 0; stage < 5 && !Shop.GetItemSlot(next)!.item.unlocked; stage++)
        {
            game.Tap(SkinShopStands.StageButton);
            game.Wait(1f);
            if (stage == 2)
                game.Picture("the bar towards the next skin");
        }
        game.Expect(Shop.GetItemSlot(next)!.item.unlocked, $"the full bar to give the {next}");
        // Three are the two skins of the gift and the one of the bar; the check after the restart
        // counts them together.
        game.Remember("bar skins", 3);
    }

    private static void FindTheGiftsAgain(Playthrough game)
    {
        var character = Shop.categories[Characters].pages[0].pageUI!.slots[game.Recall("character")];
        game.Expect(character.item.unlocked, "the character of the offer to be his");
        // The gift came after the in-level offer and replaced the character taken there, so the
        // worn one must be a level skin while the offer's is merely unlocked.
        game.Expect(
            Shop.categories[Characters].selectedSlot!.item.onlyForPassedLevel,
            "him to wear the character of the gift, given last"
        );
        // A required level above zero marks the skins locked behind levels. Those unlocked must be
        // exactly the three remembered, so an extra one fails as well as a missing one.
        game.Expect(
            Shop.GetAllSlots(inactiveSlots: false)
                .Count(slot => slot.item.unlocked && slot.item.requiredLevelToPass > 0)
                == game.Recall("bar skins"),
            "the two gifts and the skin of the bar"
        );
        // The offer taken before the restart must still count as used.
        game.Expect(!GameShop.IsAvailable(), "the in-level shop to keep to once a stage");
        ExpectWorn(game, "with the gifts, after a restart");
    }

    private static UIKeys Keys => UIManager.GetModule<UIKeys>()!;
    private static UIChestRoom Room => UIManager.GetModule<UIChestRoom>()!;

    private static void FindThreeKeys(Playthrough game)
    {
        game.Expect(Keys.collectedKeys == 0, "no keys before he looks for them");
        game.WalkToStand(KeysAndChestsStand.Index);
        // One key per tap, and the count is checked after each, so a tap that gives none or two is
        // caught at its own key.
        for (int key = 1; key <= UIKeys.MostKeys; key++)
        {
            game.Tap(KeysAndChestsStand.FindButton);
            game.Until(() => Keys.collectedKeys == key, 2f, $"key {key}");
            if (key == 1)
                game.Picture("a key flies to the counter");
            // Lets the key finish its flight to the counter before the next is sought, and before
            // the icons are measured after the last.
            game.Wait(1.2f);
        }
        // The count alone doesn't prove the display; each icon must also have grown to its full
        // size.
        game.Expect(
            Keys.unlockedKeysIcons.TrueForAll(icon => icon.Transform.LocalScale.X > 0.99f),
            "the counter to show three keys"
        );
    }

    private static void SpendTheKeys(Playthrough game)
    {
        game.Expect(Keys.collectedKeys == UIKeys.MostKeys, "the three keys kept");
        int coins = Coins;
        game.WalkToStand(KeysAndChestsStand.Index);
        game.Tap(KeysAndChestsStand.OpenButton);
        game.Until(() => Room.SceneObject.ActiveSelf && Room.ready, 4f, "the chest room");
        var prize = Room.bestTreasure!.GetName();
        // The prize is kept as its place in the list of active slots. `FindTheTreasuresAgain` must
        // ask for the list with the same argument, or the index would point at another skin.
        game.Remember(
            "chest prize",
            Shop.GetAllSlots(inactiveSlots: false).FindIndex(slot => slot.item.Name == prize)
        );
        game.Wait(1f);
        game.Picture("the chest room");

        // The best prize has to come from the first three chests, which are opened with the keys
        // he brought.
        OpenChests(game, 0);
        game.Expect(Shop.GetItemSlot(prize)!.item.unlocked, $"the first three keys to give the {prize}");
        game.Until(() => Room.GetKeyAD.Transform.LocalScale.X > 0.99f, 3f, "the offer of more keys");
        game.Picture("out of keys");
        int afterFirst = Coins;
        // One of the three chests held the skin, so the other two must bring at least 25 coins
        // each: starting from 100, he needs 150 or more.
        game.Expect(afterFirst >= coins + 2 * 25, "coins from the other two chests");

        game.Tap((UiRect)Room.GetKeyAD.Transform);
        // The keys of the advertisement go to the room's own count, which `OpenChests` then uses
        // up.
        game.Until(() => Room.collectedKeys == UIChestRoom.KeysPerTurn, 2f, "three more keys");
        OpenChests(game, 3);
        // No skin is expected from the fourth to the sixth chest, so three times 25, at least 75
        // coins, must be added.
        game.Expect(Coins >= afterFirst + 3 * 25, "coins from three more chests");
        // The way out fades in late; it is tapped once it is nearly half opaque.
        game.Until(() => Room.noThanksText.Color.A > 0.45f, 6f, "the way out of the room");
        game.Tap("Options/No thanks");
        game.Until(() => !Room.SceneObject.ActiveSelf, 3f, "the room to close");
        game.Expect(Keys.collectedKeys == 0, "the keys to be spent");
        // The total is not known beforehand, as the chests may give more than the least, so it is
        // kept for an exact comparison after the restart.
        game.Remember("coins after chests", Coins);
        ExpectWorn(game, "with the chests' prize");
    }

    /// <summary>Taps three closed chests, from the given one on, and sends away the prize's window when it comes.</summary>
    private static void OpenChests(Playthrough game, int from)
    {
        // Chest indices start at zero: from 3, the chests 3, 4 and 5 are opened, which the
        // messages call 4 to 6. There must be three keys in the room when this is called.
        for (int chest = from; chest < from + UIChestRoom.KeysPerTurn; chest++)
        {
            int keys = Room.collectedKeys;
            game.Tap((UiRect)Room.chests[chest].Transform);
            // One key fewer shows that the chest took the tap.
            game.Until(() => Room.collectedKeys == keys - 1, 2f, $"chest {chest + 1} to open");
            game.Wait(2.2f);
            if (chest == from)
                game.Picture("a chest opened");
            // The window comes for the best prize alone. It has to be sent away before the loop
            // goes on, since it would lie over the next chest.
            if (Room.treasurePopupGroup.SceneObject.ActiveSelf)
            {
                game.Picture("the best prize");
                game.Tap("Prize/Great");
                game.Until(
                    () => !Room.treasurePopupGroup.SceneObject.ActiveSelf,
                    2f,
                    "the prize's window to go"
                );
            }
        }
    }

    private static void FindTheTreasuresAgain(Playthrough game)
    {
        // The prize is found by its remembered place and must still be unlocked, along with the
        // exact coins and the spent keys.
        var prize = Shop.GetAllSlots(inactiveSlots: false)[game.Recall("chest prize")];
        game.Expect(prize.item.unlocked, $"the {prize.item.Name} of the chests to be his");
        game.Expect(Coins == game.Recall("coins after chests"), "the chests' coins kept");
        game.Expect(Keys.collectedKeys == 0, "no keys left");
        ExpectWorn(game, "with the chests' prize, after a restart");
    }

    /// <summary>
    /// The hero himself holds the tool selected in the shop, wears its clothes on his own body, and is its character.
    /// </summary>
    private static void ExpectWorn(Playthrough game, string when)
    {
        // The hero gets a moment to put on what the shop selected before he is examined.
        game.Wait(0.2f);
        var view = game.Hero.View;
        var wardrobe = view.SceneObject.Get<PlayerWardrobe>()!;
        var body = view.CurrentSkin.Transform;
        string tool = Shop.categories[Tools].selectedSlot!.item.Name;
        string clothes = Shop.categories[Clothes].selectedSlot!.item.Name;
        string character = Shop.categories[Characters].selectedSlot!.item.Name;
        // Three things must agree: the wardrobe names the selected tool, its object is visible,
        // and it hangs somewhere under the body now in use. A tool left on a former character's
        // body would fail the last.
        game.Expect(
            wardrobe.HeldSkin?.GetName() == tool
                && wardrobe.Held is { ActiveInHierarchy: true } held
                && held.Transform.IsUnder(body),
            $"him to hold the {tool} {when}"
        );
        // Exactly one skin may be worn, and it must be the selected one. The wardrobe's record is
        // then confirmed by the visible model on the body.
        game.Expect(
            wardrobe.WornSkins.Select(skin => skin.GetName()).SequenceEqual([clothes])
                && Wears(body, clothes),
            $"him to wear the {clothes} {when}"
        );
        game.Expect(
            SkinModels.Characters[view.GetSelectedSkinId()].Name == character,
            $"him to be the {character} {when}"
        );

        // Walks the skeleton downwards until a visible object whose name starts with that of the
        // clothes is found. A prefix is enough, so a model named "Coat_Left" would count for
        // "Coat".
        static bool Wears(Transform joint, string clothes) =>
            joint.Children.Any(child =>
                child.SceneObject.ActiveInHierarchy
                && (child.SceneObject.Name.StartsWith(clothes) || Wears(child, clothes))
            );
    }

    /// <summary>
    /// Read anew at each use; callers keep a copy in a local variable when they need the amount
    /// from before.
    /// </summary>
    private static int Coins => User.GetData().GetMoneys(false, MoneyType.SoftCurrency);

    private static void Open(Playthrough game)
    {
        // Steps call this without knowing whether an earlier one left the shop open; walking to
        // the stand and tapping its button is done only when it is closed.
        if (Shop.SceneObject.ActiveSelf)
            return;
        game.WalkToStand(SkinShopStands.SkinShopStand);
        game.Tap(SkinShopStands.OpenButton);
        game.Until(() => Shop.SceneObject.ActiveSelf && Shop.isInteractable, 3f, "the skin shop");
    }

    private static void ShowTab(Playthrough game, int category)
    {
        // The tab is tapped only when another is shown. The wait also asks for the first page, so
        // a caller that is already on the tab must have left it there, or the wait runs out.
        if (Shop.currentCategory != category)
            game.Tap(RectOf(Shop.tabs[category].button));
        game.Until(() => Shop.currentCategory == category && Shop.currentPage == 0, 2f, "the tab");
        // Leaves time for the tab's slots and preview to settle before anything is tapped or
        // measured.
        game.Wait(0.6f);
    }

    /// <summary>The model on show turns on its own.</summary>
    private static void ExpectTurning(Playthrough game, string what)
    {
        var preview = Shop.previewsHandler.currentPreview;
        game.Expect(preview != null && Shop.previewsHandler.previewShowed, $"{what} on show");
        var turning = preview!.Transform.Children[0];
        // The rotation is read one level further down when there is a child, because the turning
        // may happen there; otherwise the outer object is read. The same choice is made after the
        // wait, so like is compared with like.
        var before = turning.Children.Count > 0 ? turning.Children[0].Rotation : turning.Rotation;
        game.Wait(0.5f);
        var after = turning.Children.Count > 0 ? turning.Children[0].Rotation : turning.Rotation;
        // Equal rotations give 1. Falling below 0.9999 takes a turn of about 1.6° in the half
        // second, which keeps rounding from passing as movement.
        game.Expect(Quaternion.Dot(before, after) < 0.9999f, $"{what} to turn");
    }
}
