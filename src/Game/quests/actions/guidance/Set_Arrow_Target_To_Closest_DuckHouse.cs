namespace Client;

/// <summary>Leads the guide line to the nearest empty duck house while the step is open.</summary>
public sealed class Set_Arrow_Target_To_Closest_DuckHouse : GameAction
{
    private PlayerArrowIndicateMeleeDuckHouse Arrow =>
        Player.GetInChildren<PlayerArrowIndicateMeleeDuckHouse>(includeInactive: true)!;

    public override void OnStartAction(SceneObject owner) => Arrow.SetActive(true);

    public override void FireAction() => Arrow.SetActive(false);
}
