namespace Client;

/// <summary>Leads the guide line to a building's unfinished zone while the step is open.</summary>
public sealed class Set_Arrow_Target_To_Structure_Zones : GameAction
{
    [Setting]
    internal VoxelStructure _targetBuilding = null!;

    private PlayerArrow_Building_IndicateUnfinishedZone Arrow =>
        Player.GetInChildren<PlayerArrow_Building_IndicateUnfinishedZone>()!;

    public override void OnStartAction(SceneObject owner)
    {
        Arrow.SetBuilding(_targetBuilding);
        Arrow.Enabled = true;
    }

    public override void FireAction() => Arrow.Enabled = false;
}
