using Client.Environment;

namespace Cobbleholm.Content;

/// <summary>
/// The stand of the bonus notification: a bundle of wood before the crate, whose bubble pops up while he stands at it; a
/// tap on the bubble opens the bonus popup, and an advertisement there hands him the wood.
/// </summary>
public static class BonusStand
{
    public const int Index = 6;
    public const string PopupName = "Bonus";
    public const int Amount = 15;

    private const float Width = 440f;

    public static BonusStandOwner Place(GameScene scene, SceneObject here)
    {
        var stand = ShowcaseStand.Place(scene, here, Index, "Bonus bubble");
        var popup = AddPopup(scene);

        var bonus = stand.Root.Child("Bonus", at: new Vector3(0f, 0f, 1.4f));
        ItemModels.Wood.Place(bonus, at: Vector3.Up * 0.3f, scale: 1.4f);
        var owner = bonus.Add(new BonusStandOwner { _popup = popup, _goods = Items.Wood });

        // The notification grows to one and a half times its size as it pops up, so it sits under the canvas, small.
        var canvas = Canvases.World("Notice", bonus.Transform, at: Vector3.Up * 2.1f);
        var (pill, icon, amount) = canvas.Counter("Pill", Items.Wood.icon, width: 100f);
        pill.KeptInView();
        var notif = pill.SceneObject.Add(
            new BonusResourceNotif
            {
                _canvas = canvas,
                _icon = icon,
                _text = amount,
            }
        );
        notif.SetText($"+{Amount}");

        var trigger = bonus.Child("Trigger");
        trigger.Add(
            new BoxCollider
            {
                IsTrigger = true,
                // Out to where he stands before the stand.
                Center = new Vector3(0f, 1f, 0.6f),
                Size = new Vector3(2.4f, 2f, 3.6f),
            }
        );
        var impact = trigger.Add(
            new PickUpBonus_PlayerImpactVar2
            {
                _playerTrigger = trigger.Add(new PlayerTrigger()),
                _notificator = notif,
            }
        );
        pill.Clickable().WithClickSound().Clicked.Wire(impact.OnClick);
        return owner;
    }

    /// <summary>For an advertisement alone: it never takes a ticket, so its button shows none.</summary>
    private static BonusResourcePopup AddPopup(GameScene scene)
    {
        var screen = scene.Ui.Popups.Sheet(PopupName).Hidden();
        screen.Dimmer();
        var (card, _, close) = screen.Window("A bonus", Width);
        var stage = card.Plate("Stage", Palette.Sand, UiPanel.Round).Sized(180f, 180f);
        var icon = stage.Icon(null, 140f).CenteredOn(UiAnchor.Center);
        var label = card.Outlined("", 40f).Sized(Width - 56f, 60f);
        var watch = card.Button("Watch", "Take it", Palette.Level, Glyphs.AdPlay);

        var popup = screen.AsModule(
            new BonusResourcePopup
            {
                _label = label,
                _image = icon,
                _scaledTransform = card.Transform,
            }
        );
        watch.Clicked.Wire(popup.OnRvClick);
        close.Clicked.Wire(popup.OnCancelCllick);
        scene.Register(popup);
        return popup;
    }
}
