using System.Text.Json;

namespace Client;

public sealed partial class PlayerBuffsController
{
    public const string RecordKey = "Player_buffs";

    /// <summary>An unreadable record counts as none.</summary>
    private static List<BuffData> ReadRecord()
    {
        try
        {
            return Preferences.GetString(RecordKey, "") is { Length: > 0 } text
                ? RecordJson.Read<SaveData>(text).buffs ?? []
                : [];
        }
        catch (JsonException error)
        {
            Log.Warning($"The stored buffs cannot be read: {error.Message}");
            return [];
        }
    }

    private void Load()
    {
        foreach (var entry in ReadRecord())
        {
            if (_allAvailableBuffs.Find(buff => buff.nameKey == entry.buffName) is not { } asset)
                continue;

            if (entry.firstSessionStartTimePassed > 0f)
                asset.SetFirstGameStartTimePassed(entry.firstSessionStartTimePassed);
            if (entry.time > 0f)
                asset.SetTime(entry.time);
            if (entry.isRunning && !HasBuff(asset))
                AddBuff(asset, entry.maxDuration, entry.duration);
        }
    }

    private void Save()
    {
        var idle = _allAvailableBuffs
            .Where(buff => !HasBuff(buff))
            .Select(buff => Describe(buff, isRunning: false));
        var running = _activeBuffs.Select(buff => Describe(buff, isRunning: true));
        Preferences.SetString(RecordKey, RecordJson.Write(new SaveData { buffs = [.. idle, .. running] }));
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
        public List<BuffData>? buffs;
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
