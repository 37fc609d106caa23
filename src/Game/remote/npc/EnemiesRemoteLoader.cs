/*
 * Reads the table's sheets at creation: "Main" decides whether attack areas are hidden, and
 * "Sheet2" is written into the matching entries of _enemyPrefabs. Hiding is done per enemy,
 * through a handler on each spawn point of the world, inactive points included. Without a world or
 * the inventory registry neither part runs.
 */
using Client.NPC;

namespace Client.RemoteConfigs;

/// <summary>
/// Tunes the enemy templates (health, damage, first drop) and whether their attack areas show. The templates are
/// assets, so every enemy spawned later in the run carries the values.
/// </summary>
[CreationOrder(-100)]
public sealed class EnemiesRemoteLoader : Component
{
    [Setting]
    internal bool _forceUseLocal;

    [Setting]
    internal TextAsset _localData = null!;

    [Setting]
    internal List<Enemy> _enemyPrefabs = [];

    /// <summary>
    /// The scene's value holds unless the table has a "Main" sheet, which overwrites it.
    /// </summary>
    [Setting]
    internal bool _disableAttackArea;

    private bool _isParsedSheet2;
    private InventoryRoot? _inventoryRoot;

    protected override void OnCreate()
    {
        _inventoryRoot = DiNodeExternal.Get<InventoryRoot>();
        if (Scenes.FindFirst<World>() is not { } world || _inventoryRoot is null)
        {
            Log.Error("The enemies table needs a world and the inventory registry");
            return;
        }

        var spawnPoints = world.GetAllInChildren<EnemySpawnPoint>(includeInactive: true);
        var table = RemoteExtension.LoadNode(
            _localData,
            Corvane.gameConfig.enemiesSettingsJson,
            _forceUseLocal
        );
        foreach (var (name, sheet) in table.Members)
        {
            // The column says enable and the field says disable, hence the negation: Enable false
            // gives _disableAttackArea true.
            if (name == "Main")
                _disableAttackArea = !sheet["AttackArea"]["Enable"].AsBool;
            else if (name == "Sheet2")
                ApplyTemplates(sheet);
        }

        // Decided after the loop because "Main" may come at any place among the sheets.
        if (!_disableAttackArea)
            return;
        foreach (var point in spawnPoints)
            point.OnSpawnEnemy += enemy => enemy.DisableAttackAreaGraphic();
    }

    private void ApplyTemplates(TableNode sheet)
    {
        if (_isParsedSheet2)
            return;

        _isParsedSheet2 = true;
        foreach (var (key, row) in sheet.Members)
        {
            // Empty slots in the list are skipped, and a row that names no template is ignored. If
            // two templates share a name, only the first is tuned.
            if (
                _enemyPrefabs.FirstOrDefault(template => template != null && template.Name == key)
                is not { } enemy
            )
                continue;

            enemy.SetHealth(row["hp"].AsInt);
            enemy.SetDamage(row["damage"].AsInt);
            // The drop changes only if the template has an EnemyDrop and the element is known;
            // health and damage are already set either way.
            if (
                enemy.Get<EnemyDrop>() is { } drop
                && _inventoryRoot!.FindElement(row["drop-resource"].AsText, out var element)
            )
                drop.SetDropResorce(element, row["drop-resource-count"].AsInt);
        }
    }
}
