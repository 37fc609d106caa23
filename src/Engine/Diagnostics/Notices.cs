namespace Cobbleholm.Engine;

/// <summary>Short messages to the player about the run itself, such as progress that is not being kept. The game shows them.</summary>
public static class Notices
{
    /// <summary>Kept until the game takes it; a text that is already waiting is not kept twice. Without a host, nobody is told.</summary>
    public static void Raise(string text)
    {
        if (Host.IsRunning)
            NoticeBoard.Current.Raise(text);
    }

    /// <summary>The oldest notice not yet shown.</summary>
    public static bool TryTake(out string text) => NoticeBoard.Current.TryTake(out text);
}
