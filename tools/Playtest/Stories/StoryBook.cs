namespace Cobbleholm.Playtest;

/// <summary>Every story, by the name it is asked for. The play tests run them all.</summary>
public static class StoryBook
{
    public static SortedDictionary<string, Func<Story>> All { get; } =
        new()
        {
            ["boot"] = BootStory.Tell,
            ["build"] = BuildStory.Tell,
            ["catch"] = CatchStory.Tell,
            ["craft"] = CraftStory.Tell,
            ["harbour"] = HarbourStory.Tell,
            ["garden"] = GardenStory.Tell,
            ["duckhouse"] = DuckHouseStory.Tell,
            ["gather"] = GatherStory.Tell,
            ["home"] = HomeStory.Tell,
            ["island"] = IslandStory.Tell,
            ["lighthouse"] = LighthouseStory.Tell,
            ["meadow"] = MeadowStory.Tell,
            ["mine"] = MineStory.Tell,
            ["onward"] = OnwardStory.Tell,
            ["pen"] = PenStory.Tell,
            ["quests"] = QuestsStory.Tell,
            ["showcase"] = ShowcaseStory.Tell,
            ["skins"] = SkinsStory.Tell,
            ["walk"] = WalkStory.Tell,
            ["workshop"] = WorkshopStory.Tell,
        };
}
