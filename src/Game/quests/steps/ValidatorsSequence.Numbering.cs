using Client.Conditions;

namespace Client;

public sealed partial class ValidatorsSequence
{
    [Setting]
    internal QuestsInfoData? _questInfo;

    /// <summary>Writes the level numbers of this scene's steps into the analysts' table, going on from its last.</summary>
    public void CollectQuestsInfo()
    {
        if (_questInfo == null)
            return;

        int lastId = _questInfo.LastID;
        var countedZones = new Dictionary<VoxelStructure, int>();
        var entries = new List<QuestInfoLogs>();
        foreach (var step in GetAllInChildren<ConditionValidator>(includeInactive: true))
        {
            int? zones = CountZoneLevels(step, countedZones);
            entries.Add(new(zones is null ? $"{lastId + 1}" : $"{lastId + 1}-{lastId + zones}", step.Name));
            lastId += zones ?? 1;
        }
        _questInfo.AddQuestsInfo(Scenes.Active.Name, [.. entries]);
    }

    /// <returns>Null for a step that is about no building.</returns>
    private static int? CountZoneLevels(ConditionValidator step, Dictionary<VoxelStructure, int> counted)
    {
        int? count = null;
        if (step.conditionArray.GetConditions<OnChildConstructionZonesCompleted>() is [var part, ..])
        {
            count =
                step.Get<TrackBuilding>() == null
                    ? 1
                    : part.ZonesToCheck - counted.GetValueOrDefault(part.Structure);
            counted[part.Structure] = part.ZonesToCheck;
            Log.Info($"{step.Name}_{count}");
        }
        if (step.conditionArray.GetConditions<OnStructureCompleted>() is [var whole, ..])
            count = whole.Structure.ConstructionZonesCount - counted.GetValueOrDefault(whole.Structure);
        return count;
    }

    /// <param name="EventID">One number, or a range such as "5-8".</param>
    public readonly record struct QuestInfoLogs(string EventID, string EventName);
}
