/*
 * Checks how experience turns into levels, how the level bar catches up with it, and how building
 * zones grant it. The level service counts a gain at once, while the bar shows it only after
 * popups are closed and crystals have landed, so the tests read the two separately. Restarts
 * within a test show what is saved.
 */
using static Cobbleholm.Game.Tests.Sites;

namespace Cobbleholm.Game.Tests;

public sealed class ExperienceTests
{
    private static PlayerLevelService Levels => DiNodeExternal.Get<PlayerLevelService>()!;

    private static UIPlayerLevelBar Bar => UIManager.GetModule<UIPlayerLevelBar>()!;

    /// <summary>
    /// Experience held within the current level: what the level costs less what is still missing.
    /// </summary>
    private static (int Level, int Exp) Progress =>
        (Levels.CurrentLevel, Levels.GetMaxExp - Levels.RequiredXP);

    private static (string, string) Shown => (Bar._levelText.Text, Bar._levelXP.Text);

    [Fact]
    public void AGainCrossesEveryLevelItPaysFor_AndForcingOnlyRaises()
    {
        using var game = WithTable(10, 20, 30);
        var heard = new List<string>();
        Levels.OnLevelUp += level => heard.Add($"level {level}");
        Levels.OnChangeExp += exp => heard.Add($"exp {exp}");

        // 45 pays 10 and 20, leaving 15 at level 3. Then 15 + 50 = 65 pays 30 twice, since the
        // last entry also serves levels past the table's end, leaving 5 at level 5. Forcing level
        // 5 again raises no event.
        Levels.AddExp(45);
        Levels.AddExp(50);
        Levels.ForceSetLevel(5);
        Levels.ForceSetLevel(8);

        Assert.Equal(
            ["level 2", "level 3", "exp 15", "level 4", "level 5", "exp 5", "level 8", "exp 0"],
            heard
        );
    }

    [Fact]
    public void TheBarWaitsForPopupsAndCrystals_CelebratesOnce_AndIsRestored()
    {
        using var game = WithTable(10, 200);
        int celebrations = 0;
        Bar.OnLevelUp += () => celebrations++;
        DiNodeExternal.Get<AltarWeaponUpgradePopup>()!.Show(new());

        Levels.AddExp(130);
        game.Seconds(4);
        Assert.Equal(("1", "0/10"), Shown);

        game.Click("Popups/Upgrade");
        // Closing the popup releases the crystals, but the bar keeps its old figures while they
        // fly.
        Assert.Equal(2, Scenes.FindAll<ExperienceCrystal>().Count());
        Assert.Equal(("1", "0/10"), Shown);

        game.Seconds(4);
        // 130 less the 10 for level 1 leaves 120 of 200, a share of 0.6.
        Assert.Equal(
            (("2", "120/200"), 0.6f, 1f, 1),
            (Shown, Bar._smoothSlider.Value, Bar._levelXP.Alpha, celebrations)
        );
        Assert.Empty(Scenes.FindAll<ExperienceCrystal>(includeInactive: true));

        game.Restart();
        Assert.Equal(("2", "120/200"), Shown);
    }

    [Fact]
    public void AZoneGrantsWhatTheTableSays_OnceOverRestarts()
    {
        using var game = With(
            hut =>
            {
                hut.Row("A", 1);
                hut.Row("B", 2, z: 1);
            },
            config: """{ "buildingZoneExperienceJson": { "Hut": { "A": { "Experience": 7 } } } }"""
        );
        Zone(0).Throw(0);
        game.Seconds(5);
        Zone(1).Throw(0);
        game.Seconds(2);
        game.Restart();
        game.Seconds(3);
        // Only A has paid its 7, and the restart has not paid it again; B is not finished yet.
        Assert.Equal((1, 7), Progress);

        Zone(1).Throw(1);
        game.Seconds(3);
        game.Restart();
        game.Seconds(3);
        // B has no entry in the config and still brings 10: 7 + 10 = 17.
        Assert.Equal((1, 17), Progress);
    }

    /// <summary>
    /// Entry 0 is the cost of leaving level 1, entry 1 of level 2, and so on.
    /// </summary>
    private static TestGame WithTable(params int[] table)
    {
        var game = TestGame.WithCore(scene => scene.Get<PlayerLevelService>()._expForLevelUp = table);
        game.Seconds(1);
        return game;
    }
}
