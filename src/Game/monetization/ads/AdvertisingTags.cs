/*
 * Holds the strings that serve as the placement argument of advertisement requests. CorvaneAD
 * passes a placement on to the Corvane SDK unchanged, so a constant can be renamed freely, while a
 * new value makes it a different placement to the publisher.
 */
namespace Core.Advertisement;

/// <summary>The placements by which the publisher reports and paces advertisements.</summary>
public static class AdvertisingTags
{
    public const string RewardSuperAxeOffer = "ad_rewarded_super_axe_offer";
    public const string RewardPlayerSpeedOffer = "ad_rewarded_player_speed_offer";
    public const string RewardSuperPickAxeOffer = "ad_rewarded_super_pickaxe_offer";
    /// <summary>
    /// The value is what gets logged and reported, and it can differ from the name: this one ends
    /// in "offer", not "buff". Search logs by value.
    /// </summary>
    public const string RewardPuttyKnifeBuff = "ad_rewarded_player_putty_knife_offer";
    public const string RewardPigSpeedBuff = "ad_rewarded_player_pig_speed_offer";
    public const string RewardFactorySpeedOffer = "ad_rewarded_factory_speed_offer";
    public const string RewardResourcesOffer = "ad_rewarded_resources_offer";
    public const string RewardWorldResources = "ad_rewarded_resource_ad_popup";
    public const string RewardOfferWarehouseResourcesCollect = "ad_rewarded_warehouse_collect_resources";
    public const string RewardUpgradeGiveDeficitResource = "ad_rewarded_upgrades_give_deficit_resource";
    public const string RewardOfferGoldChest = "ad_rewarded_offer_gold_chest";
    public const string RewardUpgrades = "ad_rewarded_upgrades";

    /// <summary>
    /// Interstitials earn nothing, so their callback carries no result. It also runs when no
    /// advertisement was available, which lets the caller continue either way.
    /// </summary>
    public const string InterstitialIngame = "ad_interstitial_ingame";
    public const string InterstitialConstructBuilding = "ad_interstitial_construct_building";
    public const string InterstitialConstructDecorationsAndBiomes =
        "ad_interstitial_construct_decorations_and_biomes";
    public const string InterstitialResourceMining = "ad_interstitial_resources_mining";
    public const string InterstitialResourcesPickup = "ad_interstitial_resources_pickup";
    public const string InterstitialAttackEnemy = "ad_interstitial_attack_enemy";
    public const string InterstitialGiveResourceToFactory = "ad_interstitial_give_resource_to_factory";
}
