namespace Client;

/// <summary>Hangs the bobbing arrow at a target while the step is open.</summary>
public sealed class Set_Tutorial_Arrow3D : GameAction
{
    [Setting]
    internal Transform _target = null!;

    public override void OnStartAction(SceneObject owner) => Player.SpawnTutorialArrow3D(_target.Position);

    public override void FireAction() => Player.DestroyTutorial3DArrow();
}
