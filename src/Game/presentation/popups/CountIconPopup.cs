namespace Client;

/// <summary>Merges a burst of pick-ups into one popup whose number keeps growing.</summary>
public sealed class CountIconPopup : Popup, IImagePopup, ITextPopup
{
    internal static float currentCount;

    private static CountIconPopup? lastPopup;
    private static float lastPopupTime;

    [Setting]
    internal UiLabel popupText = null!;

    [Setting]
    internal UiImage imageIcon = null!;

    public UiLabel text => popupText;

    public UiImage image => imageIcon;

    public override Popup CreatePopup(Transform parent)
    {
        if (lastPopup != null && lastPopup.SceneObject.ActiveInHierarchy)
        {
            lastPopup.ClearAllTweens();
            return lastPopup;
        }

        lastPopup = null;
        return base.CreatePopup(parent);
    }

    public override void ProceedPopup(float duration, Vector2 scale)
    {
        base.ProceedPopup(duration, scale);
        if (Time.Now - lastPopupTime > duration)
            currentCount = 0f;
        (lastPopup, lastPopupTime) = (this, Time.Now);
    }

    public override void ClosePopup(bool instantly)
    {
        if (!instantly && data.animationType == PopupAnimation.PunchScale)
        {
            var rise = CanvasRise * Transform.LocalScale.Length();
            rectTransform.TweenAnchoredY(rise, data.duration).Relative().WithEase(Ease.Linear).InRealTime();
        }
        base.ClosePopup(instantly);
    }
}
