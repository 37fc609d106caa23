namespace Client;

/// <summary>
/// Leads the guide line to the nearest free animal of a kind while the step is open; with a place to bring it to,
/// there instead whenever he carries one.
/// </summary>
public sealed class Set_Arrow_Target_To_Closest_Animal : GameAction
{
    /// <summary>What a caught animal of the kind is in the backpack.</summary>
    [Setting]
    internal DefaultItem _item = null!;

    /// <summary>Where a step that wants the animal brought somewhere leads while he carries one.</summary>
    [Setting]
    internal Transform? _deliverTo;

    private PlayerArrowFindAnimal Arrow =>
        Player.GetInChildren<PlayerArrowFindAnimal>(includeInactive: true)!;

    public override void OnStartAction(SceneObject owner) => Arrow.SetActive(true, _item, _deliverTo);

    public override void FireAction() => Arrow.SetActive(false, null);
}
