/*
 * Maps each load path to the function that makes its asset, for GameContent.Define to put into the
 * game definition. The paths come from the classes they belong to, so a path is changed there and
 * not here.
 */
namespace Cobbleholm.Content;

/// <summary>Every asset and template that the game loads by path.</summary>
internal static class AssetPaths
{
    /// <summary>
    /// Setting by index replaces an earlier entry for the same path without an error.
    /// </summary>
    public static void AddTo(Dictionary<string, Func<object>> assets)
    {
        // The function is stored and not called, so the host's developer option is read only when
        // the settings are made.
        assets[Settings.AssetPath] = GameSettings.Switches;
        assets[UserSessionSettings.AssetPath] = GameSettings.Session;
        assets[CurrenciesCollection.AssetPath] = Currencies.Collection;
        assets[RootDatabase.AssetPath] = RootAssets.Database;
        assets[UserInputSettings.AssetPath] = Joystick.Tuning;
        assets[CameraHandler.TemplatePath] = CameraRig.Build;
        assets[AudioHandler.TemplatePath] = AudioRig.Build;
        assets[AudioDatabase.AssetPath] = Sounds.BuildDatabase;
        assets[ConstructionZone_DrawConstructionField.BuildingMaterialsPath] =
            ConstructionServices.BuildingGhosts;
        assets[ConstructionZone_DrawHolders.MaterialPath] = ConstructionServices.HolderGhost;
        assets[ConstructionZone_DrawConstructionField.LandMaterialsPath] = ConstructionServices.LandGhosts;
    }
}
