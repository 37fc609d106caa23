namespace Client;

/// <summary>Holds the record of a countdown that a <see cref="UICounter"/> row shows.</summary>
public static class UICounterManager
{
    public enum CountType
    {
        realtime,
        timestamp,
        manual,
    }

    /// <summary>One countdown. Its owner raises the ticks: seconds left, or levels done when it is manual.</summary>
    public sealed class CounterData
    {
        public bool timerActivated;
        public string timerName = "";
        public Sprite? timerIcon;
        public Sprite? timerBackground;
        public CountType timerCountType;
        public float timeTotal;
        public float timeEstimated;
        public string timeStamp = "";
        public Action<float>? onTimerTick;
        public Action? onTimerComplete;
        public UICounter? _UITimer;
    }
}
