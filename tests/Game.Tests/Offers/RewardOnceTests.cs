using Client.Rewards;
using Client.Ui;
using Client.UI.Reward.Offer;
using Cobbleholm.Content;
using CsCheck;

namespace Cobbleholm.Game.Tests;

/// <summary>
/// Meadow's rewards under random taps, restarts and kills: missions, gold chests, buff offers, the reward pile and the
/// factories' upgrades. A kill may lose a reward whose record had not reached the disk, but no order pays one twice,
/// and no level outlives the coins paid for it.
/// </summary>
/// <remarks>A long run, in a class of its own.</remarks>
public sealed class RewardOnceTests
{
    private const int Claim = 0,
        Dig = 1,
        TakeChest = 2,
        OpenPile = 3,
        TakeBuff = 4,
        BuyUpgrade = 5,
        WatchUpgrade = 6,
        Restart = 7,
        Kill = 8;

    /// <summary>Each move is followed by some frames; some moves tap twice at once.</summary>
    [Fact]
    public void NoOrderOfTapsRestartsAndKillsPaysAnyRewardTwice() =>
        Gen.Select(
                Gen.Int[Claim, Kill],
                Gen.Int[1, 90],
                Gen.Bool,
                (kind, frames, twice) => (kind, frames, twice)
            )
            .List[6, 14]
            .Sample(Play, iter: 6, threads: 1);

    private static MissionGroup Group => Scenes.FindFirst<MissionGroup>()!;

    private static UIRewardGoldChestPopup ChestPopup => DiNodeExternal.Get<UIRewardGoldChestPopup>()!;

    private static ResourcesReward Pile =>
        Scenes.Active.FindAll<ResourcesReward>(includeInactive: true).First();

    private static RewardGoldChest FirstChest =>
        Scenes.Active.FindAll<RewardGoldChest>(includeInactive: true).First();

    private static int Coins(Meadow meadow) => meadow.Hero.inventory.GetAmount(Items.Coin);

    private static int Stone(Meadow meadow) =>
        meadow.Hero.inventory.GetAmount(Items.Stone)
        + Scenes
            .Active.FindAll<PickUpResource>()
            .Where(pickUp => ReferenceEquals(pickUp.resourceType, Items.Stone))
            .Sum(pickUp => pickUp.resourceAmount);

    /// <summary>A tap reaches a screen's button only while it is open and takes input, as a hiding one does not.</summary>
    private static void Tap(UIScreen screen, Action click)
    {
        if (screen.SceneObject.ActiveInHierarchy && screen.canvas.Interactable)
            click();
    }

    private static UIUpgrades UpgradeShop => DiNodeExternal.Get<UIUpgrades>()!;

    /// <summary>The coins that the levels reached cost, each level at its table's price.</summary>
    private static int UpgradesWorth =>
        UpgradeShop.upgrades.Sum(row =>
            row.upgrade.grades.Take(row.upgrade.GetLevel() + 1).Sum(grade => (int)grade.price)
        );

    /// <summary>Opens the shop, taps a row's button once or twice as far as it takes taps, and closes it.</summary>
    private static void TapUpgrade(Meadow meadow, int row, bool advertisement, bool twice)
    {
        UpgradeShop.Show();
        meadow.Game.Seconds(1);
        var slot = UpgradeShop.upgrades[row].slot;
        var button = advertisement ? slot.AdButton : slot.NormalButton;
        for (int tap = twice ? 2 : 1; tap > 0; tap--)
            if (button.SceneObject.ActiveInHierarchy && button.Interactable)
                Tap(UpgradeShop, button.Clicked.Invoke);
        meadow.Game.Frames(3);
        UpgradeShop.Hide();
    }

    private static int CoinsOf(Mission mission) => mission.playerReward.resources.Get(Items.Coin);

    private static void Play(List<(int Kind, int Frames, bool Twice)> moves)
    {
        using var meadow = new Meadow();
        // Enough for the missions that ask for wood, eggs and pumpkins, whichever are on offer.
        meadow.Hero.inventory.Add(Items.Wood, 40);
        meadow.Hero.inventory.Add(Items.Egg, 10);
        meadow.Hero.inventory.Add(Items.Pumpkin, 6);
        // Enough for a few levels of each upgrade.
        meadow.Hero.inventory.Add(Items.Coin, 150);
        meadow.Game.Seconds(3);

        int coins = Coins(meadow),
            stone = Stone(meadow);
        // The most that may have been paid so far: each mission once, each tapped chest once and fivefold, the pile once.
        var missionsPaid = new HashSet<string>();
        // A dug chest may pay once its popup is tapped; a chest whose popup went with a restart pays nothing.
        int chestCoins = 0,
            chestOpen = 0;
        // What the levels given for advertisements would have cost: an advertisement gives at most one level.
        int watchedLevels = 0;
        foreach (var (kind, frames, twice) in moves)
        {
            switch (kind)
            {
                case Claim:
                    var waiting = Group
                        .missions.Where(mission => mission.isDone && !mission.isRewardReceived)
                        .ToList();
                    var menu = Scenes.FindAll<UIQuestMenu>(includeInactive: true).Single();
                    menu.Show();
                    meadow.Game.Frames(2);
                    // A row's claim button takes taps only once its mission is done.
                    foreach (var row in Scenes.FindAll<QuestSlot>())
                        for (int tap = twice ? 2 : 1; tap > 0; tap--)
                            if (row._buttonController.GetCurrentState())
                                Tap(menu, row.OnClaimClick);
                    menu.Hide();
                    missionsPaid.UnionWith(
                        waiting.Where(mission => mission.isRewardReceived).Select(m => m.Name)
                    );
                    break;
                case Dig when !ChestPopup.SceneObject.ActiveSelf && !FirstChest.SceneObject.ActiveSelf:
                    FirstChest.SpawnChest(7);
                    meadow.Game.Frames(2);
                    FirstChest.StartDigChest();
                    meadow.Game.Until(() => ChestPopup.SceneObject.ActiveSelf, within: 5f);
                    chestOpen = 7 * UIRewardGoldChestPopup.Multiplier;
                    break;
                case TakeChest when ChestPopup.SceneObject.ActiveSelf:
                    (chestCoins, chestOpen) = (chestCoins + chestOpen, 0);
                    ChestPopup.OnClaimRewardClick();
                    if (twice)
                        ChestPopup.OnClaimClick();
                    ChestPopup.OnClaimRewardClick();
                    break;
                case OpenPile when Pile.SceneObject.ActiveSelf:
                    Pile.OnReward(meadow.Hero);
                    if (twice)
                        Pile.OnReward(meadow.Hero);
                    break;
                case TakeBuff:
                    int granted = 0;
                    var popup = DiNodeExternal.Get<UIBuffRewardPopup>()!;
                    popup.SetSettings(Buffs.Speed, () => granted++);
                    popup.Show();
                    meadow.Game.Frames(2);
                    for (int tap = twice ? 2 : 1; tap > 0; tap--)
                        Tap(popup, popup.OnRewardClick);
                    meadow.Game.Seconds(0.5f);
                    Assert.InRange(granted, 0, 1);
                    break;
                case BuyUpgrade:
                    TapUpgrade(meadow, frames % 2, advertisement: false, twice);
                    break;
                case WatchUpgrade:
                    var watched = UpgradeShop.upgrades[frames % 2].upgrade;
                    int before = watched.GetLevel();
                    TapUpgrade(meadow, frames % 2, advertisement: true, twice);
                    Assert.InRange(watched.GetLevel() - before, 0, twice ? 2 : 1);
                    watchedLevels += watched
                        .grades.Skip(before + 1)
                        .Take(watched.GetLevel() - before)
                        .Sum(grade => (int)grade.price);
                    break;
                case Restart:
                    chestOpen = 0;
                    meadow.Restart();
                    break;
                case Kill:
                    chestOpen = 0;
                    meadow.Game.Kill();
                    meadow.AwaitWorld();
                    break;
            }
            meadow.Game.Frames(frames);

            int bound =
                coins + chestCoins + Group.missions.Where(m => missionsPaid.Contains(m.Name)).Sum(CoinsOf);
            Assert.InRange(Coins(meadow), 0, bound);
            Assert.InRange(Coins(meadow) + UpgradesWorth, 0, bound + watchedLevels);
            Assert.InRange(Stone(meadow), 0, stone + Pile.countResourcesReward);
            // A mission whose claim was lost with a kill may be claimed again, but then its coins were lost with it.
            foreach (var mission in Group.missions.Where(mission => mission.isRewardReceived))
                missionsPaid.Add(mission.Name);
        }
    }
}
