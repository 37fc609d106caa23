/*
 * Binds one row to a CounterData: filling copies its icon and name, and each tick rewrites the
 * time text until another record is bound or the row is destroyed.
 */
namespace Client;

/// <summary>One row of a list of countdowns.</summary>
public sealed class UICounter : Component
{
    [Setting]
    internal UiImage timerIcon = null!;

    [Setting]
    internal UiImage? timerBackground;

    [Setting]
    internal UiLabel timerNameText = null!;

    [Setting]
    internal UiLabel timerTimeText = null!;

    public UICounterManager.CounterData? timerData { get; private set; }

    protected override void OnDestroy() => timerData?.onTimerTick -= ShowTime;

    public void FillTimer(UICounterManager.CounterData data)
    {
        // A row can be filled again; without this the former countdown would go on writing to the
        // text.
        timerData?.onTimerTick -= ShowTime;
        timerData = data;
        data.onTimerTick += ShowTime;
        timerIcon.Sprite = data.timerIcon;
        timerNameText.Text = data.timerName;
        ShowTime(data.timeEstimated);
    }

    /// <summary>
    /// A manual counter reads like LVL 2/5; the others take seconds, so 75 reads 01:15.
    /// </summary>
    private void ShowTime(float value) =>
        timerTimeText.Text = timerData is { timerCountType: UICounterManager.CountType.manual }
            ? $"LVL {value}/{timerData.timeTotal}"
            : TimeSpan.FromSeconds(value).ToString(@"mm\:ss");
}
