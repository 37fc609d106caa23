/*
 * Builds the HUD button for the resource offer and ties it to the controller that runs the offers.
 * AddTo first adds the service with the offer's local table, then lays out a card with icon slots,
 * a timer ring and a count, and gives these to the button component. Last it wires the click, sets
 * the button on the scene's RewardOffersController, which must exist by then, and registers it.
 */
using Client.Ui;
using Client.UI.Reward.Offer;

namespace Cobbleholm.Content;

/// <summary>The HUD's button that offers part of what the quest still needs and he has none of, with its table.</summary>
internal static class ResourceOffer
{
    private const float Width = 150f;
    private const float SlotSize = 44f;

    public static void AddTo(GameScene scene)
    {
        scene.Service(
            new ResourcesOfferRemote
            {
                _localConfigs = ShippedTables.Local(nameof(CorvaneGameConfig.resourcesOfferJson)),
            }
        );
        var holder = scene.Ui.Hud.Offers.Row("Resource offer");
        var view = holder.Card("Goods offer").AsColumn(4f, new Insets(10f, 8f, 10f, 10f)).Wide(Width);
        (view.Color, view.BorderWidth, view.BorderColor) = (Palette.Panel, 3f, Palette.Action);
        var slots = view.Row("Slots", gap: 2f);
        // The icons start without a sprite, and the button logic gets only the row that holds
        // them.
        for (int i = 0; i < 3; i++)
            slots.Icon(null, SlotSize).Named($"Slot {i + 1}");
        var footer = view.Row("Footer", gap: 6f);
        var (track, ring) = footer.Ring("Timer", 34f, Palette.Action);
        track.Icon(Glyphs.AdPlay, 18f).CenteredOn(UiAnchor.Center);
        var count = footer.Text("+0", 28f).Named("Count");
        var timer = view.SceneObject.Add(new UiResourceOfferButton_Timer { _fillAmountImage = ring });

        // The button sits on the holder and not on the view it controls, so switching the view off
        // leaves the button's own object active.
        var button = holder.SceneObject.Add(
            new UiResourceOfferButton
            {
                _activeAtStart = true,
                _buttonLogic = new()
                {
                    _viewObject = view.SceneObject,
                    _slotsParent = slots.Transform,
                    _timer = timer,
                    _resourceCounterLabel = count,
                },
            }
        );
        view.Clickable().Clicked.Wire(button.OnClick);
        scene.Get<RewardOffersController>()._uiResourceOfferButton = button;
        scene.Register(button);
    }
}
