namespace Client;

/// <summary>
/// Escape closes the topmost screen or popup that has a close button; with none open it gets him off the trolley
/// that he drives, and otherwise opens the pause screen.
/// </summary>
public sealed class EscapeKey : Component
{
    /// <summary>In hierarchy order, which is the order that they are drawn in: the last lies on top.</summary>
    private UICloseButton[] _closers = [];

    protected override void OnStart() => _closers = GetAllInChildren<UICloseButton>(includeInactive: true);

    protected override void OnFrame()
    {
        if (!Input.WasPressed(Keys.Escape))
            return;

        if (Array.FindLast(_closers, static closer => closer.CanClose) is { } topmost)
            topmost.Close();
        else if (!IsPlaying())
            return;
        else if (DiNodeExternal.Get<Player>() is { } player && player.IsTrolleyControll())
            player.EndTrolleyControll();
        else
            UIManager.GetModule<UIHome>()?.Show();
    }

    /// <summary>Only during play with the HUD shown: not over the film, for one.</summary>
    private static bool IsPlaying() =>
        UIManager.GetModule<UIGame>() is { SceneObject.ActiveInHierarchy: true }
        && User.GetSession().sessionState == UserSession.SessionStates.running;
}
