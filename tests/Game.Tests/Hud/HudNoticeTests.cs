/*
 * Checks the HUD's passing notices: resource counters, the durability notice, the upgrade popup
 * and a boat's exit button. Each test gets a fresh game, changes the inventory or calls the notice
 * directly, then lets a chosen time pass. Those times are chosen to fall on either side of a
 * delay, so changing a delay in the game can break a test.
 */
using Client.Ui;
using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

public sealed class HudNoticeTests : IDisposable
{
    private readonly TestGame _game = TestGame.WithCore();

    public HudNoticeTests() => _game.Frames(2);

    private static PlayerInventory Inventory => DiNodeExternal.Get<Player>()!.inventory;

    private static IEnumerable<string> Counters =>
        UIManager.GetModule<UIResources>()!.grid.GetAllInChildren<UiLabel>().Select(label => label.Text);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void CountersShowHeldResources_ANewOneOnTop_AChangedOneInItsPlace_AndSurviveARestart()
    {
        Assert.Empty(Counters);
        Inventory.Add(Items.Wood, 999);
        Inventory.Add(Items.Stone, 5);
        Inventory.Add(Items.Coin, 7);
        _game.Frames();
        // The newer Stone stands above Wood, and the 7 coins get no counter in this column.
        Assert.Equal(["5", "999"], Counters);

        Inventory.Add(Items.Wood, 241);
        _game.Frames();
        // 999 + 241 = 1240, shortened to 1.2K.
        Assert.Equal(["5", "1.2K"], Counters);
        Inventory.Remove(Items.Stone, 1);
        _game.Frames();
        Assert.Equal(["4", "1.2K"], Counters);

        _game.Restart();
        _game.Frames(2);
        // Sorted, because the order of the counters after a restart is not checked.
        Assert.Equal(["1.2K", "4"], Counters.Order());
    }

    [Fact]
    public void AnEmptiedCounterLingersAndGoes_UnlessItIsRefilled()
    {
        Inventory.Add(Items.Wood, 3);
        Inventory.Add(Items.Stone, 3);
        _game.Seconds(1);
        Inventory.Remove(Items.Wood, 3);
        Inventory.Remove(Items.Stone, 3);
        _game.Seconds(1.1f);
        // Both are empty for 1.1 seconds and still shown; only Wood is refilled before its counter
        // goes.
        Assert.Equal(["0", "0"], Counters);

        Inventory.Add(Items.Wood, 4);
        _game.Seconds(2);
        Assert.Equal(["4"], Counters);
        Assert.Equal(1f, Scenes.FindFirst<ResourcePanel>()!.panelCanvas.Alpha);
    }

    [Fact]
    public void TheDurabilityNoticeFollowsTheLastBlow_AndThenGoes()
    {
        var (axe, notice) = (
            Gear.Axes[0],
            Scenes.FindAll<UiDurabilityItemNotificator>(includeInactive: true).Single()
        );
        Assert.False(notice.SceneObject.ActiveSelf);
        for (int blow = 0; blow < 2; blow++)
        {
            Inventory.SubtractDurability(axe);
            _game.Seconds(0.7f);
        }
        // 1.4 seconds after the first blow but 0.7 after the second. The notice is gone 1.2
        // seconds after the last blow, so the second one must have restarted its time.
        Assert.Equal((1f, axe.icon), (notice._canvasGroup.Alpha, notice._iconImage.Sprite));
        // Two blows, each costing one point of the axe's durability.
        Assert.Equal(1f - 2f / axe.maxDurability, notice._progressImage.FillAmount, 0.0001f);

        _game.Seconds(0.5f);
        Assert.False(notice.SceneObject.ActiveSelf);
    }

    [Fact]
    public void UpgradesAreCelebratedInTurn()
    {
        var popup = DiNodeExternal.Get<AltarWeaponUpgradePopup>()!;
        var axe = Gear.Axes[1];
        // The level counts from zero, so 2 reads "Level 3". No old and new values are given here,
        // yet the popup shows 3 and 4 for the axe.
        popup.Show(
            new()
            {
                level = 2,
                upgradeType = "Axe",
                modelPrefab = axe.GetAttachedTemplate("prefab"),
                inventoryElement = axe,
            }
        );
        // Waits its turn behind the axe. Its level is left unset and reads "Level 1", and its
        // label takes the place of "upgraded!".
        popup.Show(
            new()
            {
                upgradeType = "Sawmill",
                upgradeLabel = "speed",
                oldValue = "5 s",
                newValue = "4 s",
            }
        );
        _game.Seconds(1);
        Assert.Equal(["Level 3", "Axe upgraded!", "3", "<color=#79EB1C>4"], Texts());
        Assert.NotEmpty(popup._modelParent.Children);

        _game.Click("Popups/Upgrade");
        Assert.Equal(["Level 1", "Sawmill speed", "5 s", "<color=#79EB1C>4 s"], Texts());
        // The axe's model must be cleared away, as this upgrade brings none.
        Assert.Empty(popup._modelParent.Children);

        IEnumerable<string> Texts() => popup.GetAllInChildren<UiLabel>().Take(4).Select(label => label.Text);
    }

    [Fact]
    public void TheBoatsExitAppearsOnlyIfItStaysIdle()
    {
        var button = new SceneObject("Exit").Add(new UiGroup { Alpha = 0f }).Hidden();
        var boat = new SceneObject("Boat").Add(new UiBoatPopup { _exitButtonObject = button });
        boat.SetExitButtonShow(true);
        _game.Seconds(0.2f);
        Assert.False(button.SceneObject.ActiveSelf);
        // Hiding within the delay must also cancel the pending show, or the button would appear
        // during the next second.
        boat.SetExitButtonShow(false);
        _game.Seconds(1);
        Assert.False(button.SceneObject.ActiveSelf);

        boat.SetExitButtonShow(true);
        // Half a second covers both the delay and the fade to full alpha.
        _game.Seconds(0.5f);
        Assert.Equal((true, 1f), (button.SceneObject.ActiveSelf, button.Alpha));
    }
}
