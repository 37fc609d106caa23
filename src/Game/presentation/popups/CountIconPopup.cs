namespace Client;

/// <summary>Merges a burst of pick-ups into one popup whose number keeps growing.</summary>
public sealed class CountIconPopup : Popup, IImagePopup, ITextPopup
{
    private const float GiveWaySeconds = 0.15f;

    internal static float currentCount;

    private static CountIconPopup? lastPopup;
    private static float lastPopupTime;

    [Setting]
    internal UiLabel popupText = null!;

    [Setting]
    internal UiImage imageIcon = null!;

    /// <summary>Within the popup's own fade: it gives way to a control or a health bar that it rises over.</summary>
    [Setting]
    internal UiGroup? _giveWay;

    public UiLabel text => popupText;

    public UiImage image => imageIcon;

    /// <summary>
    /// Over a button beside him, such as the one to hire there, or over a health bar in a fight, the count fades: it
    /// only tells, and the button is what he may want to tap, the bar what he wants to see.
    /// </summary>
    protected override void OnLateFrame()
    {
        if (_giveWay is null)
            return;
        bool isOverControl =
            rectTransform.ScreenArea is { } area
            && UIManager.GetModule<UIGame>()?.IsUnderControl(area) == true;
        _giveWay.Alpha = Maths.MoveTowards(
            _giveWay.Alpha,
            isOverControl ? 0f : 1f,
            Time.UnscaledDelta / GiveWaySeconds
        );
    }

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
