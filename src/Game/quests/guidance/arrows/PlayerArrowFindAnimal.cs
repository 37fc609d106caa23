using Client.NPC;

namespace Client;

/// <summary>
/// Leads to the nearest free animal of a kind, one that is out and not penned. Given a place to bring it to, it
/// leads there while he carries one, so that a step that wants animals brought never ends at an empty-handed stop.
/// </summary>
public sealed class PlayerArrowFindAnimal : PlayerArrow
{
    private const float RefreshSeconds = 0.2f;

    /// <summary>A candidate this near the best one so far is not worth switching to.</summary>
    private const float LeastSeparation = 3f;

    /// <summary>What a caught animal of the kind is in the backpack.</summary>
    [Setting]
    internal DefaultItem? _item;

    [Setting]
    internal Transform? _deliverTo;

    private float _refreshRateTimer;

    protected override void OnEnable() => _refreshRateTimer = RefreshSeconds;

    protected override void OnFrame()
    {
        if ((_refreshRateTimer += Time.Delta) < RefreshSeconds)
            return;

        _refreshRateTimer = 0f;
        Line.SetNewTarget(
            _deliverTo != null && _item is not null && Player.inventory.Has(_item, 1)
                ? _deliverTo
                : FindNearest()?.Transform
        );
    }

    public void SetActive(bool state, DefaultItem? item, Transform? deliverTo = null)
    {
        (_item, _deliverTo) = (item, deliverTo);
        if (!state)
            Line.SetNewTarget(null);
        Enabled = state;
    }

    /// <summary>In the services' order; ties keep the earlier.</summary>
    public Animal? FindNearest() => _item is null ? null : FindNearest(_item, Transform.Position);

    /// <summary>The nearest free animal that goes into the backpack as that item.</summary>
    internal static Animal? FindNearest(IInventoryElement item, Vector3 from)
    {
        Animal? best = null;
        var least = float.MaxValue;
        foreach (var animal in AnimalService.GetAnimalsFromAllServices())
        {
            if (
                !animal.SceneObject.ActiveInHierarchy
                || animal.inPaddock
                || !Equals(animal.InventoryDefaultElement, item)
            )
                continue;

            var position = animal.Transform.Position;
            if (
                best != null
                && Vector3.DistanceSquared(position, best.Transform.Position)
                    < LeastSeparation * LeastSeparation
            )
                continue;

            var distance = Vector3.DistanceSquared(position, from);
            if (distance < least)
                (best, least) = (animal, distance);
        }
        return best;
    }
}
