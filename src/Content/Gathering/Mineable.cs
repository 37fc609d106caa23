namespace Cobbleholm.Content;

/// <summary>A kind of tree or rock. Its numbers are the row of its key in the table of resources.</summary>
/// <param name="Chips">The effects of its foot, which breaks last, and of the parts above.</param>
/// <param name="GivesToHands">Whether it can be worked, slowly, without the tool.</param>
public sealed record Mineable(
    string Key,
    MineableModel Model,
    MineResource.ResourceType Type,
    DataAsset Yield,
    EquipmentItem Tool,
    (string Foot, string Upper) Chips,
    bool GivesToHands = true
);
