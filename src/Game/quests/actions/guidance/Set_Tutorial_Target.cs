namespace Client;

/// <summary>Leads the guide line to a fixed target while the step is open.</summary>
public sealed class Set_Tutorial_Target : GameAction
{
    [Setting]
    internal Transform _target = null!;

    [Setting]
    internal float _hideDistance = 3f;

    public override void OnStartAction(SceneObject owner) =>
        Player.PlayerTutorialArrow.SetNewTarget(_target, _hideDistance);

    public override void FireAction() => Player.PlayerTutorialArrow.SetNewTarget(null);
}
