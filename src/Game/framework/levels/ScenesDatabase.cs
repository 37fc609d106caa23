namespace Core;

public enum LoopRepeatType
{
    Mix,
    Repeat,
}

/// <summary>
/// Maps level numbers onto scenes. The packs laid end to end and repeated for ever are the walk; after its
/// first pass, level numbers step over the scenes that do not loop.
/// </summary>
public sealed class ScenesDatabase : DataAsset
{
    private const int NotPlayed = -1;

    public LoopRepeatType loopType;
    public ScenesPackData[]? scenesPacks;

    /// <summary>-1 when there is no list of packs.</summary>
    public int allScenesCount => scenesPacks?.Sum(pack => pack.Levels.Length) ?? -1;

    public SceneData[] GetAllScenesData() => [.. (scenesPacks ?? []).SelectMany(pack => pack.Levels)];

    public SceneData[] GetAllScenesData(bool exludeNotLooped) =>
        Array.FindAll(GetAllScenesData(), level => !(exludeNotLooped && level.exludeFromLoop));

    public SceneData[] GetAvailableScenes(ScenesPackData scenesPack, int[]? availableIDs) =>
        availableIDs == null
            ? [.. scenesPack.Levels]
            : Array.ConvertAll(availableIDs, id => scenesPack.Levels[id]);

    /// <summary>How many places of the walk are stepped over on the way to a level.</summary>
    public int GetExludedScenesCount(int currentSceneID)
    {
        var levels = GetAllScenesData();
        if (levels.All(level => level.exludeFromLoop))
            return 0;

        var skipped = 0;
        for (int position = 0, remaining = currentSceneID - levels.Length; remaining > 0; position++)
        {
            if (levels[position % levels.Length].exludeFromLoop)
                skipped++;
            else
                remaining--;
        }
        return skipped;
    }

    /// <summary>The number shown for a level.</summary>
    public int CalculateSceneNumber(int currentSceneID)
    {
        var levels = GetAllScenesData();
        var last = levels.Length == 0 ? -1 : WalkPosition(currentSceneID);
        var number = 0;
        for (var position = 0; position <= last; position++)
        {
            var level = levels[position % levels.Length];
            if (!level.exludeFromCount && (position < levels.Length || !level.exludeFromLoop))
                number++;
        }
        return number;
    }

    /// <summary>The index of the pack at a position of the walk, or -1.</summary>
    public int CalculateScenePack(int currentSceneID)
    {
        if (allScenesCount <= 0)
            return -1;

        var pack = 0;
        for (var index = FlatIndex(currentSceneID); index >= scenesPacks![pack].Levels.Length; pack++)
            index -= scenesPacks[pack].Levels.Length;
        return pack;
    }

    /// <summary>The position that is played in place of <paramref name="sceneID"/> when passes are shuffled.</summary>
    public int GetLoopedSceneID(int sceneID, ref List<int>? mixScenesQueue)
    {
        mixScenesQueue ??= [.. Enumerable.Range(0, allScenesCount)];
        if (sceneID >= mixScenesQueue.Count)
            GetAvailableLoopScenesNumbersShuffled(mixScenesQueue, sceneID);
        return mixScenesQueue[sceneID];
    }

    /// <summary>Appends shuffled packs until the queue reaches the position.</summary>
    public List<int> GetAvailableLoopScenesNumbersShuffled(List<int> currentNumbers, int sceneID)
    {
        if (allScenesCount <= 0)
            return currentNumbers;

        for (int visit = 0, offset = 0; offset <= sceneID; visit++)
        {
            var levels = scenesPacks![visit % scenesPacks.Length].Levels;
            AppendShuffled(currentNumbers, levels, offset);
            offset += levels.Length;
        }
        return currentNumbers;
    }

    /// <summary>Where a level lies in the walk, from 0.</summary>
    internal int WalkPosition(int level) => level + GetExludedScenesCount(level) - 1;

    internal int PassOf(int level) => allScenesCount > 0 ? WalkPosition(level) / allScenesCount : -1;

    internal SceneData SceneFor(int level, LoopRepeatType loop, ref List<int>? mixQueue)
    {
        var position = WalkPosition(level);
        if (position >= allScenesCount && loop == LoopRepeatType.Mix)
            position = GetLoopedSceneID(position, ref mixQueue);
        return GetAllScenesData()[FlatIndex(position)];
    }

    private static void AppendShuffled(List<int> queue, SceneData[] levels, int offset)
    {
        var first = Math.Min(queue.Count - offset, levels.Length);
        var places = Enumerable.Range(first, levels.Length - first).ToList();
        var shuffled = new Queue<int>(
            places
                .FindAll(place => !levels[place].exludeFromLoop && !levels[place].exludeFromShuffle)
                .Shuffle(false)
        );

        foreach (var place in places)
        {
            if (levels[place].exludeFromLoop)
                queue.Add(NotPlayed);
            else
                queue.Add(offset + (levels[place].exludeFromShuffle ? place : shuffled.Dequeue()));
        }
    }

    private int FlatIndex(int position)
    {
        var count = allScenesCount;
        return (position % count + count) % count;
    }
}
