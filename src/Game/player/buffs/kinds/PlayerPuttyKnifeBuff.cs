namespace Client;

/// <summary>The player throws blocks into buildings faster.</summary>
public sealed class PlayerPuttyKnifeBuff : BuffBase
{
    [Setting]
    internal float _speedBuildMultiplier = 2f;

    public override void Enter() => player.ConstuctionZoneInteract.PeriodSpawnVoxel /= _speedBuildMultiplier;

    public override void Exit() => player.ConstuctionZoneInteract.PeriodSpawnVoxel *= _speedBuildMultiplier;

    /// <summary>It is only offered while he is building.</summary>
    public override bool IsReadyCooldown() =>
        base.IsReadyCooldown() && player != null && player.DropCubesAnimBehaviour.isDropping;

    public override float GetDescriptionValue() => _speedBuildMultiplier;
}
