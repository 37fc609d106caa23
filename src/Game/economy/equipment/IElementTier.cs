namespace Client;

/// <summary>An element that is one grade in a line of equipment.</summary>
public interface IElementTier
{
    /// <summary>Whether this is a higher grade of the same line.</summary>
    bool IsElementHasGreaterTier(IElementTier? compare);

    /// <summary>The grade, counted from 0; -1 when its line does not list it.</summary>
    int GetTierLevelAsIndex();

    EquipmentItem_TierInfo tierInfo { get; }

    bool IsSameTierType(IElementTier? otherElementTier);
}
