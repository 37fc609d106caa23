using Client.DebugNs;
using Client.EditorTests;
using Client.RuntimeTests;

namespace Cobbleholm.Content;

/// <summary>
/// What a game started for a developer adds to every game scene: the panel behind its opener, the resource panel,
/// the event log, the console, the frame counter, test lights, the tuning window and the timing log. A game
/// started for a player builds none of it.
/// </summary>
internal static class DeveloperTools
{
    /// <summary>How far right of the middle the tab and what hangs under it stand, clear of the quest panel at 9:16.</summary>
    public const float TopOffset = 40f;

    public static void AddTo(GameScene scene)
    {
        if (!Host.Current.Options.IsDeveloper)
            return;

        var layer = scene.Get<UIManager>().mainCanvas.Sheet("Developer");
        // Just over the HUD: a screen, a popup, a menu or a film covers the tools as it covers the HUD, so that
        // the tab, the frame counter and the event log never lie over their headings.
        layer.Transform.SiblingIndex = scene.Ui.Hud.Root.Transform.SiblingIndex + 1;
        var console = Console(scene);
        var tuning = scene.Core.Child("Tuning window").Add(new GameDebugWindow());
        tuning.SceneObject.SetActive(false);
        var log = EventLog(layer);
        var resources = DeveloperResources.AddTo(layer, scene);
        var checkHolder = scene.Core.Child("Checks");
        var checks = checkHolder.Add(new ConstructionZoneTests { _crafter = Blocks.Crafter });
        var rewardIcons = checkHolder.Add(new ResourcesTest { _inventoryRoot = Items.Root });
        DeveloperPanel.AddTo(layer, scene, resources, log, console, tuning, checks, rewardIcons);
        // Over the panel that opens it, where the two share the screen.
        resources.Transform.SiblingIndex = layer.Children.Count - 1;
        scene.Register(TestLights(scene));
        FrameCounter(layer);
        scene.Service(new SceneLoadTimeTracker());
        // Under the UI root, which it searches with the world.
        scene.Register(
            layer.SceneObject.Add(new FindLocalizationText { _exceptions = ["FPS", "Config version"] })
        );
        // Over the tab, the panel and the resource panel, which would cut its lines.
        log._logsPanel!.Transform.SiblingIndex = layer.Children.Count - 1;
    }

    /// <summary>The step debugger sits on the object that holds a world's quest line.</summary>
    public static void AddToQuests(GameScene scene, SceneObject questRoot)
    {
        if (Host.Current.Options.IsDeveloper)
            scene.Register(questRoot.Add(new QuestStepDebug()));
    }

    private static UIConsole Console(GameScene scene)
    {
        var holder = scene.Core.Child("Console");
        holder.Add(new ConsoleEnableCheck());
        scene.Get<AppInit>()._console = holder;
        // It starts as hidden as start-up leaves it, so that the first press of its switch shows it.
        return holder.Add(new UIConsole { hidden = !Settings.GetSettings().showConsole });
    }

    private static AnalyticsLogsData EventLog(UiRect layer)
    {
        var last = layer.Text("", UiStyle.SmallText, Color.White).Named("Event log");
        (last.OutlineWidth, last.OutlineColor) = (0.09f, Palette.Ink);
        // Narrow enough to pass beside the open panel in landscape, and above a row of a showcase stand's buttons.
        last.Wide(380f).At(UiAnchor.Bottom, 0f, 200f).Wraps = true;
        last.SceneObject.Add(new UIDebugEventLogs { _textLogs = last });

        var panel = layer.Sheet("Full log").Hidden();
        var card = panel.Card("Log").Stretched(new Insets(40f, 120f, 40f, 120f));
        var list = card.ScrollList("Lines").Stretched(new Insets(20f, 20f, 20f, 84f));
        var lines = list.Content.Text("", UiStyle.SmallText).Aligned(UiAnchor.TopLeft);
        lines.Wraps = true;
        var data = layer.SceneObject.Add(
            new AnalyticsLogsData { _logsPanel = panel.SceneObject, _logs = lines }
        );

        // It lies over the panel that opens it, so that it has its own way to copy and to close.
        var buttons = card.Row("Buttons", 12f).Floating().At(UiAnchor.Bottom, 0f, 16f);
        var copy = buttons.Button("Copy", "Copy", Palette.Slate).Sized(160f, 52f);
        copy.Clicked.Wire(data.CopyLogsData);
        var close = buttons.Button("Close", "Close", Palette.Slate).Sized(160f, 52f);
        close.Clicked.Wire(data.SetActive);
        return data;
    }

    private static void FrameCounter(UiRect layer)
    {
        var label = layer
            .Outlined("", UiStyle.SmallText)
            .Named("Frame counter")
            .At(UiAnchor.Top, TopOffset, -146f);
        label.SceneObject.Add(new UIFpsCounter { _label = label });
    }

    /// <summary>The scene's sun, and three lamps that hang about the hero.</summary>
    private static LightingDebug TestLights(GameScene scene)
    {
        var sun = scene.Scene.FindAll<SunLight>(includeInactive: true).FirstOrDefault()?.SceneObject;
        if (sun is null)
        {
            sun = scene.Core.Child(GameDebugWindow.SunName);
            sun.Transform.Rotation = Quaternion.LookRotation(Lighting.Daylight.Direction);
            sun.Add(new SunLight());
        }

        var hero = scene.Get<Player>().SceneObject;
        var lamps = new SceneObject[3];
        for (int i = 0; i < lamps.Length; i++)
        {
            float angle = MathF.Tau * i / lamps.Length;
            var lamp = hero.Child(
                $"Test light {i + 1}",
                at: new Vector3(MathF.Cos(angle) * 1.6f, 0.3f, MathF.Sin(angle) * 1.6f)
            );
            LampLight.AddTo(lamp);
            lamp.SetActive(false);
            lamps[i] = lamp;
        }
        return scene
            .Core.Child("Test lights")
            .Add(new LightingDebug { _directLight = sun, _pointLights = lamps });
    }
}
