/*
 * Maps names to the methods that build stories, not to built stories, so filling the table runs
 * none of them and a caller invokes just the entry it wants.
 */
namespace Cobbleholm.Playtest;

/// <summary>Every story, by the name it is asked for. The play tests run them all.</summary>
public static class StoryBook
{
    /// <summary>
    /// Enumeration follows the sorted keys, not the order written here, so "devtools" comes before
    /// "farm". Lookup is case-sensitive. A repeated key would replace the earlier entry without an
    /// error, so a new story needs an unused name.
    /// </summary>
    public static SortedDictionary<string, Func<Story>> All { get; } =
        new()
        {
            ["boot"] = BootStory.Tell,
            ["build"] = BuildStory.Tell,
            ["craft"] = CraftStory.Tell,
            ["farm"] = FarmStory.Tell,
            ["devtools"] = DevtoolsStory.Tell,
            ["harbour"] = HarbourStory.Tell,
            ["gather"] = GatherStory.Tell,
            ["home"] = HomeStory.Tell,
            ["kits"] = KitsStory.Tell,
            ["island"] = IslandStory.Tell,
            ["lighthouse"] = LighthouseStory.Tell,
            ["meadow"] = MeadowStory.Tell,
            ["mine"] = MineStory.Tell,
            ["missions"] = MissionsStory.Tell,
            ["offers"] = OffersStory.Tell,
            ["onward"] = OnwardStory.Tell,
            ["quests"] = QuestsStory.Tell,
            ["showcase"] = ShowcaseStory.Tell,
            ["skins"] = SkinsStory.Tell,
            ["trade"] = TradeStory.Tell,
            ["walk"] = WalkStory.Tell,
            ["warehouses"] = WarehouseStory.Tell,
            ["workshop"] = WorkshopStory.Tell,
            ["world"] = WorldStory.Tell,
        };
}
