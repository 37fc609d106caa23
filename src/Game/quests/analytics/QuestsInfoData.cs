using System.Globalization;

namespace Client;

/// <summary>A table, for the analysts, of the level numbers that each quest step reports under.</summary>
public sealed class QuestsInfoData : DataAsset
{
    public List<SceneQuestsInfo> scenesQuestsInfo = [];

    /// <summary>The last number used so far.</summary>
    public int LastID =>
        scenesQuestsInfo is [.., { info: [.., var last] }]
            ? int.Parse(last.EventID.Split('-')[^1], CultureInfo.InvariantCulture)
            : 0;

    public void AddQuestsInfo(string sceneName, ValidatorsSequence.QuestInfoLogs[] info)
    {
        if (scenesQuestsInfo.FindIndex(scene => scene.sceneName == sceneName) is >= 0 and var index)
            scenesQuestsInfo[index] = new(sceneName, info);
        else
            scenesQuestsInfo.Add(new(sceneName, info));
    }

    public sealed record SceneQuestsInfo(string sceneName, ValidatorsSequence.QuestInfoLogs[] info);
}
