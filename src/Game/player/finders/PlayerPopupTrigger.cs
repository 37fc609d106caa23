/*
 * Looks up the nearest workable resource on each physics step and draws its popup on each frame;
 * _targetResource carries the result from one to the other. OnStart clones one popup under the
 * runtime UI, and that instance moves from resource to resource. Locked or destructed resources
 * are passed over in the search and tested again when drawing.
 */
namespace Client;

/// <summary>Shows what it yields, or how much of it is left, over the nearest resource that the player can work.</summary>
public sealed class PlayerPopupTrigger : Component
{
    [Setting]
    internal LayerMask _layer;

    [Setting]
    internal float _checkDistance = 6f;

    [Setting]
    internal ResourcePopup _resourcePopupPrefab = null!;

    private readonly Collider[] _cacheColliders = new Collider[64];
    private ResourcePopup _resourcePopup = null!;
    private MineResource? _targetResource;

    protected override void OnStart() => _resourcePopup = _resourcePopupPrefab.Clone(RuntimeUI.GetParent());

    protected override void OnPhysicsStep() => _targetResource = FindResource();

    protected override void OnFrame()
    {
        // A resource can be destructed or locked after the last physics step and before the next
        // search, so the stored target is tested once more.
        if (_targetResource == null || !IsWorkable(_targetResource))
        {
            _resourcePopup.Hide();
        }
        else if (_targetResource.popupHolder is { } holder)
        {
            _resourcePopup.Show(_targetResource);
            _resourcePopup.SetPosition(holder.Position);
        }
    }

    public MineResource? FindResource()
    {
        var position = Transform.Position;
        MineResource? nearest = null;
        float least = float.MaxValue;
        foreach (
            var collider in _cacheColliders.AsSpan(
                0,
                Physics.FindInSphere(position, _checkDistance, _cacheColliders, _layer)
            )
        )
        {
            if (!collider.TryGet(out MineResource? resource) || !IsWorkable(resource))
                continue;
            // Squared distances sort in the same order as real ones: 2 and 3 units away compare as
            // 4 and 9.
            float distance = Vector3.DistanceSquared(position, resource.Centre);
            if (distance < least)
                (nearest, least) = (resource, distance);
        }
        return nearest;
    }

    private static bool IsWorkable(MineResource resource) => !resource.IsDestructed && !resource.IsLocked;
}
