using Core.Advertisement;

namespace Client;

/// <summary>The pause screen: resume, or go home through the level loader.</summary>
public sealed class UIHome : UIScreen
{
    public static bool showOnApplicationResume = true;

    [Setting]
    internal UiLabel levelLabel = null!;

    [Setting]
    internal UiRect[] buttons = [];

    private ILevelInfo levelInfo = null!;

    public override void Show()
    {
        // During its own fade-out the screen would not come back, and the game would stay paused behind nothing.
        if (SceneObject.ActiveSelf)
            return;

        base.Show();
        User.GetSession().PauseGame();
        levelInfo = DiNodeExternal.Get<ILevelInfo>()!;
        // Worlds have names, such as Meadow, which tell the player more than their order does.
        levelLabel.Text = Scenes.Active.Name;
        for (var i = 0; i < buttons.Length; i++)
        {
            buttons[i].KillTweens();
            buttons[i]
                .TweenScale(1f, 0.5f)
                .From(Vector3.Zero)
                .WithEase(Ease.OutBack)
                .WithDelay(0.2f * (i + 1))
                .InRealTime();
        }
    }

    public override void Hide()
    {
        base.Hide();
        User.GetSession().ResumeGame();
    }

    public void ClickResume() => Hide();

    public void ClickHome()
    {
        canvas.Interactable = false;
        if (levelInfo.currentSceneID > 1)
            AdvertisingAdapter.ShowInterstitialAd("restart");

        var load = DiNodeExternal.Get<ILevelLoader>()!.LoadNextLevelAsync();
        load?.AllowActivation = false;
        UIManager.GetModule<UITransition>()!.FadeIn(0.25f, 0.5f, ignoreTimescale: true, Leave);

        void Leave()
        {
            if (load is null)
                SceneLoadUtility.RestartScene();
            else
                load.AllowActivation = true;
        }
    }

    /// <summary>Opens the screen when the application is put away during play.</summary>
    public void OnPaused(bool pause)
    {
        var isPlaying = User.GetSession().sessionState == UserSession.SessionStates.running;
        if (pause && isPlaying && showOnApplicationResume && !AdvertisingAdapter.isADPlaying)
            Show();
    }
}
