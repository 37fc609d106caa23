/*
 * Builds one popup template in code, with four bubbles that each carry a RequireType, and hands it
 * out through Prefab. Build makes the canvas and the popup first; Look then gives each bubble a
 * padlock and a click, and the typed looks add their own text, badge or icon after it.
 */
namespace Cobbleholm.Content;

/// <summary>The bubble that tells the player what something locked asks of him.</summary>
public static class RequirementBubble
{
    private const float IconSize = 44f;
    private const float TextSize = 28f;

    public static UIRequirePopup Prefab => Assets.Once("Ui/Requirement Bubble", () => Template.Build(Build));

    private static UIRequirePopup Build()
    {
        var canvas = Canvases.World("Requirement");
        var popup = canvas.SceneObject.Add(
            new UIRequirePopup { _canvas = canvas, _canvasGroup = canvas.FadeGroup() }
        );
        // The popup has to exist before its looks, since Look hangs each bubble on it and wires
        // the click to its OnClick.
        popup._popups = [Look(popup, RequireType.none), TextLook(popup), LevelLook(popup), ItemLook(popup)];
        return popup;
    }

    private static UIRequirePopup.Popup TextLook(UIRequirePopup popup)
    {
        var look = Look(popup, RequireType.text);
        look.popupGO.Transform.Text("Follow your quest first").Localized("require_quest");
        return look;
    }

    private static UIRequirePopup.Popup LevelLook(UIRequirePopup popup)
    {
        var look = Look(popup, RequireType.level);
        var row = look.popupGO.Transform;
        row.Text("Level", TextSize).Localized("require_level");
        // The look's text is the number in the badge, not the word beside it, which is localized
        // and stays out of the look's fields.
        look.text = row.Badge("Level", Palette.Level, 46f).Outlined("1", 26f).Stretched(5f);
        return look;
    }

    private static UIRequirePopup.Popup ItemLook(UIRequirePopup popup)
    {
        var look = Look(popup, RequireType.item);
        var row = look.popupGO.Transform;
        // This is the one look that sets an icon here; it starts without a sprite, as the caption
        // starts empty.
        look.icon = row.Icon(null, 56f);
        look.text = row.Row("Caption").Text("", TextSize);
        return look;
    }

    /// <summary>A clickable bubble that starts with a padlock.</summary>
    private static UIRequirePopup.Popup Look(UIRequirePopup popup, RequireType type)
    {
        var bubble = popup.Bubble($"{type}");
        bubble.Icon(Glyphs.Lock, IconSize).Named("Lock");
        bubble.Clickable().Clicked.Wire(popup.OnClick);
        return new() { requireType = type, popupGO = bubble.SceneObject };
    }
}
