/*
 * Looks up an altar's configuration by its save key, by the key of its craft object or by the key
 * of its equipment line. Each method hands a predicate to the collection's Find, together with
 * notFoundError and the key that was sought.
 */
using System.Diagnostics.CodeAnalysis;

namespace Client;

/// <summary>The configurations of all altars.</summary>
public sealed class AltarConfigList : DataAssetCollection<AltarConfig>
{
    public bool Find(
        string saveKey,
        [NotNullWhen(true)] out AltarConfig? config,
        bool notFoundError = false
    ) => Find(candidate => candidate.saveKey == saveKey, out config, notFoundError, saveKey);

    /// <summary>
    /// Compares with the one piece that the configuration refers to, not with the other grades of
    /// its line.
    /// </summary>
    public bool FindByCraftObjectKey(
        string uniqueKey,
        [NotNullWhen(true)] out AltarConfig? config,
        bool notFoundError = false
    ) =>
        Find(
            candidate => candidate.craftElement?.uniqueKey == uniqueKey,
            out config,
            notFoundError,
            uniqueKey
        );

    /// <param name="typeName">The name of a <see cref="ToolType"/>.</param>
    public bool FindByTypeName(
        string typeName,
        [NotNullWhen(true)] out AltarConfig? config,
        bool notFoundError = false
    ) =>
        Find(
            candidate => candidate.tierElement?.tierInfo.uniqueKey == typeName,
            out config,
            notFoundError,
            typeName
        );
}
