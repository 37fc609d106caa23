/*
 * Adds to a scene the parts behind resource rewards: two popups, the services with their local
 * tables, and the player's sensor for carts. AddTo is the single entry point, and it also calls on
 * ResourceOffer, GoldChests and RewardPiles for their shares. The scene must already hold the
 * Player and the RewardOffersController, because these calls fetch them. Both popups are built
 * hidden, get their buttons wired to their own handlers, and are then registered.
 */
namespace Cobbleholm.Content;

/// <summary>What every game scene needs to hand out resources for an advertisement: the cart's popup, the spawner and their tables.</summary>
public static class ResourceRewards
{
    private const float Width = 440f;

    public static void AddTo(GameScene scene)
    {
        AddPopup(scene);
        AddOfferPopup(scene);
        // Spawned pick-ups use the same template that the carts clone for their load.
        scene.Service(new RerewardResourcesSpawnService { _pickUpTemplate = Drops.AnyElement });
        scene.Service(
            new ResourceCartLoader
            {
                _localConfigs = ShippedTables.Local(nameof(CorvaneGameConfig.resourceCarts)),
            }
        );
        scene.Service(
            new StaminaBonusRemote
            {
                _localData = ShippedTables.Local(nameof(CorvaneGameConfig.staminaBonusSettings)),
            }
        );
        Carts.AddSensor(scene.Get<Player>());
        ResourceOffer.AddTo(scene);
        GoldChests.AddTo(scene);
        RewardPiles.AddTo(scene);
    }

    /// <summary>Up to three resources at once, each in a slot of its own.</summary>
    private static void AddOfferPopup(GameScene scene)
    {
        var screen = scene.Ui.Popups.Sheet("Resources Offer").Hidden();
        screen.Dimmer();
        // The extra 80 makes room for the row: three slots of 110 with 10 of padding on each side,
        // and two gaps of 16, come to 422.
        var (card, title, close) = screen.Window("A gift of goods", Width + 80f);
        title.Localized("resources_offer_title");
        var slots = card.Row("Slots", gap: 16f);
        for (int i = 0; i < 3; i++)
        {
            // Each slot holds a plate with an empty icon, then an empty text. The popup is given
            // only the row's transform, so keep this structure the same in all three.
            var slot = slots.Well($"Slot {i + 1}").AsColumn(4f, padding: 10f);
            slot.Plate("Stage", Palette.Sand, UiPanel.Round)
                .Sized(100f, 100f)
                .Icon(null, 80f)
                .CenteredOn(UiAnchor.Center);
            slot.Text("", 32f).Sized(110f, 40f);
        }
        var reward = card.RewardButton("Take", "Take them");

        var popup = screen.AsModule(
            new UiResourcesOffserPopup { _slotsParent = slots.Transform, _scaledTransform = card.Transform }
        );
        reward.onClick2.Wire(popup.OnRewardAdClick);
        close.Clicked.Wire(popup.OnCloseClick);
        scene.Register(popup);
    }

    private static void AddPopup(GameScene scene)
    {
        var screen = scene.Ui.Popups.Sheet("Resource Reward").Hidden();
        screen.Dimmer();
        var (card, title, close) = screen.Window("Free goods", Width);
        title.Localized("resource_reward_title");
        var stage = card.Plate("Stage", Palette.Sand, UiPanel.Round).Sized(180f, 180f);
        var icon = stage.Icon(null, 140f).CenteredOn(UiAnchor.Center);
        // Takes 440 - 56 = 384 of the window's width and starts empty; the popup holds the
        // reference through which it is filled.
        var label = card.Outlined("", 40f).Sized(Width - 56f, 100f);
        var reward = card.RewardButton("Take", "Take them");

        var popup = screen.AsModule(
            new UiResourceRewardAdPopup
            {
                _resourceIcon = icon,
                _resourceLabel = label,
                _scaledTransform = card.Transform,
            }
        );
        reward.onClick2.Wire(popup.OnRewardClick);
        close.Clicked.Wire(popup.OnCloseClick);
        scene.Register(popup);
    }
}
