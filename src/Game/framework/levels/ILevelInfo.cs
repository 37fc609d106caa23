namespace Core;

/// <summary>Where the player is in the sequence of levels.</summary>
public interface ILevelInfo
{
    /// <summary>The number to show, which leaves out the levels that are not counted.</summary>
    int currentSceneNumber { get; }

    /// <summary>The level being played, from 1.</summary>
    int currentSceneID { get; }

    int currentPackID { get; }

    /// <summary>How many times the whole database has been played through.</summary>
    int loopsCount { get; }

    bool sceneValid { get; }
}
