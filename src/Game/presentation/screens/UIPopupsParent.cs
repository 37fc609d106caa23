namespace Client;

/// <summary>Opens the modal popups among its direct children one after the other, and tells when all have closed.</summary>
public sealed class UIPopupsParent : Component
{
    private readonly Queue<Action> _showCallbacks = new();
    private UIScreen[] _popups = [];
    private float _expectedOpenPopupTime;

    /// <summary>Raised once when the layer is next quiet; its handlers are then forgotten.</summary>
    public event Action? onWaitForAllPopupsToCloseCallback;

    protected override void OnCreate() =>
        _popups = [.. Transform.Children.Select(child => child.Get<UIScreen>()).OfType<UIScreen>()];

    protected override void OnLateFrame()
    {
        if (_showCallbacks.Count > 0 && !HasActivePopup())
            _showCallbacks.Dequeue().Invoke();

        if (_expectedOpenPopupTime > 0f)
            _expectedOpenPopupTime -= Time.Delta;

        if (onWaitForAllPopupsToCloseCallback is not null && CanCallWaitCallback())
            ReleaseWaiters();
    }

    /// <summary>Queues <paramref name="action"/>, which opens the popup, until no other popup is open.</summary>
    public void Show<T>(Action<T>? action)
        where T : UIScreen
    {
        if (_popups.OfType<T>().FirstOrDefault() is { } popup)
            _showCallbacks.Enqueue(() => action?.Invoke(popup));
        else
            Log.Error($"not found popup {typeof(T).Name}");
    }

    /// <summary>Holds the waiters back for that many seconds of game time. Queued popups are not held.</summary>
    public void ExpectedToOpenPopup(float expectedTime) =>
        _expectedOpenPopupTime = MathF.Max(_expectedOpenPopupTime, expectedTime);

    public void WaitForAllPopupsToClose(Action? callback)
    {
        if (CanCallWaitCallback())
            callback?.Invoke();
        else
            onWaitForAllPopupsToCloseCallback += callback;
    }

    public bool HasActivePopup()
    {
        foreach (var popup in _popups)
        {
            if (popup.SceneObject.ActiveSelf)
                return true;
        }
        return false;
    }

    public bool CanCallWaitCallback() =>
        _expectedOpenPopupTime <= 0f && _showCallbacks.Count == 0 && !HasActivePopup();

    private void ReleaseWaiters()
    {
        // A waiter that throws must not have the others released again on every frame.
        try
        {
            onWaitForAllPopupsToCloseCallback?.Invoke();
        }
        finally
        {
            onWaitForAllPopupsToCloseCallback = null;
        }
    }
}
