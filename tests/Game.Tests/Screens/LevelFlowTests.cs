/*
 * Fills the player panel, the players list and the start and finish screens, all built by hand on
 * test canvases, and checks their texts and which parts are active. Panel creates its flags hidden
 * and its texts empty, so whatever a test finds shown was set by the code under test.
 */
using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

public class LevelFlowTests
{
    /// <summary>
    /// Places 0 and 4 lie just outside the three flags on either side, and must light none of them
    /// without an index error.
    /// </summary>
    [Theory]
    [InlineData(1, true, new[] { true, false, false })]
    [InlineData(3, false, new[] { false, false, true })]
    [InlineData(4, false, new[] { false, false, false })]
    [InlineData(0, false, new[] { false, false, false })]
    public void A_player_panel_flags_only_the_first_three_places_and_the_player(
        int place,
        bool player,
        bool[] flags
    )
    {
        using var game = TestGame.WithCore();
        var panel = Panel();

        panel.LoadInfo(place, "Ada", player, 7, 250);

        Assert.Equal(flags, panel.placeFlags.Select(flag => flag.SceneObject.ActiveSelf));
        Assert.Equal(player, panel.playerFlag.SceneObject.ActiveSelf);
        Assert.Equal(("Ada", "7", "250"), (panel.usernameText.Text, panel.kills.Text, panel.moneys.Text));
    }

    [Fact]
    public void A_players_list_hides_the_panels_beyond_its_players_and_no_others()
    {
        using var game = TestGame.WithCore();
        var list = new SceneObject("List").Add(new UIPlayersList { panelsUI = [Panel(), Panel(), Panel()] });
        Core.Characters.Character Player() => new SceneObject("Player").Add(new Core.Characters.Character());

        // Four players meet three panels: the list has to stop at its last panel and leave the
        // fourth player out.
        list.Show([Player(), Player(), Player(), Player()]);
        Assert.All(list.panelsUI, panel => Assert.True(panel.SceneObject.ActiveSelf));

        // The same list is shown again with fewer players, so panels left active by the first call
        // must now be hidden.
        list.Show([Player()]);
        Assert.Equal([true, false, false], list.panelsUI.Select(panel => panel.SceneObject.ActiveSelf));
    }

    [Fact]
    public void The_start_screen_shows_the_level_and_the_end_screens_say_how_it_ended()
    {
        using var game = TestGame.WithCore(scene => scene.Service(new OneSceneLevelLoader()));
        var screens = Canvases.Screen("Screens");
        var level = screens.Text("");
        var start = screens
            .Node("Start")
            .AsModule(new UIStart { levelText = level, nameField = screens.TextField("Name", "") });
        var header = screens.Text("");
        var finish = screens
            .Node("Finish")
            .Hidden()
            .AsModule(new UIFinish { headerText = header, doneButtonGroup = screens.FadeGroup() });
        // Nothing here asks for the level text, which was created empty; the start screen has to
        // fill it in by itself within these frames.
        game.Frames(2);
        Assert.Equal("LEVEL 1", level.Text);

        start.SetUsername("Ada");
        Assert.Equal("Ada", start.nameField.Text);
        // The finish screen starts hidden with an empty header, so the wording is checked only
        // after Show.
        finish.Show();
        Assert.Equal("LEVEL 1 COMPLETED!", header.Text);
    }

    private static UIPlayerPanel Panel()
    {
        var row = Canvases.Screen("Panel");
        UiImage Flag() => row.Icon(Glyphs.Star).Hidden();
        return row.SceneObject.Add(
            new UIPlayerPanel
            {
                placeFlags = [Flag(), Flag(), Flag()],
                playerFlag = Flag(),
                usernameText = row.Text(""),
                kills = row.Text(""),
                moneys = row.Text(""),
            }
        );
    }
}
