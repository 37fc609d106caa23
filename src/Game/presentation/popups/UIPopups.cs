namespace Client;

/// <summary>Hands out feedback popups by class, reusing those that have closed.</summary>
public sealed class UIPopups : UIScreen
{
    [Setting]
    internal Popup[] availablePopups = [];

    private readonly List<Popup> activePopups = [];
    private readonly Dictionary<Type, List<Popup>> catchedPopups = [];

    /// <summary>A popup of exactly that class, or null when there is no such template.</summary>
    public T? ProceedPopup<T>(float duration, Vector2 scale)
        where T : Popup => HandOut<T>(Array.Find(availablePopups, IsExactly<T>), duration, scale);

    public T? ProceedPopup<T>(string popupName, float duration, Vector2 scale)
        where T : Popup =>
        HandOut<T>(
            Array.Find(availablePopups, popup => IsExactly<T>(popup) && popup.Name == popupName),
            duration,
            scale
        );

    public bool isPopupRunning<T>()
        where T : Popup => activePopups.Exists(IsExactly<T>);

    /// <summary>Fades out the oldest open popup of the class.</summary>
    public void ClosePopup<T>()
        where T : Popup
    {
        if (activePopups.Find(IsExactly<T>) is T popup)
            ClosePopup(popup, instantly: false);
    }

    public void ClosePopup<T>(T popup, bool instantly)
        where T : Popup
    {
        if (activePopups.Remove(popup))
            popup.ClosePopup(instantly);
    }

    public void CloseAllPopups<T>()
        where T : Popup
    {
        foreach (var popup in activePopups.FindAll(IsExactly<T>))
            ClosePopup(popup, instantly: false);
    }

    /// <summary>A closed popup of the template's class, or else a new one.</summary>
    public Popup GetPopup(Popup template)
    {
        // A popup placed in the world is destroyed along with its parent.
        var pool = PoolOf(template);
        pool.RemoveAll(popup => popup == null);
        if (pool.Find(popup => !popup.SceneObject.ActiveSelf) is not { } free)
            return template.CreatePopup(Transform);

        free.rectTransform.AnchoredPosition = template.rectTransform.AnchoredPosition;
        free.SceneObject.SetActive(true);
        return free;
    }

    /// <summary>Takes a closed popup back.</summary>
    public void CatchPopup(Popup popup)
    {
        activePopups.Remove(popup);
        var pool = PoolOf(popup);
        if (!pool.Contains(popup))
            pool.Add(popup);
    }

    private static bool IsExactly<T>(Popup popup) => popup != null && popup.GetType() == typeof(T);

    private List<Popup> PoolOf(Popup popup)
    {
        if (!catchedPopups.TryGetValue(popup.GetType(), out var pool))
            catchedPopups[popup.GetType()] = pool = [];
        return pool;
    }

    private T? HandOut<T>(Popup? template, float duration, Vector2 scale)
        where T : Popup
    {
        if (template == null)
        {
            Log.Warning("no avaialable popup of this type");
            return null;
        }

        var popup = GetPopup(template);
        activePopups.RemoveAll(open => open == null);
        if (!activePopups.Contains(popup))
            activePopups.Add(popup);
        popup.ProceedPopup(duration, scale);
        popup.onClose -= CatchPopup;
        popup.onClose += CatchPopup;
        return (T)popup;
    }
}
