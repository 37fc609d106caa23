/*
 * Builds five hidden screens on the scene's screen layer and gives the stand one button to open
 * each. Four of them are modules whose own Show and Hide are wired to buttons; the results screen
 * is instead switched on and off through its scene object and refilled at each opening. The two
 * end screens share one generic builder. The results list works on sample Character components
 * placed under its own screen, so no real match is needed.
 */
namespace Cobbleholm.Content;

/// <summary>The stand of the level-flow screens: the start of a level, its end either way, playing it again, a match result.</summary>
public static class LevelFlowStand
{
    public const int Index = 3;

    private static readonly string[] SampleNames = ["Ada", "Bram", "Cole"];

    public static void Place(GameScene scene, SceneObject here)
    {
        var stand = ShowcaseStand.Place(scene, here, Index, "Level screens");
        var layer = scene.Ui.Screens;
        var start = StartScreen(layer);
        // The module type is inferred as UIFinish, which lets the last argument pick a member that
        // only has to exist on that type; the failed screen does the same with its own.
        var finish = EndScreen(
            layer,
            new UIFinish(),
            "Level complete",
            "Next level",
            screen => screen.Click_Done
        );
        var failed = EndScreen(
            layer,
            new UIFailed(),
            "Level failed",
            "Try the next",
            screen => screen.Failed
        );
        var respawn = RespawnScreen(layer);
        var results = Results(layer);

        stand.Button("Start", "Start", start.Show);
        stand.Button("Complete", "Complete", finish.Show);
        stand.Button("Fail", "Fail", failed.Show);
        stand.Button("Respawn", "Respawn", respawn.Show);
        stand.Button("Results", "Results", () => ShowResults(results));
    }

    private static UIStart StartScreen(UiRect layer)
    {
        var screen = layer.Sheet("Level Start").Hidden();
        screen.Dimmer();
        var (card, _, close) = screen.Window("Ready?", width: 480f);
        var level = card.Text(LevelCaption.Text, UiStyle.HeadingText).Named("Level");
        var name = card.TextField("Name", "Your name").Wide(380f);
        var play = card.Button("Play", "Play", icon: Glyphs.Play).WithClickSound();
        var module = screen.AsModule(new UIStart { nameField = name, levelText = level });
        // Wired before Hide, on the same click: Play both runs the session and closes the screen,
        // whereas the close button only hides it.
        play.Clicked.Wire(module.RunSession);
        play.Clicked.Wire(module.Hide);
        close.Clicked.Wire(module.Hide);
        return module;
    }

    /// <summary>
    /// Takes a module already constructed, fills its fields and attaches it to a new sheet. The
    /// press function maps the module to the action of its main button, so one builder serves each
    /// subclass of LevelEndScreen. The title doubles as the sheet's name and the window's heading.
    /// </summary>
    private static T EndScreen<T>(UiRect layer, T module, string title, string done, Func<T, Action> press)
        where T : LevelEndScreen
    {
        var screen = layer.Sheet(title).Hidden();
        screen.Dimmer();
        var (card, _, close) = screen.Window(title, width: 480f);
        var header = card.Text(LevelCaption.Text, UiStyle.LargeText).Named("Header");
        var button = card.Button("Done", done, icon: Glyphs.Arrow).WithClickSound();
        // Both fields are set before AsModule attaches the module, so it already has its widgets
        // when it joins the screen.
        module.headerText = header;
        module.doneButtonGroup = button.FadeGroup();
        screen.AsModule(module);
        // press runs once, here, and the action it returns is what the click calls.
        button.Clicked.Wire(press(module));
        close.Clicked.Wire(module.Hide);
        return module;
    }

    private static UIRespawn RespawnScreen(UiRect layer)
    {
        var screen = layer.Sheet("Respawn").Hidden();
        screen.Dimmer();
        var (card, _, close) = screen.Window("Knocked out", width: 480f);
        card.Paragraph("Save and play this level again from its start.", 400f);
        var again = card.Button("Again", "Play again", icon: Glyphs.Play).WithClickSound();
        var module = screen.AsModule(new UIRespawn());
        again.Clicked.Wire(module.Respawn);
        close.Clicked.Wire(module.Hide);
        return module;
    }

    private static UIPlayersList Results(UiRect layer)
    {
        var screen = layer.Sheet("Results").Hidden();
        screen.Dimmer();
        var (card, _, close) = screen.Window("Results", width: 520f);
        // Four rows are made though the sample match has three players, so ShowResults leaves the
        // last one without LoadInfo. ToList matters: a lazy sequence would build new rows each
        // time it was enumerated.
        var panels = Enumerable.Range(1, 4).Select(place => Panel(card, place)).ToList();
        var list = screen.SceneObject.Add(new UIPlayersList { panelsUI = panels });
        var match = screen.SceneObject.Child("Match");
        // These objects carry nothing but a Character and exist to be counted and listed; the
        // names shown come from SampleNames, not from them.
        foreach (var name in SampleNames)
            match.Child(name).Add(new Core.Characters.Character());
        // The list is a plain component here, not attached with AsModule, so closing switches off
        // the whole screen object, which ShowResults switches on again.
        close.Clicked.Wire(() => screen.SceneObject.SetActive(false));
        return list;
    }

    private static UIPlayerPanel Panel(UiPanel card, int place)
    {
        var row = card.Well($"Player {place}").AsRow(padding: 10f).Wide(460f);
        // Flags exist for places 1 to 3 only, hidden at first, in the order gold, stone, earth; a
        // fourth place has no flag. ToArray builds the badges once and now, ahead of the name,
        // which keeps them first in the row.
        var flags = new[] { Palette.Gold, Palette.Stone, Palette.Earth }
            .Select((color, i) => row.Badge($"Place {i + 1}", color, 40f).Hidden())
            .Select(badge => (UiImage)badge)
            .ToArray();
        var name = row.Text("", UiStyle.BodyText).Named("Name");
        var you = row.Icon(Glyphs.Star, 36f).Named("You").Hidden();
        row.Spacer();
        row.Icon(Glyphs.Lightning, 32f);
        var kills = row.Text("0").Named("Kills");
        row.Icon(Glyphs.Coin, 32f);
        var moneys = row.Text("0").Named("Moneys");
        return row.SceneObject.Add(
            new UIPlayerPanel
            {
                placeFlags = flags,
                playerFlag = you,
                usernameText = name,
                kills = kills,
                moneys = moneys,
            }
        );
    }

    /// <summary>The players of a match of three, the developer first.</summary>
    private static void ShowResults(UIPlayersList results)
    {
        results.SceneObject.SetActive(true);
        var players = results.GetAllInChildren<Core.Characters.Character>(includeInactive: true).ToList();
        results.Show(players);
        // Stops at the shorter of players and panels, so neither index can overrun. The figures
        // fall with the place: Ada gets place 1 with 3 and 120, Bram place 2 with 2 and 80, Cole
        // place 3 with 1 and 40. Only index 0 is flagged as the developer. The remainder repeats
        // names if there are more players than names: a fourth would be Ada again, with 0 and 0.
        for (int i = 0; i < Math.Min(players.Count, results.panelsUI.Count); i++)
            results
                .panelsUI[i]
                .LoadInfo(i + 1, SampleNames[i % SampleNames.Length], i == 0, 3 - i, 120 - 40 * i);
    }
}
