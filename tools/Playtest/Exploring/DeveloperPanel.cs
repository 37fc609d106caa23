namespace Cobbleholm.Playtest;

/// <summary>The developer panel, worked by touches as a tester works it.</summary>
public static class DeveloperPanel
{
    private const float QuickTapSeconds = 0.1f;
    private const float LoadSeconds = 20f;

    private static UiRect Opener => (UiRect)UIManager.instance.Transform.Find("Developer/Developer")!;

    public static UIDebug Panel => UIManager.GetModule<UIDebug>()!;

    extension(Playthrough game)
    {
        /// <summary>A quick double tap on the tab at the top.</summary>
        public void DoubleTapOpener()
        {
            game.Tap(Opener);
            game.Wait(QuickTapSeconds);
            game.Tap(Opener);
        }

        public void OpenDeveloperPanel()
        {
            if (!Panel.SceneObject.ActiveSelf)
                game.DoubleTapOpener();
            game.Expect(Panel.SceneObject.ActiveSelf, "the developer panel to open");
        }

        /// <summary>
        /// Taps a control of the panel by its name, such as "Next skin". After a restart the panel is closed, and
        /// a window that came up by itself may lie over it: that is sent away and the panel opened first.
        /// </summary>
        public void TapPanel(string control)
        {
            game.Dismiss();
            game.OpenDeveloperPanel();
            game.Tap("Developer panel/Panel/Switches/" + control);
        }

        /// <summary>After a control that loads a scene: waits for it to be playable, and opens the panel again.</summary>
        public void AfterReload(string scene)
        {
            game.Until(() => Scenes.Active.Name == scene && game.IsPlayable, LoadSeconds, $"the {scene}");
            game.Wait(0.5f);
            game.OpenDeveloperPanel();
        }
    }
}
