using Client.Rewards;
using Client.Ui;
using Client.UI.Reward.Offer;
using Cobbleholm.Content;
using CsCheck;

namespace Cobbleholm.Game.Tests;

/// <summary>
/// Meadow's rewards under random taps, restarts and kills: missions, gold chests, buff offers and the reward pile. A
/// kill may lose a reward whose record had not reached the disk, but no order pays one twice.
/// </summary>
/// <remarks>A long run, in a class of its own.</remarks>
public sealed class RewardOnceTests
{
    private const int Claim = 0,
        Dig = 1,
        TakeChest = 2,
        OpenPile = 3,
        TakeBuff = 4,
        Restart = 5,
        Kill = 6;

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
            .Sample(Play, iter: 4, threads: 1);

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

    private static int CoinsOf(Mission mission) => mission.playerReward.resources.Get(Items.Coin);

    private static void Play(List<(int Kind, int Frames, bool Twice)> moves)
    {
        using var meadow = new Meadow();
        // Enough for the missions that ask for wood, eggs and pumpkins, whichever are on offer.
        meadow.Hero.inventory.Add(Items.Wood, 40);
        meadow.Hero.inventory.Add(Items.Egg, 10);
        meadow.Hero.inventory.Add(Items.Pumpkin, 6);
        meadow.Game.Seconds(3);

        int coins = Coins(meadow),
            stone = Stone(meadow);
        // The most that may have been paid so far: each mission once, each dug chest once and fivefold, the pile once.
        var missionsPaid = new HashSet<string>();
        int chestCoins = 0;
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
                    chestCoins += 7 * UIRewardGoldChestPopup.Multiplier;
                    break;
                case TakeChest when ChestPopup.SceneObject.ActiveSelf:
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
                case Restart:
                    meadow.Restart();
                    break;
                case Kill:
                    meadow.Game.Kill();
                    meadow.AwaitWorld();
                    break;
            }
            meadow.Game.Frames(frames);

            int bound =
                coins + chestCoins + Group.missions.Where(m => missionsPaid.Contains(m.Name)).Sum(CoinsOf);
            Assert.InRange(Coins(meadow), 0, bound);
            Assert.InRange(Stone(meadow), 0, stone + Pile.countResourcesReward);
            // A mission whose claim was lost with a kill may be claimed again, but then its coins were lost with it.
            foreach (var mission in Group.missions.Where(mission => mission.isRewardReceived))
                missionsPaid.Add(mission.Name);
        }
    }
}
