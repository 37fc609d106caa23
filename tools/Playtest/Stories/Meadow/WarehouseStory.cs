using Client.NPC;
using Cobbleholm.Content;

namespace Cobbleholm.Playtest;

/// <summary>
/// The Quarry's wood warehouse by touches: he builds it, and its assistant walks to the pines, chops, carries the wood
/// home and fills the pile; he hires another and upgrades it; he leaves for an hour, and the popup at the start offers
/// what was made meanwhile, which he takes threefold. With the clock set back and forward again, nothing is offered,
/// paid or made twice.
/// </summary>
internal static class WarehouseStory
{
    /// <summary>Beside the shed, on the shore's side: in reach of the upgrade bubble, clear of the pile.</summary>
    private static readonly Vector3 BySheds = new(-1.8f, 0f, 0f);

    /// <summary>By the road north, in sight of the warehouse and out of reach of its pile, which he would empty.</summary>
    private static readonly Vector3 Aside = new(8f, 0f, -3f);

    /// <summary>Where the road comes in from the Landing: out of reach of trees, rocks and sites, which would change what he holds.</summary>
    private static readonly Vector3 Away = new(14.5f, 1f, -0.5f);

    public static Story Tell() =>
        new Story()
            .Step("Pay for the Quarry", game => game.Open(Lands.Quarry))
            .Step("Build the wood warehouse", Build)
            .Step("Its assistant chops and fills the pile", Fill)
            .Step("Hire another assistant", Hire)
            .Step("Upgrade the warehouse", Upgrade)
            .Step("Note what it holds", Note)
            .Restart(awayFor: TimeSpan.FromHours(1))
            .Step("The popup offers what was made meanwhile", TakeThreefold)
            .Restart(awayFor: TimeSpan.FromHours(-2))
            .Step("With the clock set back nothing comes again", NothingTwice)
            .Restart(awayFor: TimeSpan.FromHours(2))
            .Step("Set forward again, the same hours make nothing", NotMadeTwice);

    private static AssistantCargo Warehouse =>
        Scenes.Active.FindAll<AssistantCargo>().Single(found => found.Name == Warehouses.WoodName);

    private static ResourcesCargo Pile => Warehouse.cargo;

    private static Vector3 InFront => Warehouse.Transform.Position + Warehouse.Transform.Rotation * BySheds;

    private static WarehouseCollectPopup Popup => UIManager.GetModule<WarehouseCollectPopup>()!;

    private static List<Assistant> Hired =>
        [.. Scenes.Active.FindAll<Assistant>().Where(assistant => assistant.IsHired)];

    private static AssistantHire Spot(int number) =>
        Scenes
            .Active.FindAll<AssistantHire>(includeInactive: true)
            .Single(spot => spot.Name == Warehouses.WoodHire + number);

    private static void Build(Playthrough game)
    {
        var shed = Scenes
            .Active.FindAll<PlaceableItem>(includeInactive: true)
            .Single(item => item.Name == Warehouses.WoodName);
        game.Buy(shed);
        game.Until(() => Warehouse.IsActive, within: 2, "the warehouse to open");
        game.Until(() => Hired.Count == 1, within: 2, "its first assistant");
        game.Picture("the wood warehouse and its assistant");
    }

    /// <summary>The popup of an earlier start, taken as it is, so that a restart at any step leaves the way clear.</summary>
    private static void Settle(Playthrough game)
    {
        game.Wait(0.5f);
        if (!Popup.SceneObject.ActiveSelf)
            return;
        game.Picture("the collect popup");
        game.Tap("Continue");
        game.Until(() => !Popup.SceneObject.ActiveSelf, within: 3, "the popup to close");
        game.Wait(2f);
    }

    private static void Fill(Playthrough game)
    {
        Settle(game);
        game.WalkTo(Warehouse.Transform.Position + Aside, near: 1f);
        game.Until(
            () => Hired.Exists(assistant => assistant.CurrentState == Assistant.State.MineResources),
            within: 30,
            "an assistant to reach a tree"
        );
        game.Picture("the assistant chops");
        game.Until(
            () => Hired.Exists(assistant => assistant.CurrentState == Assistant.State.GoToCargo),
            within: 60,
            "an assistant to carry his load home"
        );
        game.Picture("he carries the wood home");
        game.Until(() => Pile.count >= Assistants.Load, within: 60, "the pile to fill");
        game.Picture("the pile fills");
    }

    private static void Hire(Playthrough game)
    {
        Settle(game);
        var spot = Spot(1);
        game.Expect(!spot.IsHired, "the first spot to be free");
        int before = Hired.Count;
        game.Obtain(spot.HireUI.Recipe.GetRequiredResources());
        game.StandAt(
            spot.Transform.Position,
            () => spot.HireUI.IsShown && spot.HireUI.Button.IsInteractable,
            within: 5,
            near: 1f,
            "the hire panel"
        );
        game.Wait(0.5f);
        game.Picture("the hiring panel");
        game.Tap(spot.HireUI.Button.button.Rect);
        game.Until(() => spot.IsHired, within: 2, "the assistant to be hired");
        game.Expect(Hired.Count == before + 1, "one more assistant at work");
        game.Until(() => Spot(2).SpawnedAssistant != null, within: 2, "the next spot to offer one");
        game.Wait(1f);
        game.Picture("he is hired, and the next one waits");
    }

    private static void Upgrade(Playthrough game)
    {
        Settle(game);
        var handler = Warehouse.GetInChildren<BuildUpgradeHandler>()!;
        var (levels, panel) = (handler.upgrade, handler._altarPanel);
        var (bought, capacity) = (levels.CurrentLevel, Pile.capacity);
        game.Expect(levels.UpgradeLevels[bought].upgradeName == BuildUpgradeData.Capacity);
        var price = levels.UpgradeLevels[bought].craftRecipe.requiredResources;
        // On his way back from the rocks the workshop's walls may take what he carries.
        for (int trips = 0; !game.Hero.inventory.Has(price); trips++)
        {
            game.Expect(trips < 6, "to keep the price of the upgrade until he is back");
            game.Obtain(price);
            game.WalkTo(InFront);
        }
        game.Until(() => !panel.isChangeItemAnimationPlayed, within: 5);
        game.Wait(1f);
        game.Dismiss();
        game.Picture("the warehouse's upgrade");
        game.Tap(panel._buyButtonInteractableController.button.Rect);
        game.Expect(levels.CurrentLevel == bought + 1);
        game.ClosePopup("the warehouse upgraded");
        game.Expect(Pile.capacity == capacity + 16, $"a pile of {capacity + 16}, not {Pile.capacity}");
    }

    private static void Note(Playthrough game)
    {
        Settle(game);
        // A pile full to the brim makes nothing while he is away, and his assistants may have filled it while he
        // upgraded: then he takes a load from it first.
        if (Pile.count > Pile.capacity - Assistants.Load)
            game.Collect(Pile, game.Held(Items.Wood) + Assistants.Load);
        game.WalkTo(Away, near: 0.5f);
        game.Wait(1f);
        game.Remember("pile", Pile.count);
        game.Remember("held", game.Held(Items.Wood));
        game.Remember("capacity", Pile.capacity);
        game.Remember("hired", Hired.Count);
    }

    private static void TakeThreefold(Playthrough game)
    {
        game.Until(() => Popup.SceneObject.ActiveSelf, within: 3, "the collect popup");
        game.Wait(0.6f);
        game.Picture("the collect popup");
        int offered = Popup.RewardResource.Get(Items.Wood);
        game.Expect(offered == Pile.count, $"the popup to offer the pile's {Pile.count}, not {offered}");
        game.Expect(offered > game.Recall("pile"), $"more than the {game.Recall("pile")} left: {offered}");
        game.Expect(offered <= game.Recall("capacity"));
        game.Expect(
            Hired.Count == game.Recall("hired"),
            $"{game.Recall("hired")} at work, not {Hired.Count}"
        );

        int held = game.Held(Items.Wood);
        game.Tap("Threefold/Watch");
        game.Until(() => !Popup.SceneObject.ActiveSelf, within: 3, "the popup to close");
        game.Until(
            () => game.Held(Items.Wood) == held + 3 * offered,
            within: 8,
            $"{3 * offered} wood to reach him; he holds {game.Held(Items.Wood)} of {held + 3 * offered}"
        );
        game.Picture("threefold");
        game.Wait(1f);
        game.Expect(game.Held(Items.Wood) == held + 3 * offered, "nothing more than threefold");
        NoteAfter(game);
    }

    private static void NoteAfter(Playthrough game)
    {
        game.Remember("held", game.Held(Items.Wood));
        game.Remember("pile", Pile.count);
    }

    /// <summary>Offline work is made up to when he was last here, and the offer waits ten minutes from the last one.</summary>
    private static void NothingTwice(Playthrough game)
    {
        game.Wait(2f);
        game.Expect(!Popup.SceneObject.ActiveSelf, "no offer with the clock set back");
        game.Expect(game.Held(Items.Wood) == game.Recall("held"), "the wood he took, and no more");
        // The assistants may have unloaded a basket each as he left.
        game.Expect(
            Pile.count <= game.Recall("pile") + Assistants.Load * Hired.Count,
            $"{Pile.count} in the pile after {game.Recall("pile")}"
        );
        NoteAfter(game);
    }

    private static void NotMadeTwice(Playthrough game)
    {
        game.Wait(2f);
        game.Expect(!Popup.SceneObject.ActiveSelf, "no offer within ten minutes of the last");
        game.Expect(game.Held(Items.Wood) == game.Recall("held"), "the wood he took, and no more");
        game.Expect(
            Pile.count <= game.Recall("pile") + Assistants.Load * Hired.Count + 1,
            $"{Pile.count} in the pile after {game.Recall("pile")}: the hours set back were made again"
        );
        game.Picture("the warehouse goes on");
    }
}
