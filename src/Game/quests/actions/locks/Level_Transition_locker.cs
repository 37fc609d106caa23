namespace Client;

/// <summary>Keeps the way to another level locked until the step is complete.</summary>
public sealed class Level_Transition_locker : LockerAction
{
    [Setting]
    internal LevelTransitionTrigger? _transitionToLock;

    public override void OnStartAction(SceneObject owner) =>
        _transitionToLock?.SetLockedWithRequire(FindRequirement(owner)!.data);

    public override void FireAction()
    {
        if (_transitionToLock == null)
            Log.Warning("Transition to lock = null!");
        else
            _transitionToLock.SetUnlocked();
    }
}
