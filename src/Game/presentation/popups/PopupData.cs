namespace Client;

public enum PopupSpace
{
    CanvasSpace,
    WorldToCanvasSpace,
    WorldSpace,
}

public enum PopupAnimation
{
    None,
    PunchScale,
    Up,
}

/// <summary>What a pooled popup was asked to show, made anew each time it is handed out.</summary>
public sealed class PopupData
{
    /// <summary>Real seconds until the popup closes itself; also the length of its animations.</summary>
    public float duration;
    public Vector2 size;
    public string text = "";
    public float fontSize;
    public float value;
    public Color color;
    public Transform? parent;
    public PopupSpace popupSpace;
    public PopupAnimation animationType;
    public Vector3? position;
    public Sprite? icon;
    public Action? onPopupEvent;
}
