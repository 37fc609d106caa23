namespace Client;

public sealed partial class FishingPlaceTrigger
{
    public object? Save() =>
        new FishingPlaceSaveData
        {
            fishLeft = _currentCountFish,
            isRefilling = _isEmpty,
            refillSeconds = _timer,
        };

    /// <summary>
    /// A record that does not fit this place is reported and the place starts full. One taken in the frame that the
    /// last fish landed, before the refill began, has none left and is not refilling yet: that place refills.
    /// </summary>
    private void LoadRecord()
    {
        if (!this.LoadData<FishingPlaceSaveData>(out var record))
            return;

        bool fits =
            record.fishLeft >= 0
            && record.fishLeft <= countFish
            && float.IsFinite(record.refillSeconds)
            && record.refillSeconds >= 0f
            && record.refillSeconds <= RestoreSeconds
            && (!record.isRefilling || record.fishLeft == 0);
        if (!fits)
        {
            SaveDamage.Report(
                SaveDamage.Reset,
                $"The fishing place '{SceneObject.Name}' read an impossible stock; it starts full."
            );
            return;
        }

        _currentCountFish = record.fishLeft;
        WriteCount();
        if (record.fishLeft > 0)
            return;
        StartRestoreTimer();
        _timer = record.isRefilling ? record.refillSeconds : 0f;
    }

    /// <summary>The fish left, and how far a refill has come.</summary>
    public sealed class FishingPlaceSaveData
    {
        public int fishLeft;
        public bool isRefilling;

        /// <summary>Seconds of the refill already passed.</summary>
        public float refillSeconds;
    }
}
