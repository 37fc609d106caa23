namespace Core;

/// <summary>Moves through the endless sequence of levels.</summary>
public interface ILevelLoader
{
    /// <summary>Raised just before a level's scene is loaded.</summary>
    event System.Action? onSceneLoad;

    void CompleteLevel();

    void SetPreviousLevel();

    void LoadNextLevel();

    /// <summary>A held load for the caller to activate, or null when this loader has none to give.</summary>
    SceneLoad? LoadNextLevelAsync();
}
