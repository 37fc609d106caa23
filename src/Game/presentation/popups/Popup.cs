namespace Client;

/// <summary>A short-lived, pooled piece of feedback that closes itself, in real time.</summary>
public abstract class Popup : Component
{
    /// <summary>How far a popup on the canvas rises, in canvas units.</summary>
    internal const float CanvasRise = 35f;

    private const float FadeShare = 0.25f;

    [Setting]
    public UiGroup group = null!;

    [Setting]
    public UiRect rectTransform = null!;

    private DelayedCall? closeTween;
    private Tween? fadeTween;

    public PopupData data { get; private set; } = new();

    public Action<Popup>? onClose { get; set; }

    public virtual void ClosePopup(bool instantly)
    {
        if (instantly)
        {
            FinishClosing();
            return;
        }

        StopClosing();
        fadeTween = group
            .TweenAlpha(0f, data.duration * FadeShare)
            .From(1f)
            .InRealTime()
            .OnComplete(FinishClosing);
    }

    public virtual void ProceedPopup(float duration, Vector2 scale)
    {
        StopClosing();
        group.Alpha = 1f;
        data = new PopupData { duration = duration, size = scale };
        Transform.LocalScale = new Vector3(scale, 1f);
        closeTween = CallAfter(duration, () => ClosePopup(instantly: false), realTime: true);
    }

    public virtual void ClearAllTweens()
    {
        StopClosing();
        Transform.KillTweens();
        rectTransform.KillTweens();
    }

    /// <summary>Called on a template when the pool has no free popup of its class.</summary>
    public virtual Popup CreatePopup(Transform parent) => this.Clone(parent);

    private void StopClosing()
    {
        closeTween?.Cancel();
        fadeTween?.Kill();
    }

    private void FinishClosing()
    {
        ClearAllTweens();
        SceneObject.SetActive(false);
        onClose?.Invoke(this);
    }
}
