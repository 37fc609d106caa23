/*
 * Shows an item's side pieces according to what small sphere probes find around it. Its colliders
 * are triggers until the item is placed; after a further LinkDelay it links its own sides and asks
 * the neighbours it finds to link theirs again. An update resets the count and runs three passes,
 * connectable items before the two voxel masks, which share isConnect and the count, so earlier
 * passes claim the limited links first.
 */
namespace Client;

/// <summary>A fence-like item that shows a side piece towards each neighbour: other such items first, then walls.</summary>
public sealed class ConnectableItem : Component
{
    private const float LinkDelay = 0.6f;
    private const float ProbeRadius = 0.2f;

    /// <summary>Where the probes start from.</summary>
    public Transform graphic = null!;
    public PlaceableItem placeableItem = null!;
    public List<TypeSide> typeSides = [];

    /// <summary>Its sides stay as they were built.</summary>
    public bool notUpdate;
    public LayerMask connectableMask;
    public LayerMask connectableVoxelMaskPriority;
    public LayerMask connectableVoxelMask;
    public Vector3 heightFind = new(0f, 0.5f, 0f);
    public float distanceFindConnectableItem = 1f;
    public float distanceFindVoxel = 0.5f;
    public int maxConnect = 2;

    private int _countConnect;

    protected override void OnCreate()
    {
        DisableColliders();
        placeableItem.WhenPlaced(EnableColliders);
        if (notUpdate)
            return;

        typeSides.ForEach(side => side.Show(false));
        placeableItem.WhenPlaced(() =>
        {
            CallAfter(LinkDelay, UpdateConnectableItems);
            CallAfter(LinkDelay, NotifyNeighbors);
        });
    }

    public bool IsMaxConnect() => _countConnect >= maxConnect;

    public void EnableColliders() => SetPassable(false);

    public void DisableColliders() => SetPassable(true);

    public void UpdateConnectableItems()
    {
        if (notUpdate)
            return;

        _countConnect = 0;
        typeSides.ForEach(side => side.isConnect = false);
        Link(connectableMask, distanceFindConnectableItem);
        Link(connectableVoxelMaskPriority, distanceFindVoxel);
        Link(connectableVoxelMask, distanceFindVoxel);
    }

    private void NotifyNeighbors()
    {
        // A neighbour only redoes its own links and notifies no one in turn, so an update does not
        // spread along a row.
        foreach (var side in typeSides)
            Probe(side, connectableMask, distanceFindConnectableItem)
                ?.Get<ConnectableItem>()
                ?.UpdateConnectableItems();
    }

    private void Link(LayerMask mask, float distance)
    {
        foreach (var side in typeSides)
        {
            // A linked side is skipped because a later pass that finds nothing there would hide
            // its piece again. With maxConnect at 2, two links made in the first pass leave the
            // other passes nothing to do.
            if (side.isConnect || IsMaxConnect())
                continue;

            side.Show(!side.disable && Probe(side, mask, distance) != null);
            if (side.isConnect)
                _countConnect++;
        }
    }

    private Collider? Probe(TypeSide side, LayerMask mask, float distance)
    {
        // The direction turns with the item, so a Right side on an item turned half round about
        // the vertical probes towards negative X. With the defaults, a search for items is centred
        // one unit out and half a unit up.
        var centre = graphic.Position + heightFind + Transform.Rotation * side.Direction * distance;
        return Physics.FindInSphere(centre, ProbeRadius, mask).FirstOrDefault();
    }

    private void SetPassable(bool passable)
    {
        foreach (var collider in GetAllInChildren<Collider>(includeInactive: true))
            collider.IsTrigger = passable;
    }

    /// <summary>One side of the item, with the piece that reaches towards a neighbour there.</summary>
    public sealed class TypeSide
    {
        /// <summary>The side never links.</summary>
        public bool disable;
        public Side side;
        public Transform obj = null!;
        public bool isConnect;

        public enum Side
        {
            Right = 0,
            Left = 1,
            Forward = 2,
            Back = 3,
        }

        internal Vector3 Direction =>
            side switch
            {
                Side.Right => Vector3.UnitX,
                Side.Left => -Vector3.UnitX,
                Side.Forward => Vector3.UnitZ,
                _ => -Vector3.UnitZ,
            };

        /// <summary>
        /// Sets the flag and the piece's visibility together; Link reads the flag straight after
        /// this call to count the link.
        /// </summary>
        internal void Show(bool linked) => obj.SceneObject.SetActive(isConnect = linked);
    }
}
