/*
 * Searches a sphere around itself on each physics step for unplaced items marked for purchase at
 * one go. TryPlace pays from the inventory when that covers the price; otherwise a single resource
 * follower of a type the recipe still needs is used up instead. Placing marks the item at once, so
 * a second collider of the same item in the same step fails the IsPlaced test and costs nothing.
 */
namespace Client;

/// <summary>Places the items near the player that are bought at one go, as soon as he has their whole price.</summary>
public sealed class Player_InstantPlaceItem : Component
{
    [Setting]
    internal Player _player = null!;

    [Setting]
    internal int _radius;

    [Setting]
    internal LayerMask _layers;

    /// <summary>
    /// Reused between steps; one search can report at most 50 colliders.
    /// </summary>
    private readonly Collider[] colls = new Collider[50];

    protected override void OnPhysicsStep()
    {
        int count = Physics.FindInSphere(Transform.Position, _radius, colls, _layers);
        for (int i = 0; i < count; i++)
            if (
                colls[i].SceneObject.GetInParents<PlaceableItem>() is
                { _placeFlyItemAnimation: true, IsPlaced: false } item
            )
                TryPlace(item);
    }

    private void TryPlace(PlaceableItem item)
    {
        if (item.craftable.HasNeededResources(_player.inventory))
        {
            _player.inventory.Remove(item.craftable.remainedResources);
            item.PlaceItemWithFlyAnimation(Transform.Position + Vector3.Up);
        }
        else if (
            ResourceFollower.TryFindWithTarget(_player.Transform, out var follower)
            && item.craftable.recipe.HasRemainedResource(follower.ResourceType!)
        )
        {
            item.PlaceItemWithFlyAnimation(follower.GetViewObject().Transform.Position);
            follower.Destroy();
        }
    }
}
