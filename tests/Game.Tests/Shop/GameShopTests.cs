/*
 * Checks the shop that opens within a level and the gift of skins, both placed by the skin shop's
 * stand. The tests call Show, Hide and the buttons directly and let the clock run, so that the
 * animations and the advertisement end before the result is read. What the in-level shop remembers
 * lies in Preferences: the count of showings, the last stage and the queue of each slot. Tests
 * change those records to reach a state that would otherwise take many showings.
 */
using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

/// <summary>The in-level shop and the gift, as the showcase's second stand offers them.</summary>
public sealed class GameShopTests : IDisposable
{
    private readonly TestGame _game = TestGame.WithCore(scene =>
        SkinShopStands.Place(scene, new SceneObject("Stands"))
    );

    /// <summary>
    /// The frames let the stand's modules start before a test uses them.
    /// </summary>
    public GameShopTests() => _game.Frames(2);

    private static UIShop Shop => UIManager.GetModule<UIShop>()!;
    private static UIGameShop GameShop => UIManager.GetModule<UIGameShop>()!;
    private static UIGiveSkin Gift => UIManager.GetModule<UIGiveSkin>()!;

    public void Dispose() => _game.Dispose();

    private static string PriceOf(int slot) => GameShop.shopSlots[slot].priceText.Text;

    [Theory]
    [InlineData(3, "1800")]
    [InlineData(6, "3300")]
    public void Once_a_plan_is_used_up_its_offers_come_from_a_queue_at_a_price_that_climbs_each_pass(
        int showings,
        string price
    )
    {
        GameShop.totalTryCount = showings;
        // Loading the slots counts as a showing, so the total goes up by one. Between 3 and 6
        // showings the first slot's price climbs by 1500.
        GameShop.LoadSlots();

        Assert.Equal(price, PriceOf(0));
        Assert.Equal(2, GameShop.LoadItemsQueue(0).Count);
        Assert.Equal(showings + 1, GameShop.totalTryCount);
    }

    [Fact]
    public void It_shows_once_a_stage_and_not_at_all_with_nothing_left_to_buy()
    {
        GameShop.Show();
        _game.Seconds(1f);
        Assert.True(GameShop.SceneObject.ActiveSelf);
        GameShop.Hide();
        _game.Seconds(1f);

        // The stage has not changed since the first showing, so this call must open nothing.
        GameShop.Show();
        Assert.False(GameShop.SceneObject.ActiveSelf);

        // Clears the record of the last stage, so that only the lack of anything to buy can keep
        // the shop shut below.
        Preferences.SetInt(UIGameShop.LastCompleteStageKey, -1);
        Shop.UnlockAll();
        GameShop.Show();
        Assert.False(GameShop.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_third_offer_is_had_for_an_advertisement_and_worn()
    {
        GameShop.Show();
        _game.Seconds(1f);
        var offer = GameShop.shopSlots[2];
        offer.OnButtonClick();
        _game.Seconds(1f);

        // The offer's item must be the one now selected in its category, and taking it closes the
        // shop.
        Assert.Equal(
            (true, false),
            (offer.item!.Name == Shop.categories[2].selectedSlot!.item.Name, GameShop.SceneObject.ActiveSelf)
        );
        Assert.Equal(1, Preferences.GetInt(UIGameShop.TotalTryCountKey));
    }

    [Fact]
    public void A_gift_of_a_tool_and_clothes_shows_the_tool_and_gives_both_for_an_advertisement()
    {
        Gift.EnableGift([Skins.Banner, Skins.Crown]);
        _game.Frames();
        // Of the two skins the tool alone is previewed, so no clothes are shown although the crown
        // is given too.
        Assert.Contains("Banner", Gift.previewsHandler.currentPreview!.Name);
        Assert.Null(Gift.previewsHandler.currentWears);

        Gift.WatchAD();
        _game.Seconds(4f);

        Assert.True(Shop.GetItemSlot("Banner")!.item.unlocked && Shop.GetItemSlot("Crown")!.item.unlocked);
        // The gift closes by itself and the money display is back on screen.
        Assert.Equal(
            (false, true),
            (Gift.SceneObject.ActiveSelf, UIManager.GetModule<UIMoneys>()!.SceneObject.ActiveSelf)
        );
    }

    [Fact]
    public void The_shops_progress_survives_a_restart_the_bar_its_share_and_the_in_level_shop_its_showings()
    {
        var stand = Scenes.FindFirst<SkinShopStand>()!;
        stand.PassStage();
        GameShop.Show();
        _game.Seconds(1f);
        GameShop.Hide();
        _game.Seconds(1f);
        // The number joins the key as text, which gives the record of slot 0.
        var queue = Preferences.GetString(UIGameShop.ItemsQueueKey + 0);

        _game.Restart();
        _game.Frames(2);
        Scenes.FindFirst<SkinShopStand>()!.PassStage();
        GameShop.Show();

        // Two stages passed, one on each side of the restart, bring the bar to 0.4. The second
        // Show opens nothing, as the stage of the last showing is stored too, so the count stays
        // at 1 and the queue is unchanged.
        Assert.Equal(
            (0.4f, 1, false, queue),
            (
                UIManager.GetModule<SkinProgressBar>()!.itemProgressValue,
                Preferences.GetInt(UIGameShop.TotalTryCountKey),
                GameShop.SceneObject.ActiveSelf,
                Preferences.GetString(UIGameShop.ItemsQueueKey + 0)
            )
        );
    }

    [Fact]
    public void A_damaged_count_of_showings_is_reported_once_and_the_in_level_shop_counts_afresh()
    {
        using var game = TestGame.WithCore(scene =>
        {
            // Stored before the stand is placed, so that the in-level shop finds the bad count
            // when it first reads it.
            Preferences.SetInt(UIGameShop.TotalTryCountKey, -4);
            SkinShopStands.Place(scene, new SceneObject("Stands"));
        });
        game.Frames(2);
        GameShop.Show();

        Assert.Single(game.TakeErrors());
        // The first showing's plan, as for a new player.
        Assert.Equal(1, GameShop.totalTryCount);
    }
}
