using Client.NPC;

namespace Client;

/// <summary>Leads to the nearest free animal of a kind, one that is out and not penned.</summary>
public sealed class PlayerArrowFindAnimal : PlayerArrow
{
    private const float RefreshSeconds = 0.2f;

    /// <summary>A candidate this near the best one so far is not worth switching to.</summary>
    private const float LeastSeparation = 3f;

    /// <summary>What a caught animal of the kind is in the backpack.</summary>
    [Setting]
    internal DefaultItem? _item;

    private float _refreshRateTimer;

    protected override void OnEnable() => _refreshRateTimer = RefreshSeconds;

    protected override void OnFrame()
    {
        if ((_refreshRateTimer += Time.Delta) < RefreshSeconds)
            return;

        _refreshRateTimer = 0f;
        Line.SetNewTarget(FindNearest()?.Transform);
    }

    public void SetActive(bool state, DefaultItem? item)
    {
        _item = item;
        if (!state)
            Line.SetNewTarget(null);
        Enabled = state;
    }

    /// <summary>In the services' order; ties keep the earlier.</summary>
    public Animal? FindNearest()
    {
        if (_item is null)
            return null;

        Animal? best = null;
        var least = float.MaxValue;
        foreach (var animal in AnimalService.GetAnimalsFromAllServices())
        {
            if (
                !animal.SceneObject.ActiveInHierarchy
                || animal.inPaddock
                || animal.InventoryDefaultElement != _item
            )
                continue;

            var position = animal.Transform.Position;
            if (
                best != null
                && Vector3.DistanceSquared(position, best.Transform.Position)
                    < LeastSeparation * LeastSeparation
            )
                continue;

            var distance = Vector3.DistanceSquared(position, Transform.Position);
            if (distance < least)
                (best, least) = (animal, distance);
        }
        return best;
    }
}
