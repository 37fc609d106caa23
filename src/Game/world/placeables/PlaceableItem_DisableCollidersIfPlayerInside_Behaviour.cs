using Client.GameManagerNs;

namespace Client;

/// <summary>Lets the player walk out of an item that was placed around him before it turns solid.</summary>
[CreationOrder(1)]
public sealed class PlaceableItem_DisableCollidersIfPlayerInside_Behaviour : Component
{
    private const float FirstTestSeconds = 0.5f;
    private const float RetestSeconds = 0.3f;

    private PlaceableItem? _placeableItem;
    private Collider[] _colliders = [];
    private bool _isComplete;

    protected override void OnCreate()
    {
        _placeableItem = SceneObject.GetInParents<PlaceableItem>();
        _colliders = [.. GetAllInChildren<Collider>()];
        if (_colliders.Length > 0 && _placeableItem == null)
            Log.Warning(
                "PlaceableItem_DisableCollidersIfPlayerInside_Behaviour Not Found PlaceableItem",
                this
            );
        Enabled = _colliders.Length > 0 && _placeableItem != null;
    }

    protected override void OnEnable()
    {
        if (!_isComplete)
            _placeableItem!.WhenPlaced(LetPlayerOut);
    }

    protected override void OnDisable() => _placeableItem?.onItemPlaced -= LetPlayerOut;

    private void LetPlayerOut()
    {
        if (_placeableItem!.isPlacedWithSaves)
            _isComplete = true;
        else
            StartRoutine(StayPassableWhileHeIsInside());
    }

    /// <summary>Hiding the graphic ends this half-way, so it only counts as done at its end, and starts again when shown.</summary>
    private IEnumerator<Wait> StayPassableWhileHeIsInside()
    {
        Collider[] body = [.. DiNodeExternal.Get<Player>()!.GetAll<Collider>()];
        SetPassable(true);
        yield return Wait.Seconds(FirstTestSeconds);

        while (Overlaps(body))
            yield return Wait.Seconds(RetestSeconds);
        SetPassable(false);
        _isComplete = true;
        // The ways laid while he stood inside pass through it; walkers must go round it from now on.
        DiNodeExternal.Get<NavMeshSyncBehaviour>()?.UpdateSurface(0f);
    }

    private bool Overlaps(Collider[] body)
    {
        foreach (var own in _colliders)
        foreach (var his in body)
            if (Physics.Penetrates(own, his, out _, out _))
                return true;

        return false;
    }

    private void SetPassable(bool passable)
    {
        foreach (var collider in _colliders)
            collider.IsTrigger = passable;
    }
}
