using Client.Ui;
using Client.UI;
using Cobbleholm.Content;

namespace Cobbleholm.Playtest;

/// <summary>He opens the missions from the HUD, does one, sees the marker, claims its reward once, and a new one comes.</summary>
internal static class MissionsStory
{
    private const float MenuSeconds = 1f;

    public static Story Tell() =>
        new Story()
            .Step("Open the missions from the HUD", OpenAndRead)
            .Step("Gather the wood that the first mission asks", Gather)
            .Restart()
            .Step("The marker still shows; claim the reward", Claim)
            .Restart()
            .Step("The reward was paid once and the claimed mission is offered no more", FindAllKept);

    private static void OpenAndRead(Playthrough game)
    {
        Open(game);
        game.Expect(
            Title(0) == "Find 40 Wood" && Title(1) == "Mine 30 Stone",
            "the first missions of the pool"
        );
        game.Picture("the missions");
        Close(game);
    }

    private static void Gather(Playthrough game)
    {
        game.Gather(Items.Wood, 40);
        game.Until(() => Marker().ActiveSelf, within: 2, "the mission button's marker");
        game.Picture("a mission is done");
    }

    private static void Claim(Playthrough game)
    {
        game.Expect(Marker().ActiveSelf, "the marker to show after the restart");
        var coins = game.Held(Items.Coin);
        Open(game);
        game.Tap("Slot 0/Mission/Claim");
        game.Until(() => !Marker().ActiveSelf, within: 1, "the marker to go");
        game.Wait(1f);
        // The quest line may pay its own coins meanwhile.
        game.Expect(
            game.Held(Items.Coin) >= coins + 15,
            $"the mission's 15 coins: {coins} then {game.Held(Items.Coin)}"
        );
        // The sawmill's upgrade comes last in the pool: on the Landing its building is far off.
        game.Expect(Title(0) == "Mine 15 Iron Ore", $"the slot's next mission: {Title(0)}");
        game.Picture("the next mission");
        Close(game);
        game.Remember("coins", game.Held(Items.Coin));
    }

    private static void FindAllKept(Playthrough game)
    {
        game.Expect(game.Held(Items.Coin) == game.Recall("coins"), "the coins as they were");
        game.Expect(!Marker().ActiveSelf, "no marker");
        Open(game);
        // The slots draw again in the pool's order: the claimed mission is gone, the next is among them.
        string[] titles = [Title(0), Title(1), Title(2)];
        game.Expect(
            !titles.Contains("Find 40 Wood") && titles.Contains("Mine 15 Iron Ore"),
            $"the offer without the claimed mission: {string.Join(", ", titles)}"
        );
        Close(game);
    }

    private static void Open(Playthrough game)
    {
        game.Tap("Offers/Missions");
        game.Until(() => Menu().SceneObject.ActiveSelf, within: MenuSeconds, "the missions list");
        game.Wait(0.5f);
    }

    private static void Close(Playthrough game)
    {
        game.Tap("Missions/Window/Close");
        game.Until(() => !Menu().SceneObject.ActiveSelf, within: MenuSeconds, "the list to close");
    }

    private static UIQuestMenu Menu() => Scenes.FindAll<UIQuestMenu>(includeInactive: true).Single();

    private static SceneObject Marker() => Scenes.FindAll<UIMissionButton>().Single()._notifMarker;

    private static string Title(int slot) =>
        Menu().Transform.Find($"Window/Rows/Slot {slot}/Mission/Middle/Title")!.Get<UiLabel>()!.Text;
}
