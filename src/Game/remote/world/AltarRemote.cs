/*
 * Loads one table on creation and spreads its sheets over altar configs and equipment. Two fixed
 * sheets set what an altar forges and the bonuses of equipment; the others, bar the notes, are
 * matched to an altar type and replace its tiers. Names are resolved through two registries, which
 * the container must already hold.
 */
using System.Globalization;

namespace Client.Environment.PlaceableItems;

/// <summary>Reads what each altar forges, the stats of equipment, and a sheet of tiers for each kind of it.</summary>
[CreationOrder(-500)]
public sealed class AltarRemote : Component
{
    public const string unlock_level = "unlock_level";

    private const string SetupSheet = "ItemsSetup";
    private const string StatsSheet = "ItemsConfig";
    private const string NotesSheet = "RefTypes";
    private const float LeastBonus = 0.01f;

    [Setting]
    internal TextAsset _localConfigs = null!;

    [Setting]
    internal bool _forceUseLocal;

    private AltarConfigList _altarConfigList = null!;
    private InventoryRoot _inventoryRoot = null!;

    protected override void OnCreate()
    {
        _altarConfigList = DiNodeExternal.Get<AltarConfigList>()!;
        _inventoryRoot = DiNodeExternal.Get<InventoryRoot>()!;

        // Empty or malformed remote text falls back to the whole local table, but a parsed table
        // that merely lacks a sheet does not: that sheet has no members and changes nothing.
        var table = RemoteExtension.LoadNode(_localConfigs, Corvane.gameConfig.altarJson, _forceUseLocal);
        Parse_ItemsSetup(table[SetupSheet]);
        Parse_ItemsConfig(table[StatsSheet]);
        foreach (var (name, sheet) in table.Members)
            if (
                name is not (SetupSheet or StatsSheet or NotesSheet)
                && _altarConfigList.FindByTypeName(name, out var config, notFoundError: true)
            )
                ParseTiers(config, sheet);
    }

    /// <summary>
    /// A row counts only when its key finds an altar and its item cell equals some equipment's tier
    /// key.
    /// </summary>
    public void Parse_ItemsSetup(TableNode sheet)
    {
        foreach (var (name, row) in sheet.Members)
        {
            bool IsOfItsKind(IInventoryElement element) =>
                element is EquipmentItem piece && piece.tierInfo.uniqueKey == row["item"].AsText;

            if (
                _altarConfigList.Find(name, out var config, notFoundError: true)
                && _inventoryRoot.FindElement(IsOfItsKind, out var first)
            )
                config.SetCraftObject((DataAsset)first);
        }
    }

    public void Parse_ItemsConfig(TableNode sheet)
    {
        foreach (var (name, row) in sheet.Members)
        {
            if ((EquipmentItem?)_inventoryRoot.GetItem(name) is not { } piece)
                continue;

            // Written without a threshold, so a missing column sets 0 here, unlike the two bonuses
            // below.
            piece.SetRemoteExtractedPerHit(row["ExtractedBonus"].AsFloat);
            if (row["MoveSpeedBonus"].AsFloat is > LeastBonus and var speed)
                piece.SetRemoteUniqueValue(speed);
            // Goes through the same setter as speed: a row with speed 0.05 and health 0.2 makes
            // both calls, health last.
            if (row["HealthBonus"].AsFloat is > LeastBonus and var health)
                piece.SetRemoteUniqueValue(health);
        }
    }

    private static AltarConfig.TierInfo TierOf(TableNode row)
    {
        var tier = new AltarConfig.TierInfo();
        tier.craftRecipe.ResetAndSetRequiredResources(row.GetResourcesFromCollumn());
        tier.SetUnlockLevel(row[unlock_level].AsInt);
        return tier;
    }

    private void ParseTiers(AltarConfig config, TableNode sheet)
    {
        // Surplus rows are cut before the check: with 5 tier elements and 7 rows, the last two are
        // neither checked nor used.
        var rows = sheet.Values.Take(config.tierElement!.tierInfo.Elements.Count).ToList();

        // Without tiers the altar would have nothing to show, and a word for a price would make its tier free.
        if (rows.Count == 0 || rows.Exists(HasWordForNumber))
            Log.Error(
                $"{config.Name} keeps its tiers: its sheet is empty, or has text where a number belongs",
                this
            );
        else
            config.SetTierList(rows.ConvertAll(TierOf));
    }

    /// <summary>
    /// Tests only the unlock level and columns that name an element. An empty or absent cell passes
    /// and later reads as 0, while "ten" under a price makes the caller reject the whole sheet.
    /// </summary>
    private bool HasWordForNumber(TableNode row) =>
        row.Members.Any(cell =>
            (cell.Key == unlock_level || _inventoryRoot.FindElement(cell.Key, out _))
            && cell.Value.AsText is { Length: > 0 } text
            && !double.TryParse(text, CultureInfo.InvariantCulture, out _)
        );
}
