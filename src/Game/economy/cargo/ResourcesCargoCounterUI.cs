/*
 * Writes a pile's count and capacity into a label, with the element's icon beside it. Three events
 * of the pile and a timer all lead to UpdateCounter, which rewrites the text only when the pair of
 * numbers has changed.
 */
namespace Client;

/// <summary>Shows how full a pile is, as "3/12".</summary>
public sealed class ResourcesCargoCounterUI : Component
{
    [Setting]
    internal ResourcesCargo _resourcesCargo = null!;

    [Setting]
    internal UiLabel _counterLabel = null!;

    [Setting]
    internal UiImage _icon = null!;

    /// <summary>Seconds between looks at the pile, which does not announce a unit that is taken out.</summary>
    [Setting]
    internal float _delayUpdateCounter = 0.2f;

    private float _timerUpdateCounter;
    private (int count, int capacity)? _shown;

    protected override void OnCreate()
    {
        _resourcesCargo.onCapacityChanged += UpdateCounter;
        _resourcesCargo.onElementRemoved += UpdateCounter;
        _resourcesCargo.onResourceAdded += UpdateCounter;
    }

    protected override void OnStart()
    {
        _icon.Sprite = _resourcesCargo.cargoResourceType?.icon;
        UpdateCounter();
    }

    protected override void OnFrame()
    {
        // Time adds up until it reaches the delay, then restarts from zero, so two timed looks are
        // never closer than the delay.
        _timerUpdateCounter += Time.Delta;
        if (_timerUpdateCounter < _delayUpdateCounter)
            return;

        _timerUpdateCounter = 0f;
        UpdateCounter();
    }

    public void UpdateCounter()
    {
        var fill = (_resourcesCargo.count, _resourcesCargo.capacity);
        // Before the first call _shown is null, which equals no pair, so even 0/0 gets written.
        if (fill == _shown)
            return;

        _shown = fill;
        _counterLabel.Text = $"{fill.count}/{fill.capacity}";
    }
}
