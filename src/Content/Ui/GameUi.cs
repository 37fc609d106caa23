namespace Cobbleholm.Content;

/// <summary>The UI root of a game scene while it is being built: its layers, back to front, with the screens that every scene has.</summary>
public sealed class GameUi
{
    private GameUi(GameScene scene)
    {
        var canvas = Canvases.Screen("UI", camera: scene.Get<CameraHandler>().uiCamera);
        scene.Register(
            canvas.SceneObject.Add(new UIManager { mainCanvas = canvas, mainCanvasRect = canvas.Rect })
        );

        Joystick.AddTo(canvas);
        FeedbackPopups.AddTo(canvas);
        Hud = new HudFrame(canvas);
        Screens = canvas.Sheet("Screens");
        Popups = scene.Register(canvas.Sheet("Popups").SceneObject.Add(new UIPopupsParent()));
        FlyingIcons.AddTo(canvas);
        Overlays = canvas.Sheet("Overlays");
        var menus = canvas.Sheet("Menus");
        TutorialOverlays.AddTo(Overlays, Screens, menus);
        Film = Transitions.AddTo(canvas);

        MoneyCounters.AddTo(Hud);
        HealthBars.AddHeartsTo(Hud);
        NoticeCard.AddTo(Hud);
        ComingSoonScreen.AddTo(Screens);
        DialogueScreen.AddTo(scene, Screens, Hud);
        RateScreen.AddTo(Popups, Screens, menus.Transform);
        SettingsScreen.AddTo(menus, Hud);
        PauseScreen.AddTo(menus, Hud);
        canvas.SceneObject.Add(new EscapeKey());
    }

    public HudFrame Hud { get; }

    /// <summary>Where the intro's film plays, under its skip button.</summary>
    public UiImage Film { get; }

    /// <summary>Panels that open over the HUD when the player asks for them.</summary>
    public UiRect Screens { get; }

    /// <summary>Modal popups that wait their turn. Each is a direct child, and starts hidden.</summary>
    public UIPopupsParent Popups { get; }

    /// <summary>Tutorial hints and whatever else lies over the popups, but under the pause screen.</summary>
    public UiRect Overlays { get; }

    public static void AddTo(GameScene scene)
    {
        scene.Core.Child("Runtime UI");
        scene.Service(new LocalizationManager());
        scene.Ui = new GameUi(scene);
        scene.Core.Child("Start-up").Add(new AppInit());
    }
}
