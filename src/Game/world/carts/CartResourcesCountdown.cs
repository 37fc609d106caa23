namespace Client;

/// <summary>Counts down over an empty cart to its next load, on a row that shows while the player is near.</summary>
public sealed class CartResourcesCountdown : Component
{
    [Setting]
    internal CartResources _cart = null!;

    [Setting]
    internal UICounter _counter = null!;

    /// <summary>Shows the row when the player comes near; kept hidden while the cart has its load.</summary>
    [Setting]
    internal UiWorldButtonActivator _activator = null!;

    [Setting]
    internal string _name = "";

    private UICounterManager.CounterData? _data;

    protected override void OnCreate() => _activator.Hide();

    protected override void OnFrame()
    {
        float left = MathF.Ceiling(_cart.reloadTimeLeft);
        if (left <= 0f)
        {
            if (_data != null)
                Finish(_data);
            return;
        }

        if (_data == null)
            Begin(left);
        else if (left != _data.timeEstimated)
            Tick(_data, left);
    }

    private void Begin(float left)
    {
        _data = new UICounterManager.CounterData
        {
            timerActivated = true,
            timerName = _name,
            timerIcon = _cart.resourceType.icon,
            timerCountType = UICounterManager.CountType.realtime,
            timeTotal = _cart.reloadDuration,
            timeEstimated = left,
            _UITimer = _counter,
        };
        _counter.FillTimer(_data);
        _activator.Show();
    }

    private static void Tick(UICounterManager.CounterData data, float left)
    {
        data.timeEstimated = left;
        data.onTimerTick?.Invoke(left);
    }

    private void Finish(UICounterManager.CounterData data)
    {
        _activator.Hide();
        data.timerActivated = false;
        data.onTimerComplete?.Invoke();
        _data = null;
    }
}
