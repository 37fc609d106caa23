namespace Client;

/// <summary>Leads the guide line to the nearest deposit of an element while the step is open.</summary>
public sealed class Set_Arrow_Target_To_Closest_Resource : GameAction
{
    [Setting]
    internal IInventoryElement _targetResource = null!;

    private PlayerArrow_Indicate_MeleeResourceExtractionPlace Arrow =>
        Player.GetInChildren<PlayerArrow_Indicate_MeleeResourceExtractionPlace>()!;

    public override void OnStartAction(SceneObject owner)
    {
        Arrow.SetTargetResourceType(_targetResource);
        Arrow.SetActive(true);
    }

    public override void FireAction() => Arrow.SetActive(false);
}
