using System.Diagnostics.CodeAnalysis;

namespace Client;

/// <summary>A tool, weapon or piece of armour: one grade of its line, with a stat and a durability.</summary>
public sealed class EquipmentItem : ItemAsset, IElementDurability, IElementTier
{
    private const float NoOverride = -1f;

    [Setting]
    internal int _maxDurability;

    [Setting]
    internal float _uniqueValue;

    [Setting]
    internal EquipmentItem_TierInfo _tierInfo = null!;

    [Setting]
    internal string _overrideDescription = "";

    [Setting]
    internal string _overrideDescriptionEnd = "";

    [Setting]
    internal string _localizationKeyLockResource = "";

    [Setting]
    internal List<DataAsset> _extractedResourcesList = [];

    [Setting]
    internal float _extractedPerHit = 1f;

    private float _remoteUniqueValue = NoOverride;
    private float _remoteExtractedPerHit = NoOverride;

    public override string displayNameWithoutLocalization => Name;

    public override BackpackType backpackType => BackpackType.Equip;

    public override bool canStack => false;

    public int maxDurability => _maxDurability;

    public EquipmentItem_TierInfo tierInfo => _tierInfo;

    public EquipmentItem_TierInfo TierInfo => _tierInfo;

    /// <summary>The key of the message shown at a resource that needs this tool.</summary>
    public string LocalizationKeyLockResource => _localizationKeyLockResource;

    /// <summary>The resources that this tool can extract.</summary>
    public List<DataAsset> ExtractedResourcesList => _extractedResourcesList;

    /// <summary>The stat of armour and boots.</summary>
    public float UniqueValue => _remoteUniqueValue != NoOverride ? _remoteUniqueValue : _uniqueValue;

    /// <summary>The stat of axes, pickaxes and swords.</summary>
    public float ExtractedPerHit =>
        _remoteExtractedPerHit != NoOverride ? _remoteExtractedPerHit : _extractedPerHit;

    /// <summary>The item's own words around its stat; empty when it has none.</summary>
    public string OverrideDescription
    {
        get
        {
            if (_overrideDescription.Length == 0)
                return "";

            float value = _tierInfo.toolType > ToolType.Sword ? UniqueValue : (ExtractedPerHit + 1f) * 100f;
            return $"{_overrideDescription} {value:G7}{_overrideDescriptionEnd}";
        }
    }

    public SceneObject? GetAttachedTemplate(string name) => FindTemplate(name);

    public override SceneObject? CreatePickUpObject(int amount, Component? added = null) =>
        CloneAtOrigin(FindCarrier<IPickUpResource>("pickUp"), added);

    /// <summary>Searches the item's own data, then its line's.</summary>
    public override bool TryFindVariable<T>(string name, [NotNullWhen(true)] out T? foundVariable)
        where T : class =>
        OptionalData.TryFindVariable(_optionalDataArray, name, out foundVariable)
        || OptionalData.TryFindVariable(_tierInfo.optionalDataArray, name, out foundVariable);

    /// <summary>Searches only the item's own entries, and takes none for the value it holds.</summary>
    public override bool TryFindVariable<T>([NotNullWhen(true)] out T? foundVariable)
        where T : class => OptionalData.TryFindEntry(_optionalDataArray, name: null, out foundVariable);

    public int GetTierLevelAsIndex() => _tierInfo.GetTierLevel(this);

    public int GetTierLevelAsNumber() => GetTierLevelAsIndex() + 1;

    public bool HasGreaterTier() => _tierInfo.HasGreaterTier(this);

    public IElementTier GetNextGreatherElementTier() => _tierInfo.GetNextGreaterElementTier(this);

    public bool IsElementHasGreaterTier(IElementTier? compare) =>
        _tierInfo.IsElementHasGreaterTier(this, compare);

    public bool IsSameTierType(IElementTier? otherElementTier) => _tierInfo.Contains(otherElementTier);

    public void SetMaxDurabiliti(int value) => _maxDurability = value;

    public void SetRemoteUniqueValue(float value) => _remoteUniqueValue = value;

    public void SetRemoteExtractedPerHit(float value) => _remoteExtractedPerHit = value;

    public void ResetRemoteValues() => _remoteUniqueValue = _remoteExtractedPerHit = NoOverride;

    public void Editor_SetTierInfo(EquipmentItem_TierInfo tierInfo) => _tierInfo = tierInfo;
}
