namespace Cobbleholm.Playtest;

/// <summary>The whole of Meadow as a stranger plays it: the quest line to the portal, the Harbour, and home again.</summary>
internal static class MeadowStory
{
    public static Story Tell() => QuestsStory.TellToTheEnd().Then(IslandStory.Home());
}
