/*
 * Walks through the start of the game, its pause, settings and rating menus, and then a restart
 * that must keep the results. EarnCoins remembers the balance of each currency under its enum
 * name, and ExpectTheSameWallet compares with those values after the trip home and again after the
 * restart. No step after EarnCoins may therefore earn or spend money. Screens are reached through
 * Module and judged by IsShown, while Open taps a menu button and waits for the menu to appear.
 */
using Cobbleholm.Content;

namespace Cobbleholm.Playtest;

/// <summary>The game starts, its menus work, and what was set and earned is still there after a restart.</summary>
internal static class BootStory
{
    /// <summary>Long enough for a menu to pop in or fade away.</summary>
    private const float MenuSeconds = 1f;

    public static Story Tell() =>
        new Story()
            .Step("Arrive in Meadow with the HUD on", Arrive)
            .Step("Earn the first coins", EarnCoins)
            .Step("Pause and resume", PauseAndResume)
            .Step("Switch music and sounds off", SwitchAudioOff)
            .Step("Go home and come back to Meadow", GoHome)
            .Step("Give a rating when asked", Rate)
            .Restart()
            .Step("The switches and the wallet are as they were", FindAllKept)
            .Step(
                "The rating is not asked for again",
                game => game.Expect(!Module<UIRateUs>().RateUsAvaialble())
            );

    private static void Arrive(Playthrough game) =>
        game.Expect(Scenes.Active.Name == MeadowScene.Name && IsShown<UIGame>());

    /// <summary>
    /// The zero balance at the start proves that the coins come from the felled tree and not from
    /// an earlier save. All currencies are remembered, not just coins, so a change in any of them
    /// is caught later.
    /// </summary>
    private static void EarnCoins(Playthrough game)
    {
        game.Expect(Balance(MoneyType.SoftCurrency) == 0);
        game.FollowTheGuide("Chop a tree");
        game.Until(() => Balance(MoneyType.SoftCurrency) > 0, within: 5);
        foreach (var currency in Enum.GetValues<MoneyType>())
            game.Remember(currency.ToString(), Balance(currency));
    }

    private static void PauseAndResume(Playthrough game)
    {
        Open(game, "Pause");
        game.Picture("pause");
        game.Expect(IsShown<UIHome>() && Time.Scale == 0f);

        game.Tap("Resume");
        // Hiding the menu is not enough: the time scale must be back at 1, or the game would stay
        // frozen behind a closed menu.
        game.Until(() => !IsShown<UIHome>() && Time.Scale == 1f, within: MenuSeconds);
    }

    private static void SwitchAudioOff(Playthrough game)
    {
        game.Expect(AudioHandler.musicOn && AudioHandler.soundsOn);
        Open(game, "Settings");
        game.Tap("Music/Switch");
        game.Tap("Sounds/Switch");
        game.Wait(MenuSeconds);
        game.Picture("settings");
        game.Expect(!AudioHandler.musicOn && !AudioHandler.soundsOn);

        game.Tap("Close");
        game.Until(() => !IsShown<UISettings>(), within: MenuSeconds);
    }

    private static void GoHome(Playthrough game)
    {
        // Home leads back to a scene of the same name, so a name check could not tell that it was
        // loaded anew. The old scene is kept and compared with the active one instead.
        var left = Scenes.Active;
        Open(game, "Pause");
        game.Tap("Home");

        game.Until(() => Scenes.Active != left && game.IsPlayable, within: 5);
        game.Expect(Scenes.Active.Name == MeadowScene.Name && IsShown<UIGame>() && Time.Scale == 1f);
        ExpectTheSameWallet(game);
    }

    private static void Rate(Playthrough game)
    {
        // The prompt comes after a configured delay, so the limit follows that setting with 10 on
        // top: a delay of 60 gives 70.
        game.Until(IsShown<UIRateUs>, within: Corvane.gameConfig.rateUsShowDelay + 10);
        game.Tap("Star 4");
        game.Wait(MenuSeconds);
        game.Picture("rating");

        game.Tap("Submit");
        game.Until(() => !IsShown<UIRateUs>(), within: MenuSeconds);
    }

    private static void FindAllKept(Playthrough game)
    {
        var settings = Module<UISettings>();
        game.Expect(!AudioHandler.musicOn && !AudioHandler.soundsOn);
        // The toggles must agree with the audio flags checked above. Haptics was not touched by
        // the story, so its toggle still being on shows that the two changes did not spill over.
        game.Expect(!settings.musicToggle.IsOn && !settings.soundToggle.IsOn && settings.hapticToggle.IsOn);
        ExpectTheSameWallet(game);
    }

    private static void ExpectTheSameWallet(Playthrough game)
    {
        foreach (var currency in Enum.GetValues<MoneyType>())
            game.Expect(Balance(currency) == game.Recall(currency.ToString()));
        // Coins can be read both as a held item and as a money balance, and the two must agree.
        game.Expect(game.Held(Items.Coin) == Balance(MoneyType.SoftCurrency));
    }

    private static int Balance(MoneyType currency) => User.GetData().GetMoneys(false, currency);

    private static void Open(Playthrough game, string menu)
    {
        game.Tap(menu);
        game.Wait(MenuSeconds);
    }

    private static bool IsShown<T>()
        where T : UIScreen => Module<T>().SceneObject.ActiveSelf;

    private static T Module<T>()
        where T : UIScreen => UIManager.GetModule<T>()!;
}
