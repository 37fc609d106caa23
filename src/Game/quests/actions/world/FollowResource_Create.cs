/*
 * Clones the ResourceFollower, gives it its element and target, and places it at once, unless the
 * target's holder already has one.
 */
namespace Client;

/// <summary>Makes an element float over a target, the first time the step starts.</summary>
public sealed class FollowResource_Create : GameAction
{
    [Setting]
    internal IInventoryElement _resourceType = null!;

    [Setting]
    internal SceneObject _target = null!;

    public override bool PaysReward => true;

    public override void OnStartAction(SceneObject owner)
    {
        if (!isFirstRun)
            return;

        var holder = _target.Get<ResourceFollowerHolder>();
        // Loading comes before the HasFollower check, so that the check sees the holder's loaded
        // state.
        holder?.ForceLoad();
        if (holder is { HasFollower: true })
            return;

        var follower = Node.GetExternal<ResourceFollower>().Clone();
        follower.SetResourceType(_resourceType);
        follower.SetTarget(_target.Transform);
        follower.ForceUpdatePosition();
    }
}
