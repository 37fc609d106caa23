using Client.Ui;
using Client.UI.Reward.Offer;

namespace Cobbleholm.Content;

/// <summary>The buff popups, and the HUD's buttons that offer a buff once its cooldown has run out, one at a time.</summary>
internal static class BuffOffers
{
    private const float ButtonSize = 96f;
    private const float PopupWidth = 480f;

    public static void AddTo(GameScene scene)
    {
        scene.Register(AddPopup<UIBuffRewardPopup>(scene, "Buff Offer"));
        scene.Register(AddPopup<UIBuffRewardPopupDynamic>(scene, "Buff Offer Here"));
        AddButtons(scene);
    }

    private static T AddPopup<T>(GameScene scene, string name)
        where T : BuffRewardScreen, new()
    {
        var screen = scene.Ui.Popups.Sheet(name).Hidden();
        screen.Dimmer();
        var (card, title, close) = screen.Window("A helping hand", PopupWidth);
        title.Localized("buff_offer_title");
        var stage = card.Plate("Stage", Palette.Sand, UiPanel.Round).Sized(170f, 170f);
        var icon = stage.Icon(null, 130f).CenteredOn(UiAnchor.Center);
        var description = card.Text("", 30f).Named("Description").Sized(PopupWidth - 56f, 80f);
        // White on the cream card washes out: the length sits in a dark pill, after a lightning as the buff's mark.
        var length = card.Pill("Length").AsRow(8f, Insets.Symmetric(18f, 6f));
        length.Icon(Glyphs.Lightning, 30f);
        var duration = length.Outlined("", 30f).Named("Duration");
        var reward = card.RewardButton("Take", "Take it");

        var popup = screen.AsModule(
            new T
            {
                _description = description,
                _durationText = duration,
                _icon = icon,
                _scaledTransform = card.Transform,
            }
        );
        reward.onClick2.Wire(popup.OnRewardClick);
        close.Clicked.Wire(popup.OnCloseClick);
        return popup;
    }

    /// <summary>
    /// Beside the missions in the HUD's bottom left; only one of them is ever shown. The super tools are left to the
    /// trees and veins that drop them: an offer here would start their shared cooldown first, and none would ever drop.
    /// </summary>
    private static void AddButtons(GameScene scene)
    {
        var row = scene.Ui.Hud.Offers.Row("Buff offers");
        var popup = scene.Get<UIBuffRewardPopup>();
        foreach (
            var buff in Buffs.All.Where(buff => buff.nameKey is not (BuffBase.AxeKey or BuffBase.PickaxeKey))
        )
            Offer(row, buff, popup);
        scene.Service(
            new RewardOffersController
            {
                _parentMainOffers = scene.Core.Child("Main offers").Transform,
                _parentSecondaryOffers = row.Transform,
            }
        );
    }

    private static void Offer(Component row, BuffBase buff, UIBuffRewardPopup popup)
    {
        var holder = row.Row(buff.nameKey);
        var (track, ring) = holder.Ring("Buff offer", ButtonSize, Palette.Gold);
        var face = track.Plate("Face", Palette.Action, UiPanel.Round).Stretched(ButtonSize * 0.15f);
        (face.BorderWidth, face.BorderColor) = (3f, Palette.Ink);
        var icon = face.Icon(buff.icon, ButtonSize * 0.56f).CenteredOn(UiAnchor.Center, y: 4f);
        var badge = track.Badge("Watch", Palette.Level, 34f).CenteredOn(UiAnchor.BottomRight, -8f, 8f);
        badge.Icon(Glyphs.AdPlay, 22f).CenteredOn(UiAnchor.Center);
        var timer = track.SceneObject.Add(new UiResourceOfferButton_Timer { _fillAmountImage = ring });
        var button = track.SceneObject.Add(
            new RewardOfferButton
            {
                _parent = track.SceneObject,
                _icon = icon,
                _timer = timer,
            }
        );
        track.Clickable().WithClickSound().Clicked.Wire(button.OnClick);
        holder.SceneObject.Add(
            new UIRewardBuffOffer
            {
                _buff = buff,
                _rewrdOfferPopup = popup,
                _rewardOfferButton = button,
            }
        );
    }
}
