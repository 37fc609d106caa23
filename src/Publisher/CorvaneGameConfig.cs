/*
 * Holds the tables, switches and numbers that tune the game, with the defaults that apply when
 * nothing is delivered. ConfigOverrides finds the fields by reflection, by their exact names, so
 * they must stay public instance fields: a property would not be found. It can fill string, int
 * and float; a field of another type would refuse every value.
 */
namespace Cobbleholm.Publisher;

/// <summary>The game's section of the remote configuration. Field names are its keys.</summary>
public sealed class CorvaneGameConfig
{
    // Balancing tables: JSON of sheets, rows and columns.
    public string buildingPriceConstructionZonesJson = "";
    /// <summary>
    /// A table written in place as a JSON object is stored here as its raw text, so readers get a
    /// string either way.
    /// </summary>
    public string placeableBuildingDecorationsJson = "";
    public string resourcesDropJson = "";
    public string biomesPriceJson = "";
    public string arrowTutorialJson = "";
    public string duckHouseSettings = "";
    public string hireAssistantJson = "";
    public string upgradeableObjectsJson = "";
    public string enemiesSettingsJson = "";
    public string staminaBonusSettings = "";
    public string felledResourceTimerSettings = "";
    public string dungeonJson = "";
    public string portalsJson = "";
    public string worldPlaceableJson = "";
    public string resourceCarts = "";
    /// <summary>
    /// The spelling is the key: an override under any other name fails to parse.
    /// </summary>
    public string toolsDurabilitiJson = "";
    public string workbenchCraftJson = "";
    public string voxelsCrafterJson = "";
    public string factoriesJson = "";
    public string shopsJson = "";
    public string resourcesOfferJson = "";
    public string buffsJson = "";
    public string buildingZoneExperienceJson = "";
    public string questRequiredResourcesPanelJson = "";
    public string assistantsCargosJson = "";
    public string buildingsConstructionGroupsJson = "";
    public string uiQuestPanelJson = "";
    public string altarJson = "";
    public string buildingConstuctResourcesCollectJson = "";
    public string playerJson = "";
    public string rewardGoldChestJson = "";

    // Switches are 0 or 1; times are in seconds.
    public int uiMissionButtonEnabled = 1;
    /// <summary>
    /// An override must be the number 1 or 0; JSON true is refused for an int.
    /// </summary>
    public int enableCollectResourcesForConstructZones = 1;
    public int enableGoldResourcesDropMat = 1;
    public int forwardCamera;
    public int buildingFinishCameraEnabled = 1;
    public int showWarehouseCollectOffer = 1;
    /// <summary>
    /// Off by default. UpgradePanel compares it with 1 exactly, so 2 counts as off.
    /// </summary>
    public int enableUpgradePanelReward;
    public int rateUsShowDelay = 150;
    public int targetFPS = 60;
    public int showIntroVideo = 1;
    public int outlineMaterialsPreset;
    public int mineResource_Popup_IgnoreHealthBar;
    public float pierNpcSpeed = 3.6f;
    public float pierNpcRespawnTime = 10.1f;
}
