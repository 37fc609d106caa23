namespace Client;

/// <summary>Sends the element that floats over one object to another.</summary>
public sealed class FollowResource_SetNewOwner : GameAction
{
    [Setting]
    internal SceneObject _resourceOwner = null!;

    [Setting]
    internal SceneObject _target = null!;

    [Setting]
    internal GameActionExecuteAt _executeAt;

    private SceneObject? _owner;

    public override bool PaysReward => true;

    public override void OnAwakeAction(SceneObject owner) => _owner = owner;

    public override void OnStartAction(SceneObject owner) => HandOverAt(GameActionExecuteAt.Start);

    public override void FireAction() => HandOverAt(GameActionExecuteAt.Complete);

    private void HandOverAt(GameActionExecuteAt phase)
    {
        if (phase != _executeAt)
            return;

        if (ResourceFollower.FindWithTarget(_resourceOwner.Transform) is { } follower)
            follower.SetTarget(_target.Transform);
        else
            Log.Error("У _resourceOwner не найден ResourceFollower", _owner);
    }
}
