/*
 * Keeps the buffs' progress between sessions as one JSON record in Preferences. Load runs from
 * OnStart and puts the stored clocks back on the assets, then restarts the copies that were
 * running; Save runs whenever the user data is saved and writes one entry per buff, taken from its
 * running copy if there is one. Entries are matched to assets by nameKey, so renaming that key
 * orphans what was stored.
 */
namespace Client;

public sealed partial class PlayerBuffsController
{
    public const string RecordKey = "Player_buffs";

    /// <summary>An unreadable record counts as none, unless its backup can stand in.</summary>
    private static BuffData[] ReadRecord() =>
        SaveService.ReadExternal(RecordKey, out SaveData record) ? record.buffs ?? [] : [];

    private void Load()
    {
        foreach (var entry in ReadRecord())
        {
            // An entry whose buff is no longer in the list is skipped, and the next Save drops it.
            if (_allAvailableBuffs.Find(buff => buff.nameKey == entry.buffName) is not { } asset)
                continue;

            // The clocks go onto the asset before AddBuff, because the copy takes them from it.
            if (entry.firstSessionStartTimePassed > 0f)
                asset.SetFirstGameStartTimePassed(entry.firstSessionStartTimePassed);
            if (entry.time > 0f)
                asset.SetTime(entry.time);
            // A timed buff stored with maxDuration 120 and duration 45 resumes with 75 seconds
            // left. HasBuff keeps a repeated entry from starting a second copy.
            if (entry.isRunning && !HasBuff(asset))
                AddBuff(asset, entry.maxDuration, entry.duration);
        }
    }

    private void Save()
    {
        // Filled by hand: the library's sequences of these records are compiled on first use, in the first save.
        var idle = 0;
        foreach (var buff in _allAvailableBuffs)
            idle += HasBuff(buff) ? 0 : 1;
        // With five buffs of which two run, idle is 3 and the array holds 3 + 2 entries.
        var buffs = new BuffData[idle + _activeBuffs.Count];
        var next = 0;
        foreach (var buff in _allAvailableBuffs)
        {
            if (!HasBuff(buff))
                buffs[next++] = Describe(buff, isRunning: false);
        }
        foreach (var buff in _activeBuffs)
            buffs[next++] = Describe(buff, isRunning: true);
        Preferences.SetString(RecordKey, RecordJson.Write(new SaveData { buffs = buffs }));
    }

    private static BuffData Describe(BuffBase buff, bool isRunning) =>
        new()
        {
            buffName = buff.nameKey,
            duration = buff.CurrentTime,
            time = buff.TimeCooldown,
            maxDuration = buff.duration,
            firstSessionStartTimePassed = buff.FirstGameStartTimePassed,
            isRunning = isRunning,
        };

    public struct SaveData
    {
        public BuffData[]? buffs;
    }

    public struct BuffData
    {
        public string? buffName;

        /// <summary>The seconds gone by, or the blows left.</summary>
        public float duration;

        /// <summary>The cooldown's clock.</summary>
        public float time;
        public float maxDuration;
        public float firstSessionStartTimePassed;
        public bool isRunning;
    }
}
