/*
 * Each public step sets up a popup that has just been handed out and returns it, so calls chain.
 * The steps share state through popup.data, which ProceedPopup replaces on every hand-out, so they
 * must run after it. SetPositionData records the space and moves the popup under the matching
 * parent; SetAnimation reads that space and the duration back to choose a tween.
 */
namespace Client;

/// <summary>Places, animates and fills a popup that was just handed out. Place it before animating it.</summary>
public static class PopupExtensions
{
    private const float WorldRise = 2f;

    /// <summary>
    /// The two canvas spaces differ only in how the anchored position is found. The parent is used
    /// in world space alone; for the others it is merely recorded.
    /// </summary>
    public static T SetPositionData<T>(
        this T popup,
        PopupSpace space,
        Vector3 position,
        Transform? parent = null
    )
        where T : Popup
    {
        (popup.data.popupSpace, popup.data.position, popup.data.parent) = (space, position, parent);
        if (space == PopupSpace.WorldSpace)
        {
            PlaceInWorld(popup, position, parent);
            return popup;
        }

        MoveToCanvas(popup);
        if (space == PopupSpace.WorldToCanvasSpace)
            Utilities.AllignRectToWorldPoint(
                popup.rectTransform,
                position,
                CameraHandler.GetInstance().mainCamera
            );
        else
            popup.rectTransform.AnchoredPosition = new Vector2(position.X, position.Y);
        return popup;
    }

    public static T SetAnimation<T>(this T popup, PopupAnimation animation)
        where T : Popup
    {
        var (space, seconds, rect) = (popup.data.popupSpace, popup.data.duration, popup.rectTransform);
        popup.data.animationType = animation;
        // None, and Up in plain canvas space, match no arm and give null, so nothing moves. Both
        // rises are relative: in the world, a Y of 3 ends at 5.
        Tween? tween = (animation, space) switch
        {
            (PopupAnimation.PunchScale, PopupSpace.WorldSpace) => rect.PunchScale(
                new Vector3(0.005f),
                seconds,
                vibrato: 3
            ),
            (PopupAnimation.PunchScale, _) => rect.PunchScale(new Vector3(0.05f), seconds, vibrato: 3),
            (PopupAnimation.Up, PopupSpace.WorldToCanvasSpace) => rect.TweenAnchoredY(
                    Popup.CanvasRise,
                    seconds
                )
                .Relative()
                .WithEase(Ease.Linear),
            (PopupAnimation.Up, PopupSpace.WorldSpace) => rect.TweenY(WorldRise, seconds)
                .Relative()
                .WithEase(Ease.Linear),
            _ => null,
        };
        // The popup closes on a real-time timer of the same length; a tween in scaled time would
        // fall out of step with it.
        tween?.InRealTime();
        return popup;
    }

    public static T SetSprite<T>(this T popup, Sprite? sprite)
        where T : Popup, IImagePopup
    {
        popup.image.Sprite = popup.data.icon = sprite;
        popup.image.KeepsAspect = true;
        return popup;
    }

    public static T SetText<T>(this T popup, string text, int fontSize)
        where T : Popup, ITextPopup
    {
        popup.text.Text = popup.data.text = text;
        popup.text.FontSize = popup.data.fontSize = fontSize;
        return popup;
    }

    /// <summary>Adds to the running count, which starts again from zero with <paramref name="resetValue"/>.</summary>
    public static CountIconPopup SetCountValue(this CountIconPopup popup, float value, bool resetValue)
    {
        // The count is static, and CountIconPopup.ProceedPopup zeroes it after a gap longer than
        // the popup's duration. With 3 standing, adding 5 shows +8, or +5 with resetValue.
        CountIconPopup.currentCount = resetValue ? value : CountIconPopup.currentCount + value;
        popup.text.Text = $"+{CountIconPopup.currentCount}";
        return popup;
    }

    private static void PlaceInWorld(Popup popup, Vector3 position, Transform? parent)
    {
        // Out of the screen's canvas first: only the outermost canvas counts.
        popup.Transform.SetParent(parent, keepWorldPlacement: false);
        popup.SceneObject.Layer = Layers.Named("WorldUi");
        if (popup.TryGet<UiCanvas>(out var canvas))
            canvas.Space = UiSpace.World;
        else
            popup.SceneObject.Add(new UiCanvas { Space = UiSpace.World });
        popup.Transform.SetPose(
            position,
            Quaternion.LookRotation(position - CameraHandler.GetInstance().mainCamera.Transform.Position)
        );
    }

    private static void MoveToCanvas(Popup popup)
    {
        // A reused popup may still carry the canvas that PlaceInWorld gave it.
        popup.Get<UiCanvas>()?.DestroyComponentNow();
        popup.Transform.SetParent(UIManager.GetModule<UIPopups>()!.Transform, keepWorldPlacement: false);
        // Reparenting keeps the old local values, so depth and rotation left from a world pose are
        // cleared here.
        popup.Transform.LocalPosition = popup.Transform.LocalPosition.WithZ(0f);
        popup.Transform.LocalRotation = Quaternion.Identity;
        popup.SceneObject.Layer = Layers.UI;
    }
}
