namespace Client;

/// <summary>
/// The scene's pool of missions, the parent of their objects: it loads their records and keeps them in the record
/// "mission-group", which all scenes share.
/// </summary>
[CreationOrder(-8)]
public sealed class MissionGroup : Component
{
    public const string saveKey = "mission-group";

    private readonly List<Mission> _missions = [];

    /// <summary>The loaded items of missions that are not in this pool: other scenes', kept as they were.</summary>
    private Item[] _others = [];

    private SaveService? _saveService;

    /// <summary>The missions of this scene's pool, in hierarchy order.</summary>
    public IReadOnlyList<Mission> missions => _missions;

    protected override void OnCreate()
    {
        _saveService = DiNodeExternal.Get<SaveService>();
        _missions.AddRange(GetAllInChildren<Mission>().Where(mission => mission.CanUseInThisScene()));

        var record = SaveService.ReadExternal(saveKey, out SaveStruct? saved) ? saved : null;
        foreach (var mission in _missions)
            mission.Init(Find(record, mission.GetSaveKey())?.json ?? "");
        var ours = _missions.Select(mission => mission.GetSaveKey()).ToHashSet();
        _others = [.. (record?.missions ?? []).Where(item => item is not null && !ours.Contains(item.name))];
        _saveService?.onSaveCallback += Save;
    }

    protected override void OnDestroy() => _saveService?.onSaveCallback -= Save;

    public Mission? GetFirstReciveRewardMission() =>
        _missions.Find(mission => mission.isDone && !mission.isRewardReceived);

    public Mission? FindMission(string name) => _missions.Find(mission => mission.SceneObject.Name == name);

    /// <remarks>
    /// The record is shared by every scene: the missions of other pools are kept as they were read, after this
    /// pool's, so that their done and claimed flags are not lost and no reward can be claimed twice.
    /// </remarks>
    private void Save()
    {
        var items = _missions.Select(mission => new Item
        {
            name = mission.GetSaveKey(),
            json = mission.GetSaveData(),
        });
        Preferences.SetString(
            saveKey,
            RecordJson.Write(new SaveStruct { missions = [.. items, .. _others] })
        );
    }

    private static Item? Find(SaveStruct? record, string name) =>
        record?.missions?.FirstOrDefault(item => item?.name == name);

    public sealed class SaveStruct
    {
        public Item[]? missions;
    }

    public sealed class Item
    {
        public string name = "";
        public string json = "";
    }
}
