namespace Client;

/// <summary>The HUD layer, shown once the session runs. Bubbles in the world keep clear of its regions.</summary>
public sealed class UIGame : UIScreen
{
    /// <summary>The regions at the screen's edges and corners, which nothing in the world may slide under.</summary>
    [Setting]
    internal UiRect[] _regions = [];

    /// <summary>Whether a screen area would lie under a region of the HUD that is showing.</summary>
    public bool Covers(Rect area)
    {
        if (!SceneObject.ActiveInHierarchy)
            return false;

        foreach (var region in _regions)
        {
            if (
                region.SceneObject.ActiveInHierarchy
                && region.ScreenArea is { Width: > 0f, Height: > 0f } covered
                && covered.Overlaps(area)
            )
                return true;
        }
        return false;
    }
}
