/*
 * Makes the popup templates and gives them to one UIPopups module on its own sheet. Each call of
 * Make creates a row, has the given function fill it and return a popup that refers to its parts,
 * and attaches that popup to the row.
 */
namespace Cobbleholm.Content;

/// <summary>The pooled popups: "+3" beside an icon, a word over the player's head.</summary>
internal static class FeedbackPopups
{
    public static void AddTo(Component canvas)
    {
        Popup[] templates =
        [
            Make(
                "Count Popup",
                row =>
                {
                    // This inner row has a fade group of its own, so _giveWay can fade the icon
                    // and number apart from the popup's group on the outer row.
                    var count = row.Row("Count", gap: 4f);
                    return new CountIconPopup
                    {
                        imageIcon = count.Icon(null, 44f),
                        popupText = count.Outlined("+1", 32f),
                        _giveWay = count.FadeGroup(),
                    };
                }
            ),
            Make(
                "Text and Icon Popup",
                row => new TextIconPopup
                {
                    imageComponent = row.Icon(null, 38f),
                    textComponent = row.Outlined("+1"),
                }
            ),
            Make("Text Popup", row => new TextPopup { textComponent = row.Outlined("", 44f) }),
            Make("Icon Popup", row => new IconPopup { imageComponent = row.Icon(null, 56f) }),
        ];
        canvas.Sheet("Feedback").AsModule(new UIPopups { availablePopups = templates });
    }

    private static Popup Make(string name, Func<UiRect, Popup> fill) =>
        Template.Build(() =>
        {
            var row = UiRect.Create(name).AsRow(gap: 4f);
            var popup = fill(row);
            (popup.group, popup.rectTransform) = (row.FadeGroup(), row);
            // The popup is attached last, once its group and rectTransform are set.
            return row.SceneObject.Add(popup);
        });
}
