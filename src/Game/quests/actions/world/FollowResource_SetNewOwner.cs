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

        if (ResourceFollower.FindWithTarget(_resourceOwner.Transform) is not { } follower)
        {
            Log.Error("У _resourceOwner не найден ResourceFollower", _owner);
            return;
        }

        // He may carry one of the same already, won where the line had not yet sent him (the Mine's crystal before
        // the market hall's): one does what the other would, and a holder holds only one.
        if (
            ResourceFollower.FindWithTarget(_target.Transform) is { } carried
            && carried.ResourceType == follower.ResourceType
        )
            follower.Destroy();
        else
            follower.SetTarget(_target.Transform);
    }
}
