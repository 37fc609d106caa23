namespace Cobbleholm.Playtest;

/// <summary>Every story, by the name it is asked for. The play tests run them all.</summary>
public static class StoryBook
{
    public static SortedDictionary<string, Func<Story>> All { get; } =
        new()
        {
            ["boat"] = BoatStory.Tell,
            ["boot"] = BootStory.Tell,
            ["build"] = BuildStory.Tell,
            ["craft"] = CraftStory.Tell,
            ["fishing"] = FishingStory.Tell,
            ["farm"] = FarmStory.Tell,
            ["gather"] = GatherStory.Tell,
            ["home"] = HomeStory.Tell,
            ["island"] = IslandStory.Tell,
            ["meadow"] = MeadowStory.Tell,
            ["onward"] = OnwardStory.Tell,
            ["quests"] = QuestsStory.Tell,
            ["walk"] = WalkStory.Tell,
            ["workshop"] = WorkshopStory.Tell,
        };
}
