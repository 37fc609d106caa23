/*
 * Plays through the chest room: opening chests for keys, paying out coins or the best prize,
 * closing, and coming back after a restart. Stand builds the core scene with the skin shop and the
 * key stand, and the static properties look the modules up anew at each use, so they also work
 * after a restart. OpenRoom and Open wait out the animations, since the room takes no chest before
 * it is ready and a treasure is paid only after its reveal. Some tests skip FindKey and open the
 * room directly, where three keys are ready to spend.
 */
using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

/// <summary>The key counter and the chest room, as the showcase's stand hosts them beside the skin shop.</summary>
public sealed class ChestRoomTests : IDisposable
{
    private readonly TestGame _game = Stand();

    private static UIShop Shop => UIManager.GetModule<UIShop>()!;
    private static UIKeys Keys => UIManager.GetModule<UIKeys>()!;
    private static UIChestRoom Room => UIManager.GetModule<UIChestRoom>()!;
    private static int Coins => User.GetData().GetMoneys(false, MoneyType.SoftCurrency);

    public void Dispose() => _game.Dispose();

    private static TestGame Stand(Action? beforeStart = null)
    {
        var game = TestGame.WithCore(scene =>
        {
            // Runs before the stands are placed, so that a test can store preferences for them to
            // find when they start.
            beforeStart?.Invoke();
            var here = new SceneObject("Stands");
            SkinShopStands.Place(scene, here);
            KeysAndChestsStand.Place(scene, here);
        });
        game.Frames(2);
        return game;
    }

    private void OpenRoom(ISkin? prize)
    {
        Room.OpenChestRoom(prize);
        _game.Seconds(2f);
    }

    /// <summary>
    /// The wait covers the reveal and the payment, so that coins and prizes can be checked straight
    /// afterwards.
    /// </summary>
    private void Open(int chest)
    {
        Room.chests[chest].OpenChest();
        _game.Seconds(3f);
    }

    [Fact]
    public void Three_keys_spent_give_the_best_prize_once_and_coins_for_the_others()
    {
        int coins = Coins;
        OpenRoom(Skins.Crown);

        for (int chest = 0; chest < 3; chest++)
            Open(chest);

        Assert.True(Shop.GetItemSlot("Crown")!.item.unlocked);
        Assert.Equal("Crown", Shop.categories[1].selectedSlot!.item.Name);
        // A chest without a treasure of its own is the one that gave the best prize. Two of the
        // three must therefore hold coins, and their counts must add up to what was gained.
        var coinChests = Room.chests.Take(3).Where(chest => chest.chestTreasure != null).ToList();
        Assert.Equal(2, coinChests.Count);
        Assert.Equal(coins + coinChests.Sum(chest => chest.chestTreasure!.count), Coins);
        Assert.Equal(0, Room.collectedKeys);
        // The prize had is no longer offered.
        Assert.Equal(
            (false, true),
            (Room.bestTreasureIcon.SceneObject.ActiveSelf, Room.bestRubies.SceneObject.ActiveSelf)
        );
    }

    [Fact]
    public void A_chest_gives_nothing_before_the_room_is_ready_twice_or_without_keys()
    {
        Room.OpenChestRoom(null);
        _game.Frames();
        // Only a frame has passed since the room opened, so this chest must stay shut.
        Room.chests[0].OpenChest();
        Assert.False(Room.chests[0].isDone);

        _game.Seconds(2f);
        Open(0);
        // The same chest again costs no key: 3 less 1 leaves 2.
        Open(0);
        Assert.Equal(2, Room.collectedKeys);

        Open(1);
        Open(2);
        // The keys went on chests 0, 1 and 2, so the fourth stays shut and the count does not fall
        // below zero.
        Open(3);
        Assert.Equal((0, false), (Room.collectedKeys, Room.chests[3].isDone));
    }

    [Fact]
    public void A_coin_treasure_is_paid_a_fifth_of_a_second_after_its_reveal()
    {
        // With a single treasure in the list, the amount paid is known to be 50.
        Room.chestTreasures = [new("Coins", Glyphs.Coin, 50)];
        OpenRoom(null);
        int coins = Coins;

        // The delay of 1 s and the fifth of a second after it put the payment at 1.2 s, between
        // the checks at 1.1 s and 1.3 s.
        Room.GiveTreasure(Room.chests[0], delay: 1f);
        _game.Seconds(1.1f);
        Assert.Equal(coins, Coins);
        _game.Seconds(0.2f);
        Assert.Equal(coins + 50, Coins);
    }

    [Fact]
    public void After_two_refills_the_first_chest_gives_the_prize_and_the_last_key_closes_the_room()
    {
        OpenRoom(Skins.Knight);
        Room.attempt = UIChestRoom.MostAttempts;
        // A refill that fails must leave the count of attempts as it is.
        Room.AddKeys_Callback(success: false);
        Assert.Equal(UIChestRoom.MostAttempts, Room.attempt);

        Open(0);
        Assert.True(Shop.GetItemSlot("Knight")!.item.unlocked);
        Open(1);
        Open(2);
        // With the third key spent, the room closes by itself; nothing here calls CloseChestRoom.
        _game.Seconds(3f);

        Assert.False(Room.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Keys_found_at_the_stand_stop_at_three_survive_a_restart_and_stay_when_the_room_is_declined()
    {
        var stand = Scenes.FindFirst<ChestRoomStand>()!;
        // One key more than the counter holds, to show that the fourth is not counted.
        for (int key = 0; key < 4; key++)
        {
            stand.FindKey();
            _game.Seconds(2f);
        }
        Assert.Equal(UIKeys.MostKeys, Keys.collectedKeys);

        _game.Restart();
        _game.Frames(2);
        Assert.Equal(UIKeys.MostKeys, Keys.collectedKeys);
        // The restart builds the scene anew, so the stand must be looked up again.
        stand = Scenes.FindFirst<ChestRoomStand>()!;
        stand.OpenRoom();
        _game.Seconds(2f);
        Room.CloseChestRoom();
        _game.Seconds(1f);

        Assert.Equal((UIKeys.MostKeys, false), (Keys.collectedKeys, Room.SceneObject.ActiveSelf));
    }

    [Fact]
    public void The_decline_button_opens_again_only_once_the_keys_are_spent()
    {
        OpenRoom(null);
        for (int chest = 0; chest < 3; chest++)
            Open(chest);
        _game.Seconds(4f);
        // The button sits on the parent of its text, so it is reached from there.
        var decline = Room.noThanksText.Transform.Parent!.SceneObject.Get<UiButton>()!;
        Assert.True(decline.Interactable);

        Room.CloseChestRoom();
        _game.Seconds(1f);
        // Opening the room again must lock the button, which was left usable when the room closed.
        OpenRoom(null);

        Assert.False(decline.Interactable);
    }

    /// <summary>Each way out of a run mid-room: quitting saves all, dying keeps what was on disk.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Keys_spent_in_the_room_stay_spent_when_the_game_ends_with_it_open(bool quits)
    {
        var stand = Scenes.FindFirst<ChestRoomStand>()!;
        for (int key = 0; key < UIKeys.MostKeys; key++)
        {
            stand.FindKey();
            _game.Seconds(2f);
        }
        // Puts the three keys on disk before the room opens. A killed run would thus bring all
        // three back unless the room stored each key as it was spent.
        User.GetData().SaveData();
        stand.OpenRoom();
        _game.Seconds(2f);
        // A coin chest, then the prize, which the last refill makes sure of.
        Room.bestTreasure = null;
        Open(0);
        (Room.bestTreasure, Room.attempt) = (Skins.Crown, UIChestRoom.MostAttempts);
        Open(1);
        Assert.True(Shop.GetItemSlot("Crown")!.item.unlocked);
        // The counter shows what is left, while the room is still open.
        Assert.Single(Keys.unlockedKeysIcons, icon => icon.Transform.LocalScale != Vector3.Zero);
        int coins = Coins;

        if (quits)
            _game.Restart();
        else
            _game.Kill();
        _game.Frames(2);

        Assert.True(Shop.GetItemSlot("Crown")!.item.unlocked);
        // Two of three keys are spent, so one is left. The coins were read after both chests, so
        // the first chest's payment must have been stored as well.
        Assert.Equal((1, coins), (Keys.collectedKeys, Coins));
    }

    [Theory]
    [InlineData(7)]
    [InlineData(-2)]
    public void A_damaged_key_count_is_reported_once_and_the_counter_starts_empty(int stored)
    {
        // The class's own game has already started, so a second one is built with the bad number
        // stored beforehand. Both numbers lie outside the range from 0 to 3.
        using var game = Stand(() => Preferences.SetInt(UIKeys.KeysKey, stored));

        Assert.Single(game.TakeErrors());
        Assert.Equal(0, Keys.collectedKeys);
    }
}
