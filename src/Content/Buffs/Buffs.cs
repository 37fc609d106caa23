/*
 * Defines the game's buffs and installs everything that runs and shows them. Each property goes
 * through Define, which makes the buff once under its name and fills in the fields common to all.
 * AddTo then registers the controllers, the player's effects and the loader of the buffs' table,
 * and lets the counters, offers and pick-ups add their own parts.
 */
using Core.Advertisement;

namespace Cobbleholm.Content;

/// <summary>Every buff of the game. Their durations, cooldowns and yields are in the buffs' table.</summary>
public static class Buffs
{
    public static PlayerAxeBuff SuperAxe =>
        Define(
            BuffBase.AxeKey,
            AdvertisingTags.RewardSuperAxeOffer,
            ToolModels.SuperAxe,
            "Super axe: {x} times the wood",
            () => new PlayerAxeBuff { typeBuff = BuffBase.TypeBuff.HitMine, _axeRange = 2.4f }
        );

    public static PlayerPickAxeBuff SuperPickaxe =>
        Define(
            BuffBase.PickaxeKey,
            AdvertisingTags.RewardSuperPickAxeOffer,
            ToolModels.SuperPickaxe,
            "Super pickaxe: {x} times the ore",
            () => new PlayerPickAxeBuff { typeBuff = BuffBase.TypeBuff.HitMine, _pickaxeRange = 2.4f }
        );

    /// <summary>What a night in bed gives.</summary>
    public static PlayerSpeedBuff Speed =>
        Define(
            BuffBase.SpeedKey,
            AdvertisingTags.RewardPlayerSpeedOffer,
            BuffModels.Bike,
            "Ride {x} times as fast",
            () => new PlayerSpeedBuff { _multiplier = 0.5f }
        );

    /// <summary>
    /// Shares its description with Speed, so the two are told apart by name, picture and
    /// multiplier.
    /// </summary>
    public static PlayerPigSpeedBuff Pig =>
        Define(
            "player_pig_speed_buff",
            AdvertisingTags.RewardPigSpeedBuff,
            BuffModels.Pig,
            "Ride {x} times as fast",
            () => new PlayerPigSpeedBuff { _multiplier = 0.75f }
        );

    public static PlayerPuttyKnifeBuff Trowel =>
        Define(
            "player_putty_knife_buff",
            AdvertisingTags.RewardPuttyKnifeBuff,
            BuffModels.Trowel,
            "Build {x} times as fast",
            () => new PlayerPuttyKnifeBuff()
        );

    /// <summary>
    /// The controller, the number of HUD rings and the offer buttons all follow this list, but
    /// BuffLooks has a list of its own: a new buff needs an entry in both to be seen on the player.
    /// </summary>
    public static List<BuffBase> All => [SuperAxe, SuperPickaxe, Speed, Pig, Trowel];

    /// <summary>Comes after the player, who wears the effects.</summary>
    internal static void AddTo(GameScene scene)
    {
        scene.Service(new PlayerBuffsController { _allAvailableBuffs = All });
        scene.Service(new ViewBuffsController());
        // Fetches the player from the scene, which is why he must already be registered.
        scene.Service(new Player_BuffViewsController { effects = BuffLooks.AddTo(scene.Get<Player>()) });
        scene.Service(
            new BuffsRemoteLoader
            {
                loadFromRemote = true,
                _localData = ShippedTables.Local(nameof(CorvaneGameConfig.buffsJson)),
            }
        );
        // The ring count is taken from the list, so it grows with it.
        BuffCounters.AddTo(scene.Ui.Hud, All.Count);
        BuffOffers.AddTo(scene);
        BuffPickUps.AddTo(scene);
        scene.Service(new PlayerBuildSpeedRemote());
    }

    /// <summary>
    /// The name serves only as the key here, so it must differ for each buff, or two would claim
    /// one entry. It is not copied to nameKey, which the offers and stands read.
    /// </summary>
    private static T Define<T>(string name, string place, Model picture, string description, Func<T> make)
        where T : BuffBase =>
        Assets.Once(
            $"Buffs/{name}",
            () =>
            {
                var buff = make();
                // One picture serves both as the buff's icon and on its timer.
                buff.icon = buff.timerIcon = picture.Icon;
                (buff._description, buff.hideOnPick, buff.rewardPlace) = (description, true, place);
                return buff;
            }
        );
}
